using System.Numerics;
using Engine;
using Engine.Drawing;

namespace AssetBuilder.Fighters;

/// <summary>
/// Paints soft, outlined shapes into an RGBA image from their signed distances (negative inside): antialiased edges,
/// an outline band and a fill that darkens towards the edge, so flat colours read as rounded parts.
/// </summary>
public sealed class Painter(int width, int height)
{
    private readonly float[] rgba = new float[width * height * 4];

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Paints a shape over what is there, within <paramref name="area"/> (pixels, origin at the top left).</summary>
    public void Shape(Rect area, Func<Vector2, float> distance, Color fill, Color outline, float outlineWidth = 2.5f)
    {
        int x0 = Math.Max(0, (int)area.X), y0 = Math.Max(0, (int)area.Y);
        int x1 = Math.Min(Width, (int)MathF.Ceiling(area.X + area.Width)), y1 = Math.Min(Height, (int)MathF.Ceiling(area.Y + area.Height));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var d = distance(new Vector2(x + 0.5f, y + 0.5f));
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage <= 0f)
                {
                    continue;
                }
                var depth = Math.Clamp(-d / 9f, 0f, 1f);
                var shaded = Color.Lerp(fill * new Color(0.78f, 0.78f, 0.82f), fill, depth);
                var inner = Math.Clamp(-d - outlineWidth + 0.5f, 0f, 1f);
                Blend(x, y, Color.Lerp(outline, shaded, inner), coverage);
            }
        }
    }

    public Texture ToTexture(string name)
    {
        var pixels = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i++)
        {
            pixels[i] = (byte)MathF.Round(Math.Clamp(rgba[i], 0f, 1f) * 255f);
        }
        return new Texture(Width, Height, pixels) { Name = name };
    }

    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    public static Func<Vector2, float> Ellipse(Vector2 centre, Vector2 radii)
    {
        var scale = MathF.Min(radii.X, radii.Y);
        return p => (((p - centre) / radii).Length() - 1f) * scale;
    }

    /// <summary>A rounded stroke from <paramref name="a"/> to <paramref name="b"/>, its radius changing from one end to the other.</summary>
    public static Func<Vector2, float> Capsule(Vector2 a, Vector2 b, float radiusA, float radiusB) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - (radiusA + (radiusB - radiusA) * t);
    };

    public static Func<Vector2, float> RoundedBox(Rect box, float radius) => p =>
    {
        var half = box.Size / 2f - new Vector2(radius);
        var q = Vector2.Abs(p - box.Center) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p => shapes.Min(s => s(p));

    public static Func<Vector2, float> Intersect(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), b(p));

    private void Blend(int x, int y, Color color, float coverage)
    {
        var i = (y * Width + x) * 4;
        var a = color.A * coverage;
        var under = rgba[i + 3];
        var outA = a + under * (1f - a);
        if (outA <= 0f)
        {
            return;
        }
        rgba[i] = (color.R * a + rgba[i] * under * (1f - a)) / outA;
        rgba[i + 1] = (color.G * a + rgba[i + 1] * under * (1f - a)) / outA;
        rgba[i + 2] = (color.B * a + rgba[i + 2] * under * (1f - a)) / outA;
        rgba[i + 3] = outA;
    }
}
