using System.Numerics;

namespace Engine.Drawing;

/// <summary>What a host draws UI with. Points are screen points: design units, origin at the bottom left, y up.</summary>
public interface IUIDrawer
{
    /// <summary>Fills a quad (bottom left, top left, top right, bottom right) with a colour, or a texture tinted by it.</summary>
    void DrawQuad(ReadOnlySpan<Vector2> corners, Color color, Texture? texture, Rect textureRect);

    void DrawText(in TextRun run);
}
