using System.Numerics;

namespace Engine;

/// <summary>
/// What the host read of its input devices in one frame: the pointer in screen points (design units, origin at the
/// bottom left, y up), whether the primary button is held, the keys held and the characters typed.
/// </summary>
public sealed record InputSample
{
    public static readonly InputSample Idle = new();

    public Vector2 PointerPosition { get; init; }

    public bool PointerHeld { get; init; }

    public int TouchCount { get; init; }

    public IReadOnlySet<KeyCode> KeysHeld { get; init; } = new HashSet<KeyCode>();

    public string TypedText { get; init; } = "";
}
