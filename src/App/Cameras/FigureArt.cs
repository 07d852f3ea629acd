/*
 * Paints three textures on the CPU, each into its own byte buffer of four channels per pixel, with
 * row 0 at the top. The figure comes from a distance to a table of capsules, while the floor and
 * the backdrop come from arithmetic on the pixel's coordinates. Put writes each painted pixel and
 * Byte turns its channels into bytes, so colours may leave the range 0 to 1 on the way there.
 */
using System.Numerics;
using Engine;
using Engine.Drawing;

namespace App.Cameras;

/// <summary>
/// The pictures of the camera showcase, painted on the CPU: a standing fighter's silhouette in its colours (head,
/// torso, arms in guard, legs apart; soft edges, a dark rim, lit from the left), a checkered stage floor and a
/// backdrop whose stripes and lights show plainly whether the blur works.
/// </summary>
internal static class FigureArt
{
    public const int FigureWidth = 128;
    public const int FigureHeight = 256;

    /// <summary>Capsules of the figure: two end points and a radius, in pixels from the top left.</summary>
    private static readonly (Vector2 A, Vector2 B, float Radius)[] limbs =
    [
        (new(64, 34), new(64, 34), 24f),
        (new(62, 78), new(60, 140), 28f),
        (new(60, 150), new(42, 242), 12f),
        (new(62, 150), new(86, 242), 12f),
        (new(44, 86), new(74, 108), 10f),
        (new(74, 108), new(102, 84), 9f),
        (new(78, 84), new(96, 116), 10f),
        (new(96, 116), new(116, 96), 9f),
    ];

    public static Texture Figure(Color body, Color rim, string name)
    {
        var pixels = new byte[FigureWidth * FigureHeight * 4];
        for (var y = 0; y < FigureHeight; y++)
        {
            for (var x = 0; x < FigureWidth; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Signed distance to the union of the limbs: negative inside, positive outside.
                // The nearest limb wins, so overlapping capsules merge into one shape.
                var distance = limbs.Min(l => Distance(p, l.A, l.B) - l.Radius);
                // Coverage falls from 1 at half a pixel inside the edge to 0 at half a pixel
                // outside; exactly on the edge it is 0.5.
                var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                // Skipped pixels keep the zero bytes of the new array and so stay fully
                // transparent.
                if (coverage <= 0f)
                {
                    continue;
                }
                // Runs from 1.15 at the top left to about 0.65 at the bottom right; what exceeds
                // full brightness is cut off in Byte.
                var light = 1.15f - 0.35f * x / FigureWidth - 0.15f * y / FigureHeight;
                // The outer three pixels take the rim colour unlit.
                var colour = distance > -3f ? rim : new Color(body.R * light, body.G * light, body.B * light);
                Put(pixels, FigureWidth, x, y, colour.WithAlpha(coverage));
            }
        }
        return new Texture(FigureWidth, FigureHeight, pixels) { Name = name };
    }

    public static Texture Floor()
    {
        const int size = 256;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Squares of 32 pixels: x 40, y 10 gives 1 + 0, which is odd and so dark.
                var light = ((x / 32) + (y / 32)) % 2 == 0;
                var line = x % 32 == 0 || y % 32 == 0;
                var colour = line ? new Color(0.85f, 0.75f, 0.55f) : light ? new Color(0.55f, 0.42f, 0.3f) : new Color(0.45f, 0.33f, 0.23f);
                Put(pixels, size, x, y, colour);
            }
        }
        return new Texture(size, size, pixels) { Name = "floor" };
    }

    /// <summary>Sky above, a band of black and white stripes, hills and lights below: 640 × 360.</summary>
    public static Texture Backdrop()
    {
        const int width = 640;
        const int height = 360;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var t = y / (float)height;
                var colour = Color.Lerp(new Color(0.16f, 0.22f, 0.45f), new Color(0.95f, 0.6f, 0.4f), t);
                // The ridge lies between rows 183 and 264; y grows downwards, so a larger y is
                // ground.
                var hill = height * 0.62f + 26f * MathF.Sin(x * 0.02f) + 14f * MathF.Sin(x * 0.057f + 1f);
                if (y > hill)
                {
                    colour = new Color(0.12f, 0.16f, 0.2f);
                }
                if (y is > 40 and < 90 && x is > 360 and < 620)
                {
                    colour = (x / 6) % 2 == 0 ? Color.White : Color.Black;
                }
                // Lights repeat every 80 columns around row 306. The factor 1.5 flattens them to 6
                // pixels sideways and 4 up or down.
                var light = new Vector2(x % 80 - 40f, (y - height * 0.85f) * 1.5f).Length();
                if (y > hill && light < 6f)
                {
                    colour = new Color(1f, 0.9f, 0.55f);
                }
                Put(pixels, width, x, y, colour);
            }
        }
        return new Texture(width, height, pixels) { Name = "backdrop" };
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The head is a capsule with equal end points; without the zero case the division would
        // give NaN. Clamping keeps the nearest point on the segment, which rounds the ends.
        var t = ab == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static void Put(byte[] pixels, int width, int x, int y, Color colour)
    {
        // There is no bounds check on x: a value past the width would land in the next row.
        var i = (y * width + x) * 4;
        pixels[i] = Byte(colour.R);
        pixels[i + 1] = Byte(colour.G);
        pixels[i + 2] = Byte(colour.B);
        pixels[i + 3] = Byte(colour.A);
    }

    /// <summary>
    /// Adding 0.5 makes the cast round to nearest, so 0.5 becomes 128; clamping comes before the
    /// cast, so 1.15 gives 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255f + 0.5f, 0f, 255f);
}
