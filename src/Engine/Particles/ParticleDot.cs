/*
 * Builds a 32 by 32 texture in memory, white throughout, with alpha fading from the centre to zero
 * at the inscribed circle. Of goes through the world's registry, so renderers in one world share
 * it.
 */
using Engine.Drawing;

namespace Engine.Particles;

/// <summary>The soft white dot particles are drawn with when their renderer names no texture, made once per world.</summary>
internal sealed class ParticleDot
{
    private const int Size = 32;

    private ParticleDot()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f) / Size * 2f - 1f;
                var dy = (y + 0.5f) / Size * 2f - 1f;
                // Halfway out fall is 0.5, which squared gives an alpha byte of 63; corners lie
                // beyond distance 1 and clamp to 0.
                var fall = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(fall * fall * 255f);
            }
        }
        Texture = new Texture(Size, Size, pixels) { Name = "particle dot" };
    }

    public Texture Texture { get; }

    public static ParticleDot Of(World world) => world.Registry.GetOrAdd(() => new ParticleDot());
}
