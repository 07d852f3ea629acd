using System.Collections;
using Orvik.SceneManagement;

/// <summary>The tap-timing calibration screen's context: the screen is the scene "TapAdjustScene".</summary>
public sealed class TapAdjustSceneContext : ISceneContext
{
    public const string SceneName = "TapAdjustScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
