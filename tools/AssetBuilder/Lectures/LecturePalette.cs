/*
 * Holds the fixed colours for painting the lecture pictures, each unpacked once, at type
 * initialisation, from a 24-bit literal by the helper at the end.
 */
using Engine;

namespace AssetBuilder.Lectures;

/// <summary>The game's interface colours as the lecture pictures paint them: indigo windows, the warm accent, orange and slate.</summary>
public static class LecturePalette
{
    public static readonly Color BackdropTop = Hex(0x222b4a);
    public static readonly Color BackdropBottom = Hex(0x141a2e);
    public static readonly Color PanelTop = Hex(0x323c63);
    public static readonly Color PanelBottom = Hex(0x1d2340);
    public static readonly Color Rim = Hex(0x9fb2e8);
    public static readonly Color Accent = Hex(0xffc35a);
    public static readonly Color Orange = Hex(0xffa447);
    public static readonly Color OrangeDeep = Hex(0xe2551c);
    public static readonly Color Slate = Hex(0x66718f);
    public static readonly Color SlateDeep = Hex(0x3c4460);
    public static readonly Color Text = Hex(0xf1f3fa);
    public static readonly Color Caption = Hex(0xc9d1ea);
    public static readonly Color Red = Hex(0xff5a4a);
    public static readonly Color Outline = Hex(0x0b0f1e);

    /// <summary>
    /// Reads the bytes from high to low as red, green and blue and divides by 255f to reach 0 to 1:
    /// 0xffc35a gives 255, 195, 90, so about 1, 0.765, 0.353.
    /// </summary>
    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f);
}
