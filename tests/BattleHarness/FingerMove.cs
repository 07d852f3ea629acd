namespace BattleHarness;

/// <summary>
/// What a scripted finger does with one marker, in seconds from the marker's ideal moment (below 0 early): a tap, a
/// long tap pressed at <see cref="Offset"/> and let go at <see cref="ReleaseOffset"/> from the ideal release, a flick
/// swiped at <see cref="Offset"/>, the marker's own gesture, or nothing at all.
/// </summary>
public readonly record struct FingerMove(FingerAction Action, float Offset = 0f, float ReleaseOffset = 0f)
{
    public static FingerMove Untouched => new(FingerAction.None);

    public static FingerMove Tap(float offset = 0f) => new(FingerAction.Tap, offset);

    public static FingerMove Hold(float offset = 0f, float releaseOffset = 0f) => new(FingerAction.Hold, offset, releaseOffset);

    public static FingerMove Flick(float offset = 0f) => new(FingerAction.Flick, offset);

    /// <summary>The marker's own gesture, whichever kind it turns out to be, at the offset.</summary>
    public static FingerMove Gesture(float offset = 0f) => new(FingerAction.Gesture, offset, offset);
}
