namespace Common.BattleResult;

/// <summary>The costumes the result draws the two fighters in.</summary>
public sealed class ResultCharacterData
{
    /// <summary>The enemy costume of a result without an opponent to draw.</summary>
    public const int EmptyNumber = -1;

    public int PlayerCostumeID { get; set; }

    /// <summary>The player's fighter is drawn in its second colour set.</summary>
    public bool IsPlayerColor2P { get; set; }

    public int EnemyCostumeID { get; set; } = EmptyNumber;

    public bool IsEnemyColor2P { get; set; }

    public bool IsEmptyEnemy => EnemyCostumeID == EmptyNumber;
}
