namespace Battle.Interface;

/// <summary>The tap rush that follows a successful extra attack. Presentation observes it by this interface; its members come with the phase.</summary>
public interface IRushPhase;
