using System.Collections;
using Orvik.SceneManagement;

/// <summary>The PVP top's context: the PVP top is the scene "PVPTopScene".</summary>
public sealed class PVPTopSceneContext : ISceneContext
{
    public const string SceneName = "PVPTopScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
