using Engine.UI;

namespace Battle.Stage;

/// <summary>One blow the attack-motion helper started: its motion on the attacker, and the moment it lands.</summary>
public sealed class AttackMotion(Motion motion)
{
    public Motion Motion { get; } = motion;

    /// <summary>Raised when the blow lands.</summary>
    public UIEvent OnHit { get; } = new();
}
