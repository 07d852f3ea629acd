namespace PVPBattle.ShareData;

public enum SharePhaseType
{
    /// <summary>The battle ends at once.</summary>
    None = 0,
    Attack = 1,
    ExtraAttack = 2,
    Rush = 3,
    Skill = 4,
    End = 5,
}
