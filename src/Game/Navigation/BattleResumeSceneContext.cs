using System.Collections;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>The resume screen's context ("BattleResumeScene"): which kind of battle was left unfinished.</summary>
public sealed class BattleResumeSceneContext : ISceneContext
{
    public const string SceneName = "BattleResumeScene";

    /// <summary>1 a single-player battle, 2 a PVP battle, as the unfinished-battle check answers.</summary>
    public int InterruptType { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
    }
}
