using Battle.Controllers;
using Battle.Interface;
using Common;
using Engine.Content;

namespace Battle.UI;

/// <summary>
/// Feeds the special-move displays from the fighters: the player's once, with the full-gauge sound and the glow
/// (none in the tutorial battles without cards), the enemy's at every round start, glowing only for an enemy with
/// cards.
/// </summary>
public sealed class SkillGaugeBinder : BattleComponent
{
    // The skill hand's binder sets the player's gauge and the header's the enemy's; each goes without the other.
    [FileField] private SkillGaugeSet? player = null;
    [FileField] private SkillGaugeSet? enemy = null;

    private IDisposable? playerPoints;
    private IDisposable? enemyPoints;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var fighter = manager.Env.Player;
        if (player is { } mine)
        {
            mine.Gauge?.Initialize(manager, fighter.Params.SP.MaxValue, enableMaxSE: true);
            playerPoints = mine.Gauge?.SetSkillPoint(fighter.Params.SP);
            mine.Effect?.Initialize();
            mine.Effect?.OnStartRoundAction(!IsCardless(manager.Env.Stage.ShareData.BattleType), fighter);
            mine.Cost?.Initialize();
            mine.Cost?.SetPoint(fighter.Params.SP);
        }
        if (enemy is { } theirs)
        {
            theirs.Effect?.Initialize();
            theirs.Cost?.Initialize();
            manager.Phase.AddObserver<IRoundStartPhase>(_ => FollowEnemy(manager, theirs));
        }
    }

    /// <summary>The tutorial battles fought without cards.</summary>
    public static bool IsCardless(BattleType type) => type is BattleType.Tutorial01 or BattleType.Tutorial03 or BattleType.Tutorial04;

    /// <summary>The current enemy holds cards, so its gauge means something.</summary>
    public static bool EnemyHasCards(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return manager.Env.EnemyAI?.Skills.Count > 0;
    }

    protected override void OnDestroy()
    {
        playerPoints?.Dispose();
        enemyPoints?.Dispose();
    }

    private void FollowEnemy(BattleManager manager, SkillGaugeSet theirs)
    {
        if (manager.Env.Enemy is not { } fighter)
        {
            return;
        }
        enemyPoints?.Dispose();
        theirs.Gauge?.Initialize(manager, fighter.Params.SP.MaxValue, enableMaxSE: false);
        enemyPoints = theirs.Gauge?.SetSkillPoint(fighter.Params.SP);
        theirs.Effect?.OnStartRoundAction(EnemyHasCards(manager), fighter);
        theirs.Cost?.SetPoint(fighter.Params.SP);
    }
}
