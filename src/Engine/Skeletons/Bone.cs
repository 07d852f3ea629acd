using System.Numerics;

namespace Engine.Skeletons;

/// <summary>
/// A bone of one skeleton instance: its local place (in the instance's scaled units) and, after
/// <see cref="Skeleton.UpdateWorldTransform"/>, its transform in skeleton space (the space of the skeleton's object).
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
    }

    public BoneData Data { get; }

    public Skeleton Skeleton { get; }

    public Bone? Parent { get; }

    public string Name => Data.Name;

    public float X { get; set; }

    public float Y { get; set; }

    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>The 2 × 2 part of the skeleton-space transform (a b / c d).</summary>
    public float A { get; private set; } = 1f;

    public float B { get; private set; }

    public float C { get; private set; }

    public float D { get; private set; } = 1f;

    public float WorldX { get; private set; }

    public float WorldY { get; private set; }

    /// <summary>The bone's direction in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(C, A) * 180f / MathF.PI;

    public void SetToSetupPose()
    {
        X = Data.X * Skeleton.Scale;
        Y = Data.Y * Skeleton.Scale;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>A point of the bone's space in skeleton space.</summary>
    public Vector2 LocalToSkeleton(Vector2 local) => new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

    /// <summary>The bone's origin in engine world space, through the transform of the skeleton's object.</summary>
    public Vector3 GetWorldPosition(Transform transform) => transform.TransformPoint(new Vector3(WorldX, WorldY, 0f));

    internal void UpdateWorldTransform()
    {
        var (sin, cos) = MathF.SinCos(Rotation * MathF.PI / 180f);
        float la = cos * ScaleX, lb = -sin * ScaleY, lc = sin * ScaleX, ld = cos * ScaleY;
        float pa, pb, pc, pd, px, py;
        if (Parent is { } parent)
        {
            (pa, pb, pc, pd, px, py) = (parent.A, parent.B, parent.C, parent.D, parent.WorldX, parent.WorldY);
        }
        else
        {
            (pa, pb, pc, pd, px, py) = (Skeleton.ScaleX, 0f, 0f, Skeleton.ScaleY, Skeleton.X, Skeleton.Y);
        }
        A = pa * la + pb * lc;
        B = pa * lb + pb * ld;
        C = pc * la + pd * lc;
        D = pc * lb + pd * ld;
        WorldX = pa * X + pb * Y + px;
        WorldY = pc * X + pd * Y + py;
    }
}
