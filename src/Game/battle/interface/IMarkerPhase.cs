namespace Battle.Interface;

/// <summary>A phase that lays timing markers. Presentation observes it by this interface; its members come with the phase.</summary>
public interface IMarkerPhase;
