using System.Collections;
using Orvik.SceneManagement;

/// <summary>The present box's context: the present box is the scene "PresentBoxScene".</summary>
public sealed class PresentBoxSceneContext : ISceneContext
{
    public const string SceneName = "PresentBoxScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
