using Common;

namespace CharacterScene;

/// <summary>The fighter screen.</summary>
public sealed class CharacterSceneModule : IGameModule
{
    public void RegisterScenes() => CharacterScene.RegisterScene();
}
