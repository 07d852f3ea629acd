using System.Numerics;
using System.Text;

namespace Engine.Hosting;

/// <summary>
/// Input made by code (tests, automation): a pointer, held keys and typed text. While engaged it replaces the devices'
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
        held.Clear();
        tapped.Clear();
        typed.Clear();
        scroll = Vector2.Zero;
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
            TouchCount = PointerHeld ? 1 : 0,
            ScrollDelta = scroll,
            KeysHeld = keys,
            TypedText = typed.ToString(),
        };
        typed.Clear();
        scroll = Vector2.Zero;
        return sample;
    }
}
