using Common;

namespace CharacterScene;

/// <summary>The fighter screen and the new-fighter screen.</summary>
public sealed class CharacterSceneModule : IGameModule
{
    public void RegisterScenes()
    {
        CharacterScene.RegisterScene();
        NewCharacterScene.RegisterScene();
    }
}
