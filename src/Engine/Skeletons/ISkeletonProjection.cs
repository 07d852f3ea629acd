using System.Numerics;

namespace Engine.Skeletons;

/// <summary>How world-space skeletons reach the screen: a world point to a screen point (design units, origin at the bottom left, y up).</summary>
public interface ISkeletonProjection
{
    Vector2 ToScreen(Vector3 world);
}
