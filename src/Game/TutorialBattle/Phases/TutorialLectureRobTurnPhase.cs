namespace TutorialBattle.Phases;

/// <summary>The second battle's lecture on taking the turn from the attacking enemy with a card.</summary>
public sealed class TutorialLectureRobTurnPhase : SkillLecturePhase;
