using System.Numerics;

namespace Engine.UI;

/// <summary>Draws the text or simple image of the same object four more times behind it, shifted by <see cref="EffectDistance"/> diagonally each way.</summary>
public sealed class Outline : Component
{
    /// <summary>The four diagonal directions the copies are shifted in.</summary>
    internal static readonly Vector2[] Directions = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(1f, -1f);
}
