namespace Engine.Tweening;

/// <summary>
/// Smooth 2-D gradient noise in 0..1: equal inputs give equal outputs on every machine and host, nearby inputs give
/// nearby outputs, and every whole-numbered lattice point gives exactly 0.5. Shakes and wobbles sample it along a path.
/// </summary>
public static class PerlinNoise
{
    // The extreme of 2-D gradient noise with unit diagonal gradients is √½; dividing by twice it maps onto 0..1.
    private const float Range = 1.41421356f;

    public static float Sample(float x, float y)
    {
        var cellX = (int)MathF.Floor(x);
        var cellY = (int)MathF.Floor(y);
        var fx = x - cellX;
        var fy = y - cellY;
        var u = Fade(fx);
        var v = Fade(fy);
        var bottom = Lerp(Corner(cellX, cellY, fx, fy), Corner(cellX + 1, cellY, fx - 1f, fy), u);
        var top = Lerp(Corner(cellX, cellY + 1, fx, fy - 1f), Corner(cellX + 1, cellY + 1, fx - 1f, fy - 1f), u);
        return Math.Clamp(0.5f + Lerp(bottom, top, v) / Range, 0f, 1f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The dot product of the corner's gradient (one of eight directions, from a hash of the corner) with the offset.</summary>
    private static float Corner(int cellX, int cellY, float dx, float dy)
    {
        const float Diagonal = 0.70710678f;
        return (Hash(cellX, cellY) & 7) switch
        {
            0 => dx,
            1 => -dx,
            2 => dy,
            3 => -dy,
            4 => (dx + dy) * Diagonal,
            5 => (dx - dy) * Diagonal,
            6 => (-dx + dy) * Diagonal,
            _ => (-dx - dy) * Diagonal,
        };
    }

    private static uint Hash(int x, int y)
    {
        unchecked
        {
            var h = (uint)x * 0x8da6b343u ^ (uint)y * 0xd8163841u;
            h ^= h >> 13;
            h *= 0x5bd1e995u;
            return h ^ (h >> 15);
        }
    }
}
