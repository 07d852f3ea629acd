using System.Collections;
using Orvik.SceneManagement;

/// <summary>The collection's context: the collection is the scene "CollectionScene".</summary>
public sealed class CollectionSceneContext : ISceneContext
{
    public const string SceneName = "CollectionScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
