/*
 * Maps each animated property to the transform, component or active flag that holds it. Animator
 * calls Apply for every track of a pose and asks Missing when it checks a template. Apply skips a
 * component that is not there, so Missing is what brings such a mistake to light.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Animation;

/// <summary>Writes a sampled track value to its target object.</summary>
internal static class TrackApplier
{
    public static void Apply(TrackProperty property, Transform target, TrackValue value)
    {
        var n = value.Numbers;
        switch (property)
        {
            // Must stand before the plain Position case, which would match a rect transform too.
            case TrackProperty.Position when target is RectTransform rect:
                rect.AnchoredPosition = new Vector2(n.X, n.Y);
                if (value.Count == 3)
                {
                    // Read after the anchored position is set, so writing it back changes z and
                    // keeps the x and y just placed.
                    var local = rect.LocalPosition;
                    rect.LocalPosition = local with { Z = n.Z };
                }
                break;
            case TrackProperty.Position:
                // With two numbers the object keeps its present z.
                target.LocalPosition = new Vector3(n.X, n.Y, value.Count == 3 ? n.Z : target.LocalPosition.Z);
                break;
            case TrackProperty.Scale:
                // One number scales all three axes, so 2 gives (2, 2, 2); two numbers leave z as
                // it is.
                target.LocalScale = value.Count switch
                {
                    1 => new Vector3(n.X),
                    2 => new Vector3(n.X, n.Y, target.LocalScale.Z),
                    _ => new Vector3(n.X, n.Y, n.Z),
                };
                break;
            case TrackProperty.Rotation:
                // Degrees become radians: 90 gives about 1.571. The whole rotation is replaced, so
                // any tilt about x or y is lost.
                target.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, n.X * (MathF.PI / 180f));
                break;
            // A canvas group comes first; when there is one, the graphic's own colour is left
            // alone.
            case TrackProperty.Alpha when target.GameObject.GetComponent<CanvasGroup>() is { } group:
                group.Alpha = n.X;
                break;
            case TrackProperty.Alpha:
                if (target.GameObject.GetComponent<Graphic>() is { } faded)
                {
                    // Only the alpha changes; the other channels stay as they are now, including
                    // what an earlier Color track wrote.
                    faded.Color = faded.Color.WithAlpha(n.X);
                }
                break;
            case TrackProperty.Color:
                if (target.GameObject.GetComponent<Graphic>() is { } tinted)
                {
                    tinted.Color = value.AsColor;
                }
                break;
            case TrackProperty.Sprite:
                if (target.GameObject.GetComponent<Image>() is { } image)
                {
                    image.Sprite = value.Sprite;
                }
                break;
            case TrackProperty.Active:
                // A boolean key is stored as 1 or 0, and IsOn reads 0.5 or more as true.
                target.GameObject.SetActive(value.IsOn);
                break;
            case TrackProperty.FillAmount:
                if (target.GameObject.GetComponent<Image>() is { } filled)
                {
                    filled.FillAmount = n.X;
                }
                break;
        }
    }

    /// <summary>What the property needs on its target and the target lacks, or null.</summary>
    public static string? Missing(TrackProperty property, GameObject target) => property switch
    {
        TrackProperty.Alpha when target.GetComponent<CanvasGroup>() is null && target.GetComponent<Graphic>() is null => "a CanvasGroup or a Graphic",
        TrackProperty.Color when target.GetComponent<Graphic>() is null => "a Graphic",
        TrackProperty.Sprite or TrackProperty.FillAmount when target.GetComponent<Image>() is null => "an Image",
        _ => null,
    };
}
