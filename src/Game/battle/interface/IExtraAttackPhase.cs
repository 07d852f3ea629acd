namespace Battle.Interface;

/// <summary>The extra attack that follows a successful combo. Presentation observes it by this interface; its members come with the phase.</summary>
public interface IExtraAttackPhase;
