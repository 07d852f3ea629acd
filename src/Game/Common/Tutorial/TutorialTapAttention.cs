using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Common.Tutorial;

/// <summary>
/// The pointing hand that marks the control to tap, with its own dark overlay; the caller places and shows it. The
/// hand stands as laid out when that keeps it wholly on the screen; near an edge it swings about the point it marks
/// (half a turn, a quarter turn either way, then the diagonals) to the first pose that does, still touching the point
/// with its fingertip.
/// </summary>
public sealed class TutorialTapAttention : Component
{
    /// <summary>The hand's turns about the marked point, in the order they are tried.</summary>
    private static readonly float[] turns =
        [0f, MathF.PI, MathF.PI / 2f, -MathF.PI / 2f, 3f * MathF.PI / 4f, -3f * MathF.PI / 4f, MathF.PI / 4f, -MathF.PI / 4f];

    [FileField]
    private GameObject? blackOverlay = null;

    [FileField]
    private GameObject? handIcon = null;

    private Vector2? laidOut;

    public GameObject? HandIcon => handIcon;

    public bool IsBlackOverlayActive => blackOverlay is { ActiveSelf: true };

    /// <summary>Moves the pointer to the world position (x, y), keeping its depth.</summary>
    public void SetPosition(float position_x, float position_y)
    {
        Transform.Position = new Vector3(position_x, position_y, Transform.Position.Z);
        FitHand();
    }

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
    public void SetHandIconRotation(bool isUpDirection)
    {
        Transform.LocalRotation = isUpDirection ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        FitHand();
    }

    public void SetBlackOverlayActive(bool active) => blackOverlay?.SetActive(active);

    protected override void OnEnable() => FitHand();

    /// <summary>turns the hand about the marked point to the first pose that keeps it on the screen, or the one that leaves least of it off.</summary>
    private void FitHand()
    {
        if (handIcon?.RectTransform is not { } hand)
        {
            return;
        }
        laidOut ??= hand.AnchoredPosition;
        var screen = Screen();
        var (best, bestOff) = (0f, float.MaxValue);
        foreach (var turn in turns)
        {
            Pose(hand, turn);
            var off = OffScreen(hand, screen);
            if (off < bestOff)
            {
                (best, bestOff) = (turn, off);
            }
            if (off <= 0f)
            {
                break;
            }
        }
        Pose(hand, best);
    }

    private void Pose(RectTransform hand, float turn)
    {
        var rotation = Matrix3x2.CreateRotation(turn);
        hand.AnchoredPosition = Vector2.Transform(laidOut!.Value, rotation);
        hand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
    }

    /// <summary>The screen in world space: the root canvas's rect, or the design space without a canvas.</summary>
    private Rect Screen()
    {
        if (GameObject.GetComponentInParent<Canvas>()?.RootCanvas.GameObject.RectTransform is { } root)
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            root.GetWorldCorners(corners);
            return Rect.FromMinMax(Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
        }
        return new Rect(0f, 0f, Canvas.DesignResolution.X, Canvas.DesignResolution.Y);
    }

    /// <summary>How far the hand's corners stand outside <paramref name="screen"/>, summed; 0 when it lies wholly on it.</summary>
    private static float OffScreen(RectTransform hand, Rect screen)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        hand.GetWorldCorners(corners);
        var off = 0f;
        foreach (var corner in corners)
        {
            var inside = Vector2.Clamp(corner, screen.Min, screen.Max);
            off += Vector2.Distance(corner, inside);
        }
        return off;
    }
}
