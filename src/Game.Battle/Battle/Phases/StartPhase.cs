using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Engine;

namespace Battle.Phases;

/// <summary>
/// The plain first phase of stages that are neither normal nor boss stages (and of their later rounds): both
/// fighters make their entrance, the UI fades in and the player is healed by a share of its base HP.
/// </summary>
public class StartPhase : BattleStartPhase
{
    /// <summary>The share of the player's base HP restored.</summary>
    public const float RoundHealRate = 0.15f;

    public MutableTask WaveEffectFadeInTask { get; private set; } = new();

    public override void Ready()
    {
        base.Ready();
        WaveEffectFadeInTask = new MutableTask();
    }

    public override IEnumerator Run()
    {
        var fighters = new[] { Hub.Env.Player, Hub.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.") };
        foreach (var fighter in fighters)
        {
            if (fighter.Motion is { } motions)
            {
                motions.SetBaseMotion(string.Empty);
                motions.Play(motions.GetMotion(MotionName.Start));
            }
        }
        yield return BossCameraTask.Start();
        yield return new WaitForSeconds(1f);
        yield return WaitBaseMotion(fighters);
        SetBaseMotions(MotionName.Wait);
        OnStartUIFadeIn.Invoke();
        yield return UIFadeInTask.Start();
        OnEndUIFadeIn.Invoke();
        HealPlayerHP();
        yield return WaveEffectFadeInTask.Start();
        yield return new WaitForSeconds(1f);
        OnStartTextEffect.Invoke();
        yield return StartEffectTask.Start();
    }

    /// <summary>The player gains a share of its base HP, never past its maximum.</summary>
    public void HealPlayerHP() => Heal(Hub, RoundHealRate);

    internal static void Heal(BattleManager hub, float rate)
    {
        var hp = hub.Env.Player.Params;
        hp.CurrentHP.Value += hp.BaseHP * rate;
    }
}
