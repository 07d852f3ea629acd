using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Engine;
using Engine.UI;

namespace Battle.Phases;

/// <summary>The battle's last phase: a won one plays the victory; a lost one ends at once.</summary>
public class EndPhase(bool isWin) : Phase, IEndPhase
{
    public const string WinJingle = "jingle_2003_win";

    public MutableTask BattleEndEffectTask { get; } = new();

    public MutableTask WinEffectTask { get; } = new();

    /// <summary>Observed by the defeat presentation; the phase itself never starts it.</summary>
    public MutableTask LoseEffectTask { get; } = new();

    public UIEvent OnEndBattleEndEffect { get; } = new();

    public bool IsWin { get; } = isWin;

    /// <summary>Kept for the end phase's presentation; nothing in the battle reads it.</summary>
    public bool IsContinued { get; set; }

    public override IEnumerator Run()
    {
        if (!IsWin)
        {
            yield break;
        }
        yield return new WaitForSeconds(0.5f);
        yield return BattleEndEffectTask.Start();
        OnEndBattleEndEffect.Invoke();
        Hub.Env.Enemy?.Spine?.Transform.GameObject.SetActive(false);
        Hub.Music.Stop();
        Hub.Sound.PlaySE(WinJingle);
        if (Hub.Env.Player.Motion is { } motions)
        {
            motions.SetBaseMotion(string.Empty);
            var win = motions.GetMotion(MotionName.Win);
            win.IsCancelable = true;
            motions.Play(win);
        }
        yield return WinEffectTask.Start();
        yield return new WaitForSeconds(1f);
    }

    public override void Dispose()
    {
        OnEndBattleEndEffect.RemoveAllListeners();
        base.Dispose();
    }
}
