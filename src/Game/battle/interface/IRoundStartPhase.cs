namespace Battle.Interface;

/// <summary>The start of a round, the battle's first included. Presentation observes it by this interface; its members come with the phase.</summary>
public interface IRoundStartPhase;
