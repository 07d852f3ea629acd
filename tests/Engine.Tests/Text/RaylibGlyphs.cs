/*
 * Rasterises glyphs through Raylib's native font loader and copies them into managed RenderedGlyph
 * records. Rasterise calls LoadFontData, reads the returned native array field by field at offsets
 * taken from the Raylib_cs structs, and frees it with UnloadFontData. The records own their
 * pixels, so they stay valid after the native memory is gone.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Tests.Text;

/// <summary>
/// Raylib's CPU-side font loader (stb_truetype) — the same native LoadFontData and UnloadFontData that
/// <see cref="Raylib.LoadFontData"/> binds, declared here with arrays so this project needs no unsafe code.
/// No window is needed.
/// </summary>
internal static class RaylibGlyphs
{
    /// <summary>The glyphs of <paramref name="codePoints"/>, or null when Raylib cannot read the font.</summary>
    public static RenderedGlyph[]? Rasterise(byte[] font, int size, int[] codePoints)
    {
        IntPtr glyphs = LoadFontData(font, font.Length, size, codePoints, codePoints.Length, FontType.Default);
        if (glyphs == IntPtr.Zero)
        {
            return null;
        }
        try
        {
            int stride = Marshal.SizeOf<GlyphInfo>();
            int image = Marshal.OffsetOf<GlyphInfo>(nameof(GlyphInfo.Image)).ToInt32();
            // Image is embedded in GlyphInfo by value, so a field's position is the offset of
            // Image plus the offset inside it.
            int data = image + Marshal.OffsetOf<Image>("Data").ToInt32();
            int width = image + Marshal.OffsetOf<Image>(nameof(Image.Width)).ToInt32();
            int height = image + Marshal.OffsetOf<Image>(nameof(Image.Height)).ToInt32();
            int advance = Marshal.OffsetOf<GlyphInfo>(nameof(GlyphInfo.AdvanceX)).ToInt32();
            int value = Marshal.OffsetOf<GlyphInfo>(nameof(GlyphInfo.Value)).ToInt32();
            // ToArray must run inside the try block: a lazy sequence would read the glyphs only
            // after the finally block had freed them.
            return Enumerable.Range(0, codePoints.Length).Select(i =>
            {
                IntPtr glyph = glyphs + i * stride;
                int w = Marshal.ReadInt32(glyph, width);
                int h = Marshal.ReadInt32(glyph, height);
                // One byte per pixel. A glyph without a bitmap keeps zeroed pixels, because
                // Marshal.Copy throws on a null source.
                var pixels = new byte[Math.Max(0, w * h)];
                IntPtr bitmap = Marshal.ReadIntPtr(glyph, data);
                if (bitmap != IntPtr.Zero)
                {
                    Marshal.Copy(bitmap, pixels, 0, pixels.Length);
                }
                return new RenderedGlyph(Marshal.ReadInt32(glyph, value), w, h, Marshal.ReadInt32(glyph, advance), pixels);
            }).ToArray();
        }
        finally
        {
            // The count must match the one given to LoadFontData, as the native side releases each
            // glyph's image as well as the array.
            UnloadFontData(glyphs, codePoints.Length);
        }
    }

    [DllImport(Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr LoadFontData(
        byte[] fileData, int dataSize, int fontSize, int[] codepoints, int codepointCount, FontType type);

    [DllImport(Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl)]
    private static extern void UnloadFontData(IntPtr glyphs, int glyphCount);
}
