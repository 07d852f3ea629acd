namespace Battle.Interface;

/// <summary>The attacking side's combo of marker steps. Presentation observes it by this interface.</summary>
public interface IAttackPhase : IComboPhase
{
    /// <summary>Always 0 in the single-player attack.</summary>
    float CounterDamage { get; }
}
