using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// The mouse wheel as a two-finger pinch, for a window without a touch screen: while multi-touch is on and the button
/// is up, the first turn puts two fingers down either side of the pointer, <see cref="StartSpread"/> apart; every
/// further notch away from the player spreads them by <see cref="NotchSpread"/>, toward the player closes them (never
/// below <see cref="MinSpread"/>); the fingers lift once the wheel has rested <see cref="RestFrames"/> frames, or at
/// once when the button goes down or multi-touch goes off. The wheel's turns become the pinch's, not a scroll.
/// </summary>
public sealed class WheelPinch
{
    public const float StartSpread = 200f;
    public const float NotchSpread = 20f;
    public const float MinSpread = 20f;
    public const int RestFrames = 30;

    private Vector2 centre;
    private float spread;
    private float pending;
    private int restFrames;

    public bool IsPinching { get; private set; }

    /// <summary>The sample with the wheel's turns made into the pinch's fingers.</summary>
    public InputSample Apply(InputSample sample, bool multiTouchEnabled)
    {
        ArgumentNullException.ThrowIfNull(sample);
        if (!multiTouchEnabled || sample.PointerHeld || (sample.Fingers is { Count: > 0 } && !IsPinching))
        {
            IsPinching = false;
            return sample;
        }
        var notches = sample.ScrollDelta.Y;
        if (!IsPinching)
        {
            if (notches == 0f)
            {
                return sample;
            }
            IsPinching = true;
            centre = sample.PointerPosition;
            spread = StartSpread;
            pending = notches;
            restFrames = 0;
            return Pinched(sample);
        }
        pending += notches;
        if (pending != 0f)
        {
            spread = Math.Max(MinSpread, spread + (pending * NotchSpread));
            pending = 0f;
            restFrames = 0;
        }
        else if (++restFrames >= RestFrames)
        {
            IsPinching = false;
            return sample with { ScrollDelta = Vector2.Zero };
        }
        return Pinched(sample);
    }

    private InputSample Pinched(InputSample sample) => sample with
    {
        ScrollDelta = Vector2.Zero,
        Fingers = [new Finger(0, centre - new Vector2(spread / 2f, 0f)), new Finger(1, centre + new Vector2(spread / 2f, 0f))],
    };
}
