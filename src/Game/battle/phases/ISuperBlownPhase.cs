namespace Battle.Phases;

/// <summary>A phase that may blow a fighter into the wall; its members come with the rush and skill phases.</summary>
public interface ISuperBlownPhase;
