using Battle.Controllers;
using Battle.Interface;
using Battle.Phases;
using Common;
using Engine;
using Engine.Content;

namespace Battle.UI;

/// <summary>
/// The header's gauges and icons. The HP gauges are bound once the interface has faded in (on a boss stage every
/// round's gauge at once), and the red trail runs at the end of every phase. The status icons follow each
/// fighter's effects and are hidden while the battle opens, ends or offers a continue. An enemy without cards gets
/// the overlay over its special-move gauge; the tutorials without cards hide the skill part of the header.
/// </summary>
public sealed class HeaderStatic : BattleComponent
{
    [FileField] private HeaderStaticCommon player = null!;
    [FileField] private HeaderStaticCommon enemy = null!;
    [FileField] private HPGauge playerHPGauge = null!;
    [FileField] private EnemyHPGaugeDirector enemyHPGauge = null!;
    [FileField] private GameObject skillDisableGauge = null!;
    [FileField] private GameObject skillRelation = null!;

    private BattleManager? manager;
    private bool isFirst;

    public HeaderStaticCommon? Player => player;

    public HeaderStaticCommon? Enemy => enemy;

    public HPGauge? PlayerHPGauge => playerHPGauge;

    public EnemyHPGaugeDirector? EnemyHPGauge => enemyHPGauge;

    public GameObject? SkillDisableGauge => skillDisableGauge;

    public GameObject? SkillRelation => skillRelation;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        enemyHPGauge.Initialize(manager, manager.Env.Stage.StageType != StageType.Boss);
        player.StatusDetail?.Initialize(isPlayer: true);
        enemy.StatusDetail?.Initialize(isPlayer: false);
        var status = manager.Env.Player.Params.Status;
        status.OnChangeStatus.AddListener(() => player.Status?.Show(status));
        manager.Round.OnStartRound.AddListener(OnStartRound);
        manager.Phase.OnEndPhase.AddListener(OnEndPhase);
        manager.Phase.AddObserver<IStartPhase>(StartPhaseObserver);
        manager.Phase.AddObserver<IEndPhase>(_ => ShowStatus(false));
        manager.Phase.AddObserver<ContinuePhase>(ContinuePhaseObserver);
        manager.Phase.AddObserver<IRoundStartPhase>(RoundStartPhaseObserver);
        isFirst = true;
        if (SkillGaugeBinder.IsCardless(manager.Env.Stage.ShareData.BattleType))
        {
            skillRelation.SetActive(false);
        }
    }

    /// <summary>The new round's enemy: its status icons, and the overlay over its gauge when it has no cards.</summary>
    public void OnStartRound()
    {
        if (manager?.Env.Enemy is not { } fighter)
        {
            return;
        }
        var status = fighter.Params.Status;
        status.OnChangeStatus.AddListener(() => enemy.Status?.Show(status));
        skillDisableGauge.SetActive(!SkillGaugeBinder.EnemyHasCards(manager));
    }

    /// <summary>Binds the HP gauges: the first time both sides, later only a new round's enemy of a stage other than a boss's.</summary>
    public void SetHP()
    {
        if (manager is null || enemyHPGauge is not { } enemies)
        {
            return;
        }
        enemies.OnRoundStartAction();
        var isBoss = manager.Env.Stage.StageType == StageType.Boss;
        if (isFirst)
        {
            playerHPGauge.SetHP(manager.Env.Player.Params);
            if (isBoss)
            {
                enemies.SetHPAll();
            }
            isFirst = false;
        }
        if (!isBoss && manager.Env.Enemy is { } fighter)
        {
            enemies.SetHPToActiveGauge(fighter.Params);
        }
    }

    /// <summary>Every phase's end lets the red trails catch up with the HP.</summary>
    public void OnEndPhase(Phase phase)
    {
        playerHPGauge.TriggerDecreaseHP();
        enemyHPGauge.TriggerDecreaseHP();
    }

    public void StartPhaseObserver(IStartPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        ShowStatus(false);
        phase.OnEndUIFadeIn.AddListener(SetHP);
        phase.OnStartTextEffect.AddListener(() => ShowStatus(true));
    }

    public void RoundStartPhaseObserver(IRoundStartPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.OnEndFadeIn.AddListener(SetHP);
        ShowStatus(true);
    }

    public void ContinuePhaseObserver(ContinuePhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        ShowStatus(false);
        phase.OnContinue.AddListener(() => ShowStatus(true));
    }

    private void ShowStatus(bool shown)
    {
        player.Status?.GameObject.SetActive(shown);
        enemy.Status?.GameObject.SetActive(shown);
    }
}
