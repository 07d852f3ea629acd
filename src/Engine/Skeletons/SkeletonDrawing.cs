using System.Numerics;
using Engine.Drawing;

namespace Engine.Skeletons;

/// <summary>Draws a figure's quads, each corner taken from skeleton space to the screen by the caller and tinted.</summary>
internal static class SkeletonDrawing
{
    public static void DrawQuads(IUIDrawer drawer, List<SkeletonQuad> quads, Func<Vector2, Vector2> toScreen, Color tint)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var quad in quads)
        {
            for (var i = 0; i < 4; i++)
            {
                corners[i] = toScreen(quad.Corners[i]);
            }
            drawer.DrawQuad(corners, quad.Color * tint, quad.Texture, quad.Region, null);
        }
    }
}
