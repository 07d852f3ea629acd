namespace Battle.Phases;

/// <summary>
/// A phase that may blow a fighter into the wall: the rush and skill phases. The blown fighter flies until the
/// phase raises <see cref="OnHitWall"/>; the other super-blow members come with those phases.
/// </summary>
public interface ISuperBlownPhase
{
    FighterEvent OnHitWall { get; }
}
