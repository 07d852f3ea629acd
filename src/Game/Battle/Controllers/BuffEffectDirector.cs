using Battle.Interface;
using Battle.Layers;
using Battle.Phases;
using Engine;
using Engine.Content;

namespace Battle.Controllers;

/// <summary>
/// Plays the gains and losses of status effects on the fighters: one set follows the player's fighter, another the
/// enemy of the round, bound again at every round start. A continue, skill, round start, round end or end phase
/// hides whatever plays.
/// </summary>
public sealed class BuffEffectDirector : BattleComponent
{
    [FileField] private BuffEffect effectTemplate = null!;

    private BattleManager? manager;
    private BuffEffect? playerEffect;
    private BuffEffect? enemyEffect;

    /// <summary>The sets follow and scale only while this is set.</summary>
    public bool IsActive { get; private set; }

    public BuffEffect? PlayerEffect => playerEffect;

    public BuffEffect? EnemyEffect => enemyEffect;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        SetActive(true);
        var stage = manager.Scene.Stage;
        playerEffect = Copy("PlayerEffect");
        playerEffect?.Initialize(manager, manager.Env.Player, stage?.LeftCamera);
        playerEffect?.OnStartRoundAction(this);
        enemyEffect = Copy("EnemyEffect");
        if (manager.Env.Enemy is { } enemy)
        {
            enemyEffect?.Initialize(manager, enemy, stage?.RightCamera);
        }
        manager.Round.OnStartRound.AddListener(OnStartRound);
        manager.Phase.AddObserver<ContinuePhase>(_ => AllOff());
        manager.Phase.AddObserver<ISkillPhase>(_ => AllOff());
        manager.Phase.AddObserver<IRoundStartPhase>(_ => AllOff());
        manager.Phase.AddObserver<IRoundEndPhase>(_ => AllOff());
        manager.Phase.AddObserver<IEndPhase>(_ => AllOff());
    }

    /// <summary>Shows or hides the director, and with it both sets; hidden, they keep their last place and size.</summary>
    public void SetActive(bool active)
    {
        IsActive = active;
        GameObject.SetActive(active);
    }

    /// <summary>Binds the enemy's set to the round's enemy and starts it.</summary>
    public void OnStartRound()
    {
        if (manager?.Env.Enemy is not { } enemy || enemyEffect is null)
        {
            return;
        }
        enemyEffect.Initialize(manager, enemy, manager.Scene.Stage?.RightCamera);
        enemyEffect.OnStartRoundAction(this);
    }

    private void AllOff()
    {
        playerEffect?.AllOff();
        enemyEffect?.AllOff();
    }

    private BuffEffect? Copy(string name)
    {
        var copy = GameObject.Instantiate(effectTemplate.GameObject);
        copy.Name = name;
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        copy.SetActive(true);
        return copy.GetComponent<BuffEffect>();
    }
}
