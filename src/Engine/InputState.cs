/*
 * Derives presses, releases and touch phases from the difference between two consecutive samples.
 * Advance shifts the samples, matches fingers by Id with those of the call before and publishes a
 * new touch list; the properties only read that state. It belongs once in each frame, because
 * every call replaces the edges found by the last.
 */
using System.Numerics;

namespace Engine;

/// <summary>The input of the current frame, with presses and releases found by comparing with the previous frame.</summary>
internal sealed class InputState
{
    private InputSample previous = InputSample.Idle;

    /// <summary>
    /// Kept apart from the previous sample because FingersOf may have made them from the pointer.
    /// </summary>
    private IReadOnlyList<Finger> previousFingers = [];
    private List<Touch> touches = [];

    public InputSample Current { get; private set; } = InputSample.Idle;

    /// <summary>
    /// The fingers of this frame with their phases, a finger lifted since the previous frame once more as ended;
    /// with multi-touch off, only the first.
    /// </summary>
    public IReadOnlyList<Touch> Touches => MultiTouchEnabled || touches.Count <= 1 ? touches : touches.GetRange(0, 1);

    public bool MultiTouchEnabled { get; set; }

    public Vector2 PointerPosition => Current.PointerPosition;

    public Vector2 PointerDelta => Current.PointerPosition - previous.PointerPosition;

    public bool PointerDown => Current.PointerHeld && !previous.PointerHeld;

    public bool PointerHeld => Current.PointerHeld;

    public bool PointerUp => !Current.PointerHeld && previous.PointerHeld;

    public Vector2 ScrollDelta => Current.ScrollDelta;

    public bool KeyDown(KeyCode key) => Current.KeysHeld.Contains(key) && !previous.KeysHeld.Contains(key);

    public bool KeyHeld(KeyCode key) => Current.KeysHeld.Contains(key);

    public bool KeyUp(KeyCode key) => !Current.KeysHeld.Contains(key) && previous.KeysHeld.Contains(key);

    public void Advance(InputSample sample)
    {
        ArgumentNullException.ThrowIfNull(sample);
        previous = Current;
        Current = sample;
        var fingers = FingersOf(sample);
        var next = new List<Touch>(fingers.Count + previousFingers.Count);
        foreach (var finger in fingers)
        {
            // The value found here counts only when known is true; an unmatched finger gets a zero
            // delta and Began.
            var before = previousFingers.FirstOrDefault(f => f.Id == finger.Id);
            var known = previousFingers.Any(f => f.Id == finger.Id);
            var delta = known ? finger.Position - before.Position : Vector2.Zero;
            var phase = !known ? TouchPhase.Began : delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            next.Add(new Touch(finger.Id, finger.Position, delta, phase));
        }
        // A finger missing from this sample is reported as Ended at its last position. It is not
        // carried into previousFingers, so the next call no longer sees it.
        foreach (var lifted in previousFingers.Where(f => !fingers.Any(finger => finger.Id == f.Id)))
        {
            next.Add(new Touch(lifted.Id, lifted.Position, Vector2.Zero, TouchPhase.Ended));
        }
        touches = next;
        previousFingers = fingers;
    }

    /// <summary>
    /// Only null falls back to the pointer, as finger 0; an empty list means no touches even while
    /// the pointer is held.
    /// </summary>
    private static IReadOnlyList<Finger> FingersOf(InputSample sample) =>
        sample.Fingers ?? (sample.PointerHeld ? [new Finger(0, sample.PointerPosition)] : []);
}
