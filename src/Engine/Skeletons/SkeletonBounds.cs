using System.Numerics;

namespace Engine.Skeletons;

/// <summary>An axis-aligned box in world space around what a skeleton draws.</summary>
public readonly record struct SkeletonBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Size => Max - Min;

    public Vector3 Extents => Size / 2f;

    public Vector3 Center => (Min + Max) / 2f;
}
