/*
 * Hands the battle manager to both step directors and tells each its side through isPlayer, so
 * swapping the two references would swap the sides they are set up for.
 */
using Battle.Controllers;
using Engine.Content;

namespace Battle.UI;

/// <summary>Sets the two sides' combo-step indicators up for the battle.</summary>
public sealed class StepIndicators : BattleComponent
{
    [FileField] private CurrentStepDirector player = null!;
    [FileField] private CurrentStepDirector enemy = null!;

    public CurrentStepDirector? Player => player;

    public CurrentStepDirector? Enemy => enemy;

    public override void Initialize(BattleManager manager)
    {
        player.Initialize(manager, isPlayer: true);
        enemy.Initialize(manager, isPlayer: false);
    }
}
