using System.Numerics;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>Fits the 16:9 design resolution into a window of any shape, centred, with bars on the long sides.</summary>
public static class Letterbox
{
    /// <summary>The drawn area as a fraction of the window (x, y from the top left, width, height).</summary>
    public static Rect NormalizedViewport(float windowWidth, float windowHeight)
    {
        var design = Canvas.DesignResolution;
        var windowAspect = windowWidth / windowHeight;
        var designAspect = design.X / design.Y;
        if (windowAspect > designAspect)
        {
            var width = designAspect / windowAspect;
            return new Rect((1f - width) / 2f, 0f, width, 1f);
        }
        var height = windowAspect / designAspect;
        return new Rect(0f, (1f - height) / 2f, 1f, height);
    }

    /// <summary>The drawn area in window pixels.</summary>
    public static Rect PixelViewport(float windowWidth, float windowHeight)
    {
        var n = NormalizedViewport(windowWidth, windowHeight);
        return new Rect(n.X * windowWidth, n.Y * windowHeight, n.Width * windowWidth, n.Height * windowHeight);
    }

    /// <summary>Turns a window pixel (origin at the top left) into a screen point (design units, origin at the bottom left).</summary>
    public static Vector2 WindowToScreenPoint(Vector2 pixel, float windowWidth, float windowHeight)
    {
        var viewport = PixelViewport(windowWidth, windowHeight);
        var design = Canvas.DesignResolution;
        var x = (pixel.X - viewport.X) / viewport.Width * design.X;
        var yDown = (pixel.Y - viewport.Y) / viewport.Height * design.Y;
        return new Vector2(x, design.Y - yDown);
    }
}
