using System.Numerics;

namespace Engine.Drawing;

/// <summary>Draws nothing: the headless host's drawer.</summary>
public sealed class NullDrawer : IUIDrawer
{
    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color, Texture? texture, Rect textureRect)
    {
    }

    public void DrawText(in TextRun run)
    {
    }
}
