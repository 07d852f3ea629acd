using System.Collections.Concurrent;

namespace Engine.Text;

/// <summary>
/// A typeface for UI text: advance widths and vertical metrics as fractions of the em, read from the font file
/// without any window, so text lays out the same headless and on screen. <see cref="Fallback"/> has fixed metrics and
/// no glyphs, for runs without a font file.
/// </summary>
public sealed class Font
{
    private const float FallbackAscent = 0.88f;
    private const float FallbackDescent = 0.12f;

    private readonly SfntMetrics? metrics;
    // The fallback is shared by every world, and tests run worlds on parallel threads.
    private readonly ConcurrentDictionary<int, float> advances = new();

    private Font(string name, byte[]? data, SfntMetrics? metrics)
    {
        Name = name;
        Data = data;
        this.metrics = metrics;
        if (metrics is null)
        {
            Ascent = FallbackAscent;
            Descent = FallbackDescent;
            return;
        }
        float em = metrics.UnitsPerEm;
        Ascent = metrics.Ascender / em;
        Descent = -metrics.Descender / em;
        LineGap = Math.Max(0, metrics.LineGap) / em;
    }

    /// <summary>
    /// Fixed metrics and nothing to draw: wide (East Asian) characters advance one em, the others half an em. Text laid
    /// out with it is the same on every machine.
    /// </summary>
    public static Font Fallback { get; } = new("fallback", null, null);

    public string Name { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    /// <summary>Extra space between lines, in ems.</summary>
    public float LineGap { get; }

    /// <summary>Baseline-to-baseline distance at line spacing 1, in ems.</summary>
    public float LineHeight => Ascent + Descent + LineGap;

    /// <summary>The standalone font file the glyphs are drawn from; null for the fallback.</summary>
    internal byte[]? Data { get; }

    internal SfntMetrics? Metrics => metrics;

    /// <summary>Reads face <paramref name="faceIndex"/> of a font file or collection.</summary>
    /// <exception cref="InvalidDataException">The file is not a usable font.</exception>
    public static Font FromFile(byte[] fontFile, int faceIndex = 0, string name = "")
    {
        var face = FontFaceExtractor.ExtractFace(fontFile, faceIndex);
        return new Font(name, face, SfntMetrics.Read(face, 0));
    }

    public bool HasCharacter(int codePoint) => metrics?.Covers(codePoint) ?? codePoint >= 0x20;

    /// <summary>How far the pen moves after <paramref name="codePoint"/>, in ems.</summary>
    public float Advance(int codePoint)
    {
        return advances.GetOrAdd(codePoint, static (c, m) => m is null ? (IsWide(c) ? 1f : 0.5f) : m.Advance(c) / (float)m.UnitsPerEm, metrics);
    }

    public override string ToString() => Name;

    /// <summary>East Asian wide and full-width characters: CJK, kana, hangul, full-width forms.</summary>
    internal static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F
            or >= 0x2E80 and <= 0x303E
            or >= 0x3041 and <= 0x33FF
            or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF
            or >= 0xA000 and <= 0xA4CF
            or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFF60
            or >= 0xFFE0 and <= 0xFFE6
            or >= 0x20000 and <= 0x3FFFD;
}
