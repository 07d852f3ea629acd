using Battle.Interface;

namespace Battle.Phases;

/// <summary>The first phase of a normal stage, and of every resumed battle. Its presentation tasks and entry work come with the start and round phases.</summary>
public class NormalStartPhase : Phase, IRoundStartPhase, IStartPhase;
