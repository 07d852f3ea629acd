namespace Battle.Interface;

/// <summary>The end of a won round that is not the last; the controller moves on to the next round after it.</summary>
public interface IRoundEndPhase;
