using System.Collections;
using Orvik.SceneManagement;

/// <summary>The fighter screen's context: the fighter screen is the scene "CharacterScene".</summary>
public sealed class CharacterSceneContext : ISceneContext
{
    public const string SceneName = "CharacterScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
