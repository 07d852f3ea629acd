namespace BattleHarness;

/// <summary>The kinds of move a scripted finger makes on a marker.</summary>
public enum FingerAction
{
    None,
    Tap,
    Hold,
    Flick,

    /// <summary>Whatever the marker asks for: a tap, a long tap let go at its ideal release (with the move's release offset), or a flick.</summary>
    Gesture,
}
