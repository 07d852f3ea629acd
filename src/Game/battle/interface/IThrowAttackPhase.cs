namespace Battle.Interface;

/// <summary>A phase whose attacks may end in a throw. Presentation observes it by this interface; its members come with the phase.</summary>
public interface IThrowAttackPhase;
