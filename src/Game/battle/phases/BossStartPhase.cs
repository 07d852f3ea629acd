using Battle.Interface;

namespace Battle.Phases;

/// <summary>The first phase of a boss stage. Its presentation tasks and entry work come with the start and round phases.</summary>
public class BossStartPhase : Phase, IRoundStartPhase, IStartPhase;
