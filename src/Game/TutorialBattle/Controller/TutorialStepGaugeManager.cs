using Battle.Controllers;
using Battle.UI;
using Common.Tutorial;
using Engine;
using TutorialBattle.Phases;

namespace TutorialBattle.Controller;

/// <summary>
/// Spotlights both sides' step gauges while the second battle's attack turn talks of them: the rest of the battle
/// under a dark cover, the gauges over it and the pointing hand on the player's.
/// </summary>
public sealed class TutorialStepGaugeManager : BattleComponent
{
    /// <summary>The dark cover over the rest while a part is spotlighted.</summary>
    public GameObject? NonAttentionBlackCover { get; set; }

    /// <summary>The player's step gauge.</summary>
    public CurrentStepDirector? PlayerStepGauge { get; set; }

    /// <summary>The enemy's step gauge.</summary>
    public CurrentStepDirector? EnemyStepGauge { get; set; }

    /// <summary>The pointing hand.</summary>
    public TutorialTapAttention? Attention { get; set; }

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        NonAttentionBlackCover?.SetActive(false);
        PlayerStepGauge?.Initialize(manager, isPlayer: true);
        EnemyStepGauge?.Initialize(manager, isPlayer: false);
        manager.Phase.AddObserver<Tutorial02AttackPhase>(phase =>
        {
            phase.OnStartStepGaugeActive.AddListener(Spotlight);
            phase.OnEndStepGaugeActive.AddListener(EndSpotlight);
        });
    }

    private void Spotlight()
    {
        NonAttentionBlackCover?.SetActive(true);
        if (Attention is { } hand)
        {
            if (PlayerStepGauge is { } gauge)
            {
                hand.SetPosition(gauge.Transform.Position.X, gauge.Transform.Position.Y);
            }
            hand.SetBlackOverlayActive(false);
            hand.GameObject.SetActive(true);
        }
        SetGaugesActive(true);
    }

    private void EndSpotlight()
    {
        NonAttentionBlackCover?.SetActive(false);
        Attention?.GameObject.SetActive(false);
        SetGaugesActive(false);
    }

    private void SetGaugesActive(bool active)
    {
        PlayerStepGauge?.GameObject.SetActive(active);
        EnemyStepGauge?.GameObject.SetActive(active);
    }
}
