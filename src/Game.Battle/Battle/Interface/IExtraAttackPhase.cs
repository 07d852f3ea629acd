namespace Battle.Interface;

/// <summary>The extra attack that follows a successful combo. Presentation observes it by this interface.</summary>
public interface IExtraAttackPhase : IComboPhase
{
    /// <summary>The damage of the finishing blow; 0 until it lands.</summary>
    float FinishDamage { get; }
}
