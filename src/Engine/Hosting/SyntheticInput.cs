using System.Numerics;
using System.Text;

namespace Engine.Hosting;

/// <summary>
/// Input made by code (tests, automation): a pointer (the first finger), a second finger, held keys and typed text. While engaged it replaces the devices'
/// input; typed text and key taps are delivered in the next frame only.
/// </summary>
public sealed class SyntheticInput
{
    private readonly HashSet<KeyCode> held = [];
    private readonly HashSet<KeyCode> tapped = [];
    private readonly StringBuilder typed = new();
    private Vector2 scroll;

    /// <summary>True once any synthetic input was given; the window host then ignores the mouse and keyboard.</summary>
    public bool IsEngaged { get; private set; }

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Where the second finger is while it is down; none while it is up.</summary>
    public Vector2? SecondFinger { get; private set; }

    /// <summary>Puts the second finger down at the point, or moves it there while it is down.</summary>
    public void MoveSecondFinger(Vector2 screenPoint)
    {
        IsEngaged = true;
        SecondFinger = screenPoint;
    }

    public void ReleaseSecondFinger() => SecondFinger = null;

    public void MovePointer(Vector2 screenPoint)
    {
        IsEngaged = true;
        PointerPosition = screenPoint;
    }

    public void PressPointer()
    {
        IsEngaged = true;
        PointerHeld = true;
    }

    public void ReleasePointer()
    {
        IsEngaged = true;
        PointerHeld = false;
    }

    public void HoldKey(KeyCode key)
    {
        IsEngaged = true;
        held.Add(key);
    }

    public void ReleaseKey(KeyCode key) => held.Remove(key);

    /// <summary>Holds the key for the next frame only.</summary>
    public void TapKey(KeyCode key)
    {
        IsEngaged = true;
        tapped.Add(key);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> for the next frame (y above 0 toward the top, x above 0 toward the left).</summary>
    public void Scroll(Vector2 notches)
    {
        IsEngaged = true;
        scroll += notches;
    }

    public void Type(string text)
    {
        IsEngaged = true;
        typed.Append(text);
    }

    /// <summary>Hands control back to the devices.</summary>
    public void Disengage()
    {
        IsEngaged = false;
        PointerHeld = false;
        SecondFinger = null;
        held.Clear();
        tapped.Clear();
        typed.Clear();
        scroll = Vector2.Zero;
    }

    /// <summary>The first finger is the pointer while it is held, the second the second finger while it is down.</summary>
    private List<Finger> Fingers()
    {
        var fingers = new List<Finger>(2);
        if (PointerHeld)
        {
            fingers.Add(new Finger(0, PointerPosition));
        }
        if (SecondFinger is { } second)
        {
            fingers.Add(new Finger(1, second));
        }
        return fingers;
    }

    /// <summary>The sample for the next frame; consumes typed text and taps.</summary>
    public InputSample TakeSample()
    {
        var keys = new HashSet<KeyCode>(held);
        keys.UnionWith(tapped);
        tapped.Clear();
        var sample = new InputSample
        {
            PointerPosition = PointerPosition,
            PointerHeld = PointerHeld,
            Fingers = Fingers(),
            ScrollDelta = scroll,
            KeysHeld = keys,
            TypedText = typed.ToString(),
        };
        typed.Clear();
        scroll = Vector2.Zero;
        return sample;
    }
}
