using Common;

namespace NewCharacter;

/// <summary>The new-fighter screen.</summary>
public sealed class NewCharacterModule : IGameModule
{
    public void RegisterScenes() => NewCharacterScene.RegisterScene();
}
