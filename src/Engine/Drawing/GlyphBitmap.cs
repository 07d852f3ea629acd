namespace Engine.Drawing;

/// <summary>
/// One rasterised glyph: its coverage (one byte a pixel, rows from the top; empty for a blank glyph), its place from
/// the pen at the line's top and its advance, all in pixels.
/// </summary>
public sealed record GlyphBitmap(int Width, int Height, byte[] Coverage, int OffsetX, int OffsetY, float Advance)
{
    public bool IsBlank => Coverage.Length == 0 || !Coverage.AsSpan().ContainsAnyExcept((byte)0);
}
