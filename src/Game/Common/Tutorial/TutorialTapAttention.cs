using System.Numerics;
using Engine;
using Engine.Content;

namespace Common.Tutorial;

/// <summary>The pointing hand that marks the control to tap, with its own dark overlay; the caller places and shows it.</summary>
public sealed class TutorialTapAttention : Component
{
    [FileField]
    private GameObject? blackOverlay = null;

    [FileField]
    private GameObject? handIcon = null;

    public GameObject? HandIcon => handIcon;

    public bool IsBlackOverlayActive => blackOverlay is { ActiveSelf: true };

    /// <summary>Moves the pointer to the world position (x, y), keeping its depth.</summary>
    public void SetPosition(float position_x, float position_y) =>
        Transform.Position = new Vector3(position_x, position_y, Transform.Position.Z);

    /// <summary>Moves the pointer onto the centre of <paramref name="target"/> (its rect's, when it has one), shown or not.</summary>
    public void MoveTo(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var at = target.GameObject.RectTransform?.WorldCenter ?? new Vector2(target.Position.X, target.Position.Y);
        SetPosition(at.X, at.Y);
    }

    /// <summary>Moves the pointer onto <paramref name="target"/> and shows it.</summary>
    public void PointAt(Transform target)
    {
        MoveTo(target);
        GameObject.SetActive(true);
    }

    /// <summary>Up: no turn; down: half a turn about the axis out of the screen.</summary>
    public void SetHandIconRotation(bool isUpDirection) =>
        Transform.LocalRotation = isUpDirection ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    public void SetBlackOverlayActive(bool active) => blackOverlay?.SetActive(active);
}
