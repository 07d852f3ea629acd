/*
 * Turns the course of an attack phase into sorting orders on the two fighters' skeleton renderers.
 * Initialize hooks the round and phase events, and each observer sets the opening order, then adds
 * listeners to the phase it was given for the finishing hit and the after-motion. All changes go
 * through Set, which writes both orders together, so one fighter's rise also lowers the other.
 */
using Battle.Interface;
using Battle.Phases;
using Engine.Rendering;
using Engine.Skeletons;

namespace Battle.Controllers;

/// <summary>
/// Which of the two overlapping fighters is drawn in front: the attacker while it attacks, the enemy from a finishing
/// hit until the after-motion, and neither outside the attacks.
/// </summary>
public sealed class FighterSortingController : BattleComponent
{
    public const int DefaultOrder = 0;
    public const int FrontOrder = 1;

    private Renderer? playerRenderer;
    private Renderer? enemyRenderer;
    private BattleManager? manager;

    public int PlayerOrder => playerRenderer?.SortingOrder ?? DefaultOrder;

    public int EnemyOrder => enemyRenderer?.SortingOrder ?? DefaultOrder;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        playerRenderer = RendererOf(manager.Env.Player);
        manager.Round.OnStartRound.AddListener(OnStartRound);
        manager.Phase.OnEndPhase.AddListener(OnEndPhase);
        manager.Phase.AddObserver<IAttackPhase>(AttackPhaseObserver);
        manager.Phase.AddObserver<IExtraAttackPhase>(ExtraAttackPhaseObserver);
        manager.Phase.AddObserver<IRushPhase>(RushPhaseObserver);
    }

    /// <summary>
    /// Looked up again each round, while the player's renderer is taken once in Initialize; until
    /// the first round starts the enemy has none and EnemyOrder reads 0.
    /// </summary>
    public void OnStartRound() => enemyRenderer = RendererOf(manager?.Env.Enemy);

    public void SetDefaultLayer() => Set(DefaultOrder, DefaultOrder);

    public void SetPlayerFront() => Set(FrontOrder, DefaultOrder);

    public void SetEnemyFront() => Set(DefaultOrder, FrontOrder);

    /// <summary>
    /// Runs at the end of any phase, so the orders return to 0 even if no after-motion was
    /// announced.
    /// </summary>
    public void OnEndPhase(Phase phase) => SetDefaultLayer();

    public void AttackPhaseObserver(IAttackPhase phase) => Combo(phase);

    public void ExtraAttackPhaseObserver(IExtraAttackPhase phase) => Combo(phase);

    public void RushPhaseObserver(IRushPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        Front(phase.IsAttackTurn);
        phase.OnHitFinishAttack.AddListener(_ => SetEnemyFront());
        phase.OnStartAfterMotion.AddListener(_ => SetDefaultLayer());
    }

    /// <summary>
    /// On the player's turn the orders (player, enemy) go 1, 0, then 0, 1 at the finishing hit,
    /// then 0, 0; on the enemy's turn the finishing hit changes nothing. RushPhaseObserver repeats
    /// these steps for its own phase type.
    /// </summary>
    private void Combo(IComboPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        Front(phase.IsAttackTurn);
        phase.OnHitFinishAttack.AddListener(_ => SetEnemyFront());
        phase.OnStartAfterMotion.AddListener(_ => SetDefaultLayer());
    }

    private void Front(bool byPlayer)
    {
        if (byPlayer)
        {
            SetPlayerFront();
        }
        else
        {
            SetEnemyFront();
        }
    }

    /// <summary>
    /// A fighter without a renderer is skipped, and the other still gets its order.
    /// </summary>
    private void Set(int player, int enemy)
    {
        playerRenderer?.SortingOrder = player;
        enemyRenderer?.SortingOrder = enemy;
    }

    private static Renderer? RendererOf(Fighter? fighter) => fighter?.Spine?.GetComponent<SkeletonRenderer>();
}
