using System.Collections;
using BattleResume;
using Orvik.SceneManagement;
using Orvik.Sound;

namespace Navigation;

/// <summary>The resume screen's context ("BattleResumeScene"): which kind of battle was left unfinished.</summary>
public sealed class BattleResumeSceneContext : ISceneContext
{
    public const string SceneName = "BattleResumeScene";

    /// <summary>1 a single-player battle, 2 a PVP battle, as the unfinished-battle check answers.</summary>
    public int InterruptType { get; set; }

    /// <summary>Readies the tap sound of the screen's buttons.</summary>
    public IEnumerator? Preload() => ReadySound();

    public void Dispose()
    {
    }

    private static IEnumerator ReadySound()
    {
        if (SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.Ready(BattleResumeScene.DecideSound);
        }
    }
}
