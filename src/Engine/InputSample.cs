using System.Numerics;

namespace Engine;

/// <summary>
/// What the host read of its input devices in one frame: the pointer in screen points (design units, origin at the
/// bottom left, y up), whether the primary button is held, the fingers down, the wheel's turn, the keys held and the characters typed.
/// </summary>
public sealed record InputSample
{
    public static readonly InputSample Idle = new();

    public Vector2 PointerPosition { get; init; }

    public bool PointerHeld { get; init; }

    /// <summary>The fingers down, for a host that reads more than the pointer; none given means one finger at the pointer while it is held.</summary>
    public IReadOnlyList<Finger>? Fingers { get; init; }

    /// <summary>The wheel's turn this frame in notches: y above 0 toward the top (the wheel turned away), x above 0 toward the left.</summary>
    public Vector2 ScrollDelta { get; init; }

    public IReadOnlySet<KeyCode> KeysHeld { get; init; } = new HashSet<KeyCode>();

    public string TypedText { get; init; } = "";
}
