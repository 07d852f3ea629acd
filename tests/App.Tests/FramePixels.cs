using System.Numerics;
using Engine;
using Engine.UI;
using Texture = Engine.Drawing.Texture;

namespace App.Tests;

/// <summary>Reading a captured frame (rows from the top) at screen points (origin at the bottom left).</summary>
internal static class FramePixels
{
    public static Color Pixel(Texture frame, Vector2 screenPoint)
    {
        var i = (((int)(Canvas.DesignResolution.Y - screenPoint.Y) * frame.Width) + (int)screenPoint.X) * 4;
        return Color.FromBytes(frame.Pixels[i], frame.Pixels[i + 1], frame.Pixels[i + 2]);
    }

    /// <summary>Sum of the channel differences, in 0–255 steps.</summary>
    public static float Distance(Color a, Color b) =>
        (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B)) * 255f;

    /// <summary>The brightest minus the darkest brightness (0–255) along a row of screen points.</summary>
    public static float Contrast(Texture frame, Vector2 from, float length)
    {
        var (least, most) = (float.MaxValue, float.MinValue);
        for (var x = 0f; x < length; x++)
        {
            var pixel = Pixel(frame, from + new Vector2(x, 0f));
            var brightness = (pixel.R + pixel.G + pixel.B) / 3f * 255f;
            (least, most) = (MathF.Min(least, brightness), MathF.Max(most, brightness));
        }
        return most - least;
    }
}
