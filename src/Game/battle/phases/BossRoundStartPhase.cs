using Battle.Interface;

namespace Battle.Phases;

/// <summary>The start of a later round on a boss stage. Its presentation tasks and entry work come with the start and round phases.</summary>
public class BossRoundStartPhase : Phase, IRoundStartPhase;
