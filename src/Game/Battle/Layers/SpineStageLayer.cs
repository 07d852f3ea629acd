using Battle.Controllers;
using Engine;

namespace Battle.Layers;

/// <summary>The layer the fighters' skeletons are drawn on, through a camera that copies the stage's rig.</summary>
public sealed class SpineStageLayer : LayerBase
{
    private BattleManager? manager;

    public Fighter? Player => manager?.Env.Player;

    public Fighter? Enemy => manager?.Env.Enemy;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        if (manager.Env.Player.Spine is { } player)
        {
            player.Transform.GameObject.SetLayerRecursively(GameObject.Layer);
            player.Transform.SetParent(Transform, worldPositionStays: false);
        }
        manager.Round.OnStartRound.AddListener(ReadyRound);
        foreach (var round in manager.Env.RoundData)
        {
            round.Enemy.Spine?.Transform.SetParent(Transform, worldPositionStays: false);
        }
    }

    /// <summary>Each round: the player faces right, the enemy left, both posed at once, the enemy on this layer.</summary>
    public void ReadyRound()
    {
        if (manager is null)
        {
            return;
        }
        manager.Env.Player.SetDirection(true);
        if (manager.Env.Enemy is { Spine: { } enemy } current)
        {
            current.SetDirection(false);
            enemy.Transform.GameObject.SetLayerRecursively(GameObject.Layer);
        }
    }
}
