using System.Numerics;
using Engine.Drawing;

namespace Engine.Rendering;

/// <summary>A camera drawing: world points to screen points through it, and the device it draws with.</summary>
public sealed class CameraView
{
    /// <summary>The most pieces a side of a receding quad is cut into.</summary>
    private const int MaxPieces = 16;

    internal CameraView(Camera camera, IUIDrawer drawer)
    {
        Camera = camera;
        Drawer = drawer;
    }

    public Camera Camera { get; }

    public IUIDrawer Drawer { get; }

    /// <summary>
    /// Draws a world-space quad (bottom left, top left, top right, bottom right) as the camera sees it. A quad that
    /// recedes from a perspective camera (a floor) is cut into smaller quads, so its picture keeps its straight lines;
    /// a quad reaching behind the near plane or past the far plane is cut as finely as it can be and only the pieces
    /// wholly between the planes are drawn, so a backdrop or a floor the camera stands over still shows.
    /// </summary>
    public void DrawQuad(ReadOnlySpan<Vector3> corners, Color color, Texture? texture, Rect textureRect, Material? material)
    {
        float near = float.MaxValue, far = 0f;
        var outside = 0;
        for (var i = 0; i < 4; i++)
        {
            var depth = Camera.WorldToViewportPoint(corners[i]).Z;
            if (!IsBetweenPlanes(depth))
            {
                outside++;
            }
            (near, far) = (MathF.Min(near, depth), MathF.Max(far, depth));
        }
        if (outside == 4 && (far < Camera.NearClipPlane || near > Camera.FarClipPlane))
        {
            return;
        }
        var pieces = outside > 0 ? MaxPieces
            : Camera.Orthographic ? 1 : Math.Clamp((int)MathF.Ceiling((far / near - 1f) * 6f), 1, MaxPieces);
        Span<Vector2> screen = stackalloc Vector2[4];
        for (var row = 0; row < pieces; row++)
        {
            float t0 = row / (float)pieces, t1 = (row + 1) / (float)pieces;
            for (var column = 0; column < pieces; column++)
            {
                float s0 = column / (float)pieces, s1 = (column + 1) / (float)pieces;
                if (outside > 0 && !(IsBetween(corners, s0, t0) && IsBetween(corners, s0, t1) && IsBetween(corners, s1, t1) && IsBetween(corners, s1, t0)))
                {
                    continue;
                }
                screen[0] = ToScreen(corners, s0, t0);
                screen[1] = ToScreen(corners, s0, t1);
                screen[2] = ToScreen(corners, s1, t1);
                screen[3] = ToScreen(corners, s1, t0);
                var region = new Rect(
                    textureRect.X + s0 * textureRect.Width,
                    textureRect.Y + (1f - t1) * textureRect.Height,
                    (s1 - s0) * textureRect.Width,
                    (t1 - t0) * textureRect.Height);
                Drawer.DrawQuad(screen, color, texture, region, material);
            }
        }
    }

    private bool IsBetweenPlanes(float depth) => depth >= Camera.NearClipPlane && depth <= Camera.FarClipPlane;

    /// <summary>Whether the quad's point at <paramref name="across"/> and <paramref name="up"/> lies between the near and far planes.</summary>
    private bool IsBetween(ReadOnlySpan<Vector3> corners, float across, float up) =>
        IsBetweenPlanes(Camera.WorldToViewportPoint(Point(corners, across, up)).Z);

    private static Vector3 Point(ReadOnlySpan<Vector3> corners, float across, float up) =>
        Vector3.Lerp(Vector3.Lerp(corners[0], corners[3], across), Vector3.Lerp(corners[1], corners[2], across), up);

    /// <summary>The screen point of the quad's point at <paramref name="across"/> from its left and <paramref name="up"/> from its bottom.</summary>
    private Vector2 ToScreen(ReadOnlySpan<Vector3> corners, float across, float up)
    {
        var point = Camera.WorldToScreenPoint(Point(corners, across, up));
        return new Vector2(point.X, point.Y);
    }
}
