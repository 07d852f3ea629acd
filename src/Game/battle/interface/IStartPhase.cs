namespace Battle.Interface;

/// <summary>The battle's first phase: the normal, boss and plain start phases. Presentation observes it by this interface; its members come with the phase.</summary>
public interface IStartPhase;
