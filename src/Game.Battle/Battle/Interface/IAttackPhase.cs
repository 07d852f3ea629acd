namespace Battle.Interface;

/// <summary>The attacking side's combo of marker steps. Presentation observes it by this interface.</summary>
public interface IAttackPhase : IComboPhase
{
    /// <summary>Always 0 in the single-player attack.</summary>
    float CounterDamage { get; }

    /// <summary>The damage the finishing blow stands for, the combo's damage still pending when it lands; 0 before.</summary>
    float FinishDamage { get; }
}
