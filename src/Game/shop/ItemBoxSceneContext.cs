using System.Collections;
using Orvik.SceneManagement;

/// <summary>The item box's context: the item box is the scene "ItemBoxScene".</summary>
public sealed class ItemBoxSceneContext : ISceneContext
{
    public const string SceneName = "ItemBoxScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
