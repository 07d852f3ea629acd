using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The state of one press of the pointer, handed to every pointer handler. Positions are screen points (design
/// units, origin at the bottom left); the canvas-space ones are in the units of the canvas under the press, from its
/// bottom-left corner, which are the same numbers for an overlay canvas.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The wheel's turn of a scroll event in notches (y above 0 toward the top, x above 0 toward the left).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Real time of the press, in seconds since start.</summary>
    public float PressTime { get; internal set; }

    /// <summary>The root canvas of the object first hit by the press, or null when the press hit nothing.</summary>
    public Canvas? Canvas { get; internal set; }

    public Vector2 CanvasPosition => ToCanvas(Position);

    public Vector2 CanvasPressPosition => ToCanvas(PressPosition);

    public Vector2 CanvasDelta => ToCanvas(Position) - ToCanvas(Position - Delta);

    /// <summary>The object that took the press (the down handler, or else the click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The topmost raycast target under the press.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>
    /// The object that takes the drag events of this press. A handler may hand the drag to another object (an owner
    /// such as a pager) by setting it; the following drag and end-drag events go there.
    /// </summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>The topmost raycast target under the pointer now.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether releasing over the pressed object clicks it; a handler may clear it to swallow the click.</summary>
    public bool EligibleForClick { get; set; }

    private Vector2 ToCanvas(Vector2 screenPoint) => Canvas is { IsDestroyed: false } canvas ? canvas.ScreenToCanvasPoint(screenPoint) : screenPoint;
}
