namespace Battle.Data;

/// <summary>How hard a hit lands: the strength of its hit effect and of the screen knock.</summary>
public enum AttackWeight
{
    Light = 1,
    Middle = 2,
    Heavy = 3,

    /// <summary>The wall hit after a super blow, and the loser's hit in a skill clash.</summary>
    Megaton = 4,
}
