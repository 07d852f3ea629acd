using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Common;
using Data;
using Engine;
using Engine.UI;
using WebAPI;

namespace Battle.Phases;

/// <summary>
/// Offered when the player falls: the defeat plays, and outside practice the continue dialog holds
/// <see cref="ContinueTask"/> until the player chooses. A continue the player chose is paid through the server;
/// only a payment the server took restores the player and lets the battle go on, so a refused one ends in the
/// defeat and leaves the currency as it was.
/// </summary>
public class ContinuePhase : Phase
{
    public const string LoseJingle = "jingle_2004_lose";

    public MutableTask BattleEndEffectTask { get; private set; } = new();

    public MutableTask LoseEffectTask { get; private set; } = new();

    public MutableTask ContinueTask { get; private set; } = new();

    public UIEvent OnEndBattleEndEffect { get; private set; } = new();

    /// <summary>Raised once the player has been restored after a continue.</summary>
    public UIEvent OnContinue { get; private set; } = new();

    /// <summary>Set by the continue dialog when the player chooses to continue; true afterwards only when the continue was paid.</summary>
    public bool IsContinued { get; set; }

    /// <summary>The payment's call, once sent.</summary>
    public ExchangeStones? Payment { get; private set; }

    private ShareStageData Share => Hub.Env.Stage.ShareData;

    public override void Ready()
    {
        BattleEndEffectTask = new MutableTask();
        LoseEffectTask = new MutableTask();
        ContinueTask = new MutableTask();
        OnEndBattleEndEffect = new UIEvent();
        OnContinue = new UIEvent();
        IsContinued = false;
        Share.IsInterruptEnable = false;
        Hub.InterruptManager.SaveShareStageData(Share);
    }

    public override IEnumerator Run()
    {
        yield return new WaitForSeconds(0.5f);
        yield return BattleEndEffectTask.Start();
        OnEndBattleEndEffect.Invoke();
        var player = Hub.Env.Player;
        var enemy = Hub.Env.Enemy;
        enemy?.Spine?.Transform.GameObject.SetActive(false);
        Hub.Music.Stop();
        Hub.Sound.PlaySE(LoseJingle);
        if (player.Motion is { } motions)
        {
            motions.SetBaseMotion(string.Empty);
            var lose = motions.GetMotion(MotionName.Lose);
            lose.IsCancelable = true;
            motions.Play(lose);
        }
        yield return LoseEffectTask.Start();
        if (Share.BattleType == BattleType.Practice)
        {
            yield break;
        }
        yield return ContinueTask.Start();
        if (!IsContinued)
        {
            yield break;
        }
        Payment = new ExchangeStones { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0, action_type = ExchangeStones.ContinueAction } };
        yield return Payment.Call();
        if (Payment.Error is not null || Payment.Response is not { error_code: 0 } paid)
        {
            IsContinued = false;
            yield break;
        }
        if (PlayerData.Manager.Get() is { } record)
        {
            record.SpendStones(paid.use_count);
        }
        enemy?.Spine?.Transform.GameObject.SetActive(true);
        player.Motion?.SetBaseMotion(MotionName.Wait);
        var numbers = player.Params;
        numbers.CurrentHP.Value = numbers.BaseHP;
        numbers.SP.Value = numbers.SP.MaxValue;
        numbers.MarkerMissCount = 0;
        numbers.Status.ResetAll();
        enemy?.SetBattleStartSP();
        Share.IsInterruptEnable = true;
        Hub.InterruptManager.SaveShareStageData(Share);
        Hub.InterruptManager.SaveInterruptData(Hub);
        OnContinue.Invoke();
        yield return new WaitForSeconds(1f);
    }

    public override void Dispose()
    {
        OnEndBattleEndEffect.RemoveAllListeners();
        OnContinue.RemoveAllListeners();
        base.Dispose();
    }
}
