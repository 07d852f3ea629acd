using System.Numerics;
using Engine.Drawing;

namespace Engine.Rendering;

/// <summary>A camera drawing: world points to screen points through it, and the device it draws with.</summary>
public sealed class CameraView
{
    internal CameraView(Camera camera, IUIDrawer drawer)
    {
        Camera = camera;
        Drawer = drawer;
    }

    public Camera Camera { get; }

    public IUIDrawer Drawer { get; }

    /// <summary>
    /// Draws a world-space quad (bottom left, top left, top right, bottom right) as the camera sees it; a quad with a
    /// corner behind the near plane or past the far plane is left out.
    /// </summary>
    public void DrawQuad(ReadOnlySpan<Vector3> corners, Color color, Texture? texture, Rect textureRect, Material? material)
    {
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var point = Camera.WorldToScreenPoint(corners[i]);
            if (point.Z < Camera.NearClipPlane || point.Z > Camera.FarClipPlane)
            {
                return;
            }
            screen[i] = new Vector2(point.X, point.Y);
        }
        Drawer.DrawQuad(screen, color, texture, textureRect, material);
    }
}
