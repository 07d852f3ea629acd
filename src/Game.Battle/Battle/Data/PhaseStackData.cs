namespace Battle.Data;

/// <summary>What a finished phase hands to the phase controller for choosing the next one.</summary>
public sealed class PhaseStackData
{
    public PhaseType BeforePhase { get; set; } = PhaseType.Attack;

    /// <summary>Markers tapped in an attack or extra attack; recorded only.</summary>
    public int AttackCount { get; set; }

    /// <summary>The combo of an attack or extra attack succeeded.</summary>
    public bool IsSuccess { get; set; }

    /// <summary>A skill effect asked for a rush at once.</summary>
    public bool IsInstantRush { get; set; }
}
