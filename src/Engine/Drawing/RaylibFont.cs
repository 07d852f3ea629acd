/*
 * Loads a font from bytes held in memory and measures text with it. The constructor only collects
 * code points; the first Get loads the atlas, and a later Get rebuilds it when its text brings a
 * new code point. Each rebuild unloads the previous font, so a Font from an earlier Get must not
 * be kept across calls.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Drawing;

/// <summary>
/// A font whose glyph atlas grows on demand: when a text needs code points the atlas lacks, the atlas is rebuilt with
/// them added. Needs a window (the atlas is a GPU texture).
/// </summary>
internal sealed class RaylibFont : IDisposable
{
    private const int AtlasSize = 64;
    private readonly byte[] data;
    private readonly string fileType;
    private readonly SortedSet<int> codepoints = [];
    private Font font;
    private bool loaded;

    public RaylibFont(byte[] data)
    {
        this.data = data;
        fileType = data.Length >= 4 && data[0] == (byte)'O' && data[1] == (byte)'T' && data[2] == (byte)'T' && data[3] == (byte)'O' ? ".otf" : ".ttf";
        for (var c = 0x20; c < 0x7F; c++)
        {
            codepoints.Add(c);
        }
        for (var c = 0x3040; c < 0x3100; c++)
        {
            codepoints.Add(c);
        }
        codepoints.Add(0x3000);
        codepoints.Add(0x3001);
        codepoints.Add(0x3002);
    }

    public Font Get(string text)
    {
        var missing = false;
        foreach (var rune in text.EnumerateRunes())
        {
            // Add returns false for a code point already held, so only new ones force a rebuild;
            // control characters such as a line feed (0x0A) are skipped.
            if (rune.Value >= 0x20 && codepoints.Add(rune.Value))
            {
                missing = true;
            }
        }
        if (!loaded || missing)
        {
            Reload();
        }
        return font;
    }

    public Vector2 Measure(string text, float fontSize) => Raylib.MeasureTextEx(Get(text), text, fontSize, 0f);

    public void Dispose()
    {
        // Clearing the flag makes a repeated call do nothing and lets a later Get load again.
        if (loaded)
        {
            Raylib.UnloadFont(font);
            loaded = false;
        }
    }

    private void Reload()
    {
        Dispose();
        var points = codepoints.ToArray();
        font = Raylib.LoadFontFromMemory(fileType, data, AtlasSize, points, points.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        loaded = true;
    }
}
