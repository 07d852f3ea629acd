/*
 * Picks a figure's palette from its skeleton name and a flag for the second player. For looks the
 * name up in a fixed table, after dropping a second-player suffix, and otherwise builds colours
 * from a hash of the name, so an unlisted fighter still looks the same on every run. The table is
 * parsed once, when the class is first used.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;

namespace AssetBuilder.Fighters;

/// <summary>
/// Each sample fighter's colours by skeleton name: its own first-player set and a contrasting second-player set,
/// so a mirror match tells the two apart. A name not listed gets colours derived from its hash.
/// </summary>
public static class FighterLooks
{
    /// <summary>
    /// Names match by exact case. In each pair hair and skin are the same, so a fighter stays
    /// recognisable and the clothes carry the contrast. A colour that does not parse throws while
    /// the class initialises, which makes every later call to For fail too.
    /// </summary>
    private static readonly Dictionary<string, (FighterLook First, FighterLook Second)> known = new(StringComparer.Ordinal)
    {
        ["vorn"] = (Look("#d23c2e", "#2f3550", "#f2c14e", "#3b2a20", "#f1c6a0"), Look("#2e6fd2", "#2c2c34", "#e8e8f0", "#3b2a20", "#f1c6a0")),
        ["galrec"] = (Look("#4b7a3a", "#5a4632", "#d9a441", "#a33b1f", "#d9a27a"), Look("#7a3a6e", "#3a3346", "#c9d6df", "#a33b1f", "#d9a27a")),
        ["tessaldo"] = (Look("#6b6f7a", "#30323a", "#b83232", "#e6e6e6", "#c68b62"), Look("#8c6b2e", "#3a3022", "#3a78b8", "#e6e6e6", "#c68b62")),
        ["pilmo"] = (Look("#f08bb4", "#5b4a8a", "#ffffff", "#ffd35a", "#f6d2b4"), Look("#7fd1c8", "#3c5a8a", "#ffffff", "#ffd35a", "#f6d2b4")),
        ["mott"] = (Look("#e38b2c", "#4a3b2a", "#2b2b2b", "#1e1e1e", "#b97a56"), Look("#5fa8d3", "#2d3e4f", "#f5f5f5", "#1e1e1e", "#b97a56")),
        ["lorvantis"] = (Look("#2b3a67", "#1c2238", "#c0c8d8", "#d8d0c0", "#e9c3a5"), Look("#7b2431", "#2e1a1e", "#d4af37", "#d8d0c0", "#e9c3a5")),
        ["kadmir"] = (Look("#26262c", "#3b1e1e", "#c1272d", "#f0f0f0", "#caa07e"), Look("#ececec", "#8a8a94", "#26262c", "#f0f0f0", "#caa07e")),
        ["bousouzoku"] = (Look("#242424", "#1a1a6e", "#e0312b", "#d9b36c", "#e8bd97"), Look("#6e1a1a", "#242424", "#f2f2f2", "#d9b36c", "#e8bd97")),
        ["quellasto"] = (Look("#6d4c8f", "#2e2440", "#9be3c4", "#c9c9c9", "#e6c0a0"), Look("#8f6d4c", "#40302e", "#c49be3", "#c9c9c9", "#e6c0a0")),
        ["karateka"] = (Look("#f4f4f4", "#ededed", "#222222", "#222222", "#e2b28c"), Look("#1f2a44", "#1f2a44", "#f4f4f4", "#222222", "#e2b28c")),
        ["keikan"] = (Look("#2d4f8e", "#1f2f55", "#e6c35c", "#2a2a2a", "#e7bf9b"), Look("#5c6f8e", "#2f3a55", "#f4f4f4", "#2a2a2a", "#e7bf9b")),
        ["kidotai"] = (Look("#34403a", "#232b27", "#9aa3a0", "#1a1a1a", "#d7a983"), Look("#40343a", "#2b2327", "#a39a9d", "#1a1a1a", "#d7a983")),
        ["shineitai"] = (Look("#5e1f3a", "#2a1420", "#e0c070", "#3a2a1a", "#efc9a8"), Look("#1f5e4a", "#142a20", "#e0c070", "#3a2a1a", "#efc9a8")),
        ["torvendo"] = (Look("#8a5a2b", "#3e2a18", "#4fb0c6", "#5a3a22", "#c88e64"), Look("#2b5a8a", "#182a3e", "#c6b04f", "#5a3a22", "#c88e64")),
        ["yakuza"] = (Look("#f0f0ea", "#e6e6de", "#b3121b", "#111111", "#e3b996"), Look("#2a2a30", "#1e1e22", "#d4af37", "#111111", "#e3b996")),
    };

    public static FighterLook For(string skeletonName, bool secondColours)
    {
        // The suffix is dropped just for second colours: "vorn_2p" with the flag set finds "vorn"
        // and its second set, while "vorn_2p" without the flag misses the table and is hashed.
        var name = secondColours && skeletonName.EndsWith("_2p", StringComparison.Ordinal) ? skeletonName[..^3] : skeletonName;
        if (known.TryGetValue(name, out var looks))
        {
            return secondColours ? looks.Second : looks.First;
        }
        // Hashes the full name, suffix included, so an unlisted fighter's "_2p" skeleton gets
        // different colours from its first. string.GetHashCode would not do here, as it changes
        // between runs.
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(skeletonName));
        // Takes three neighbouring bytes; the starts 0, 3, 6 and 9 keep the four tones from
        // sharing any.
        Color Tone(int i, float lightness) => new(Channel(hash[i], lightness), Channel(hash[i + 1], lightness), Channel(hash[i + 2], lightness));
        return new FighterLook(Tone(0, 0.7f), Tone(3, 0.4f), Tone(6, 0.9f), Tone(9, 0.3f), Color.FromBytes(0xe8, 0xbd, 0x97));
    }

    /// <summary>
    /// Lightness sets the span above a floor of 0.1: trousers at 0.4 range from 0.1 to 0.5, trim at
    /// 0.9 from 0.1 to 1.
    /// </summary>
    private static float Channel(byte value, float lightness) => Math.Clamp(value / 255f * lightness + 0.1f, 0f, 1f);

    /// <summary>
    /// The arguments are all strings, so a swapped pair compiles and shows up just as wrong
    /// colours.
    /// </summary>
    private static FighterLook Look(string top, string trousers, string trim, string hair, string skin) =>
        FighterLook.FromHex(top, trousers, trim, hair, skin);
}
