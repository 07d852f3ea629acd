using System.Collections;
using Orvik.SceneManagement;

/// <summary>The gacha screen's context, on its standard tab: the gacha is the scene "GashaScene".</summary>
public sealed class GashaSceneContext : ISceneContext
{
    public const string SceneName = "GashaScene";

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
