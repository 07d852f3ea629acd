using System.Numerics;

namespace Engine.Skeletons;

/// <summary>The plain 2D view: world x and y times <see cref="PixelsPerUnit"/> from <see cref="Origin"/>, z ignored.</summary>
public sealed class FlatProjection : ISkeletonProjection
{
    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>The screen point of the world origin; the centre of the design screen unless set.</summary>
    public Vector2 Origin { get; init; } = new(640f, 360f);

    public Vector2 ToScreen(Vector3 world) => Origin + new Vector2(world.X, world.Y) * PixelsPerUnit;
}
