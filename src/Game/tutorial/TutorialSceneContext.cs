using System.Collections;
using Orvik.SceneManagement;

/// <summary>The tutorial's context ("TutorialScene"): the tutorial goes on from the stored step string.</summary>
public sealed class TutorialSceneContext : ISceneContext
{
    public const string SceneName = "TutorialScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
