using Battle.Data;

namespace TutorialBattle.Phases;

/// <summary>An attack turn of the second battle's lecture part, the enemy's or the player's: its talk.</summary>
public sealed class Tutorial02AttackPhase : TutorialLecturePhase
{
    protected override int LectureTalks => 1;

    public override PhaseStackData GetStackData() => new() { BeforePhase = PhaseType.Attack, IsSuccess = true };
}
