using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>A marker lecture, as the battle's presentation follows it: its blows and the finishing blow that ends the round.</summary>
public interface IMarkerLecturePhase : ITutorialStrikePhase
{
    /// <summary>The finishing blow has hit.</summary>
    UIEvent OnHitRoundFinish { get; }
}
