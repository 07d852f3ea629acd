using System.Numerics;

namespace Engine;

/// <summary>The running world's input for this frame. The mouse is the finger; Escape is the back key.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    /// <summary>The pointer in screen points (design units, origin at the bottom left, y up).</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool GetPointerDown() => State.PointerDown;

    public static bool GetPointer() => State.PointerHeld;

    public static bool GetPointerUp() => State.PointerUp;

    /// <summary>The touches of this frame (the fingers down and those lifted since the previous frame); only the first while multi-touch is off.</summary>
    public static int TouchCount => State.Touches.Count;

    /// <summary>Touch <paramref name="index"/> of this frame, in the order the fingers came down.</summary>
    public static Touch GetTouch(int index) => State.Touches[index];

    /// <summary>The mouse wheel's turn this frame in notches (y above 0 toward the top, x above 0 toward the left).</summary>
    public static Vector2 MouseScrollDelta => State.ScrollDelta;

    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    public static bool GetKeyDown(KeyCode key) => State.KeyDown(key);

    public static bool GetKey(KeyCode key) => State.KeyHeld(key);

    public static bool GetKeyUp(KeyCode key) => State.KeyUp(key);

    /// <summary>The characters typed this frame.</summary>
    public static string InputString => State.Current.TypedText;
}
