/*
 * Keeps two consecutive samples and derives edges from them: a press is held now but not before, a
 * release the reverse. Advance belongs once in each frame, since passing the same sample twice
 * would erase that frame's presses and releases.
 */
using System.Numerics;

namespace Engine;

/// <summary>The input of the current frame, with presses and releases found by comparing with the previous frame.</summary>
internal sealed class InputState
{
    private InputSample previous = InputSample.Idle;

    public InputSample Current { get; private set; } = InputSample.Idle;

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
        // The old sample must move to previous first, or both would be the same and no edge would
        // show.
        previous = Current;
        Current = sample;
    }
}
