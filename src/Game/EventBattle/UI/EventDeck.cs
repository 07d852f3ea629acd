using Common;

namespace EventBattle.UI;

/// <summary>The eight cards of the event deck pop-up, with their average cost, pictures from the event screen's loader.</summary>
public sealed class EventDeck : TurningDeck
{
    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Initialize(scene.GetBattleSkllIcon, scene.SkillDetailViewer);
    }
}
