using System.Numerics;

namespace Engine.UI;

/// <summary>The state of one press of the pointer, handed to every pointer handler.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now, in screen points.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Real time of the press, in seconds since start.</summary>
    public float PressTime { get; internal set; }

    /// <summary>The object that took the press (the down handler, or else the click handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The topmost raycast target under the press.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that takes drag events of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost raycast target under the pointer now.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool EligibleForClick { get; internal set; }
}
