using System.Numerics;

namespace Engine.UI;

/// <summary>Draws the text of the same object again behind it, shifted by <see cref="EffectDistance"/> each way.</summary>
public sealed class Outline : Component
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(1f, -1f);
}
