/*
 * Hides the cover and sets up both gauges in Initialize, then lets the attack phase's start and
 * end events drive Spotlight and EndSpotlight. The end event must follow the start, since only it
 * takes the cover, hand and gauges away again. Each scene reference is optional, and a missing one
 * skips just its own part.
 */
using Battle.Controllers;
using Battle.UI;
using Engine;
using Engine.Content;
using Tutorial;
using TutorialBattle.Phases;

namespace TutorialBattle.Controller;

/// <summary>
/// Spotlights both sides' step gauges while the second battle's attack turn talks of them: the rest of the battle
/// under a dark cover, the gauges over it and the pointing hand on the player's.
/// </summary>
public sealed class TutorialStepGaugeManager : BattleComponent
{
    [FileField] private GameObject? nonAttentionBlackCover = null;
    [FileField] private CurrentStepDirector? playerStepGauge = null;
    [FileField] private CurrentStepDirector? enemyStepGauge = null;
    [FileField] private TutorialTapAttention? attention = null;

    public GameObject? NonAttentionBlackCover => nonAttentionBlackCover;

    public CurrentStepDirector? PlayerStepGauge => playerStepGauge;

    public CurrentStepDirector? EnemyStepGauge => enemyStepGauge;

    public TutorialTapAttention? Attention => attention;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        nonAttentionBlackCover?.SetActive(false);
        playerStepGauge?.Initialize(manager, isPlayer: true);
        enemyStepGauge?.Initialize(manager, isPlayer: false);
        // The phase comes in as the callback's argument, so the listeners go on that instance and
        // no reference to it is kept here.
        manager.Phase.AddObserver<Tutorial02AttackPhase>(phase =>
        {
            phase.OnStartStepGaugeActive.AddListener(Spotlight);
            phase.OnEndStepGaugeActive.AddListener(EndSpotlight);
        });
    }

    private void Spotlight()
    {
        nonAttentionBlackCover?.SetActive(true);
        if (attention is { } hand)
        {
            // Without a player gauge the hand still comes up, at whatever position it already had.
            if (playerStepGauge is { } gauge)
            {
                hand.SetPosition(gauge.Transform.Position.X, gauge.Transform.Position.Y);
            }
            // The cover already darkens the battle, so the hand's own overlay is turned off before
            // the hand shows.
            hand.SetBlackOverlayActive(false);
            hand.GameObject.SetActive(true);
        }
        SetGaugesActive(true);
    }

    private void EndSpotlight()
    {
        nonAttentionBlackCover?.SetActive(false);
        attention?.GameObject.SetActive(false);
        SetGaugesActive(false);
    }

    private void SetGaugesActive(bool active)
    {
        playerStepGauge?.GameObject.SetActive(active);
        enemyStepGauge?.GameObject.SetActive(active);
    }
}
