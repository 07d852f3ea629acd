namespace Battle.Interface;

/// <summary>The attacking side's combo of marker steps. Presentation observes it by this interface; its members come with the phase.</summary>
public interface IAttackPhase;
