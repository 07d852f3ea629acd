using Raylib_cs;

namespace Engine.Drawing;

/// <summary>
/// A glyph in a font atlas: its page and pixel rectangle there, and its ink box in ems from the pen on the baseline
/// (y up). A blank glyph (a space) has no pixels.
/// </summary>
internal readonly record struct AtlasGlyph(int Page, Rectangle Source, float Left, float Top, float Width, float Height)
{
    public static readonly AtlasGlyph Blank = new(-1, default, 0f, 0f, 0f, 0f);

    public bool IsBlank => Page < 0;
}
