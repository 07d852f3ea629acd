using System.Collections;
using Orvik.SceneManagement;

/// <summary>The title screen's context: the title is the scene "TitleScene".</summary>
public sealed class TitleSceneContext : ISceneContext
{
    public const string SceneName = "TitleScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
