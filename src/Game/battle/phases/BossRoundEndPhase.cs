using Battle.Interface;

namespace Battle.Phases;

/// <summary>The end of a won round of a boss stage that is not the last. Its presentation tasks and entry work come with the start and round phases.</summary>
public class BossRoundEndPhase : Phase, IRoundEndPhase;
