namespace Battle.Interface;

/// <summary>The extra attack that follows a successful combo. Presentation observes it by this interface.</summary>
public interface IExtraAttackPhase : IComboPhase;
