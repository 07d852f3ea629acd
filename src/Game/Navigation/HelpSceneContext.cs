using System.Collections;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>The help screen's context: the screen is the scene "HelpScene", which no screen opens yet; its preload has nothing to load.</summary>
public sealed class HelpSceneContext : ISceneContext
{
    public const string SceneName = "HelpScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
