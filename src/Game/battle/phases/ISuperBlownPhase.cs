namespace Battle.Phases;

/// <summary>
/// A phase that may blow a fighter into the wall: the rush and skill phases. The blown fighter flies from
/// <see cref="OnStartBlown"/> until the phase raises <see cref="OnHitWall"/>.
/// </summary>
public interface ISuperBlownPhase
{
    FighterEvent OnStartBlown { get; }

    FighterEvent OnHitWall { get; }
}
