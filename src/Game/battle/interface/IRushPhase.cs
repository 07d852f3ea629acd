namespace Battle.Interface;

/// <summary>The tap rush that follows a successful extra attack. Presentation observes it by this interface.</summary>
public interface IRushPhase
{
    /// <summary>The player is the one rushing.</summary>
    bool IsAttackTurn { get; }
}
