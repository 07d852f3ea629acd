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
    /// a quad reaching behind the near plane or past the far plane is cut as finely as it can be, a piece the near
    /// plane crosses is trimmed to its part ahead of it and only pieces between the planes are drawn, so a floor the
    /// camera stands over still shows up to the near plane.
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
            for (var column = 0; column < pieces; column++)
            {
                float s0 = column / (float)pieces, s1 = (column + 1) / (float)pieces;
                float t0 = row / (float)pieces, t1 = (row + 1) / (float)pieces;
                if (outside > 0 && !(TrimToNearPlane(corners, ref s0, ref s1, ref t0, ref t1)
                    && IsBetween(corners, s0, t0) && IsBetween(corners, s0, t1) && IsBetween(corners, s1, t1) && IsBetween(corners, s1, t0)))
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

    /// <summary>
    /// Narrows a piece the near plane crosses to the part ahead of it, along the side its depth changes most: both
    /// edges of that side keep only what lies ahead (a sliver ahead on one edge only is given up). False when nothing
    /// of the piece lies ahead.
    /// </summary>
    private bool TrimToNearPlane(ReadOnlySpan<Vector3> corners, ref float s0, ref float s1, ref float t0, ref float t1)
    {
        var near = Camera.NearClipPlane * 1.001f;
        float d00 = Depth(corners, s0, t0), d01 = Depth(corners, s0, t1), d10 = Depth(corners, s1, t0), d11 = Depth(corners, s1, t1);
        if (MathF.Min(MathF.Min(d00, d01), MathF.Min(d10, d11)) >= near)
        {
            return true;
        }
        if (MathF.Abs(d01 - d00 + d11 - d10) >= MathF.Abs(d10 - d00 + d11 - d01))
        {
            var (low, high) = (t0, t1);
            return Ahead(d00, d01, near, low, high, ref t0, ref t1) && Ahead(d10, d11, near, low, high, ref t0, ref t1);
        }
        var (left, right) = (s0, s1);
        return Ahead(d00, d10, near, left, right, ref s0, ref s1) && Ahead(d01, d11, near, left, right, ref s0, ref s1);
    }

    /// <summary>Narrows [from, to] to where the depth, going linearly from <paramref name="a"/> at <paramref name="start"/> to <paramref name="b"/> at <paramref name="end"/>, lies ahead of <paramref name="near"/>.</summary>
    private static bool Ahead(float a, float b, float near, float start, float end, ref float from, ref float to)
    {
        if (a < near && b < near)
        {
            return false;
        }
        if (a >= near && b >= near)
        {
            return true;
        }
        var cross = start + ((near - a) / (b - a) * (end - start));
        (from, to) = a < near ? (MathF.Max(from, cross), to) : (from, MathF.Min(to, cross));
        return from < to;
    }

    private float Depth(ReadOnlySpan<Vector3> corners, float across, float up) => Camera.WorldToViewportPoint(Point(corners, across, up)).Z;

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
