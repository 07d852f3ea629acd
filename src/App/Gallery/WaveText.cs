using System.Numerics;
using Engine;
using Engine.UI;

namespace App.Gallery;

/// <summary>Moves each character of its text up and down on a wave: one quad per character.</summary>
public sealed class WaveText : Component, ITextMeshModifier
{
    public float Height { get; set; } = 4f;

    public void ModifyMesh(Text text, Span<TextQuad> quads)
    {
        for (int i = 0; i < quads.Length; i++)
        {
            quads[i].Translate(new Vector2(0f, MathF.Sin(Time.UnscaledTime * 5f - i * 0.7f) * Height));
        }
    }
}
