using Battle.Controllers;

namespace Battle.Phases;

/// <summary>
/// A phase that may blow a fighter into the wall: the rush and skill phases. The blown fighter flies from
/// <see cref="OnStartBlown"/> until the position manager finds it at the stage's edge while its side's flag is set
/// and calls <see cref="OnHitWallAction"/>, which raises <see cref="OnHitWall"/>.
/// </summary>
public interface ISuperBlownPhase
{
    /// <summary>The player reaching the edge counts as a wall hit.</summary>
    bool IsActivePlayerHitWall { get; }

    /// <summary>The enemy reaching the edge counts as a wall hit.</summary>
    bool IsActiveEnemyHitWall { get; }

    FighterEvent OnStartBlown { get; }

    FighterEvent OnHitWall { get; }

    FighterEvent OnStartBlownFocus { get; }

    FighterEvent OnEndBlownFocus { get; }

    /// <summary>The extra damage of the wall hit.</summary>
    float WallHitDamage { get; }

    void OnHitWallAction(Fighter fighter);
}
