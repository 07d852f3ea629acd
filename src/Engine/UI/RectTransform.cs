using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A transform placed by anchors in its parent's rectangle: the anchors pick a point or an area of the parent, the
/// pivot is placed at <see cref="AnchoredPosition"/> from the anchors' reference point, and <see cref="SizeDelta"/>
/// adds to the anchored area's size.
/// </summary>
public sealed class RectTransform : Transform
{
    private float z;

    internal RectTransform(GameObject gameObject)
        : base(gameObject)
    {
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The rectangle in local space, the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The actual width and height.</summary>
    public Vector2 Size
    {
        get
        {
            var (min, max) = AnchorPoints();
            return max - min + SizeDelta;
        }
    }

    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - Pivot);
        }
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * Pivot;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var point = ReferencePoint() + AnchoredPosition;
            return new Vector3(point, z);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - ReferencePoint();
            z = value.Z;
        }
    }

    /// <summary>Fills the parent: anchors at its corners, no size delta, no offset.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) through <see cref="SizeDelta"/>, keeping the anchors and the pivot's place.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = Parent is RectTransform parent ? parent.Size : Vector2.Zero;
        var sizeDelta = SizeDelta;
        sizeDelta[axis] = size - parentSize[axis] * (AnchorMax[axis] - AnchorMin[axis]);
        SizeDelta = sizeDelta;
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var rect = Rect;
        var matrix = LocalToWorldMatrix;
        corners[0] = Project(new Vector2(rect.X, rect.Y), matrix);
        corners[1] = Project(new Vector2(rect.X, rect.Y + rect.Height), matrix);
        corners[2] = Project(new Vector2(rect.X + rect.Width, rect.Y + rect.Height), matrix);
        corners[3] = Project(new Vector2(rect.X + rect.Width, rect.Y), matrix);
    }

    /// <summary>The centre of the rectangle in world space (a screen point, for overlay canvases).</summary>
    public Vector2 WorldCenter
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetWorldCorners(corners);
            return (corners[0] + corners[2]) / 2f;
        }
    }

    /// <summary>True when a world-space point (a screen point, for overlay canvases) falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = InverseTransformPoint(new Vector3(point, 0f));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    internal override void CopyPlacementFrom(Transform source)
    {
        base.CopyPlacementFrom(source);
        if (source is RectTransform rect)
        {
            AnchorMin = rect.AnchorMin;
            AnchorMax = rect.AnchorMax;
            Pivot = rect.Pivot;
            SizeDelta = rect.SizeDelta;
            AnchoredPosition = rect.AnchoredPosition;
            z = rect.z;
        }
    }

    private static Vector2 Project(Vector2 local, Matrix4x4 matrix)
    {
        var world = Vector3.Transform(new Vector3(local, 0f), matrix);
        return new Vector2(world.X, world.Y);
    }

    private (Vector2 Min, Vector2 Max) AnchorPoints()
    {
        if (Parent is not RectTransform parent)
        {
            return (Vector2.Zero, Vector2.Zero);
        }
        var rect = parent.Rect;
        return (rect.Min + AnchorMin * rect.Size, rect.Min + AnchorMax * rect.Size);
    }

    private Vector2 ReferencePoint()
    {
        var (min, max) = AnchorPoints();
        return min + (max - min) * Pivot;
    }
}
