using System.Numerics;
using Engine;
using Engine.Drawing;

namespace App.MetaViews;

/// <summary>
/// Painted stand-ins for the pictures the meta views name by path (item icons, treasure boxes, card art, fighter
/// icons) until downloaded art exists: served through the engine's asset lookup ahead of whatever it had before.
/// </summary>
public static class ShowcaseArt
{
    private const int Size = 96;

    /// <summary>A lookup that paints the showcase's pictures and hands every other path to <paramref name="next"/>.</summary>
    public static Func<string, Type, object?> Wrap(Func<string, Type, object?> next)
    {
        var painted = new Dictionary<(string, Type), object?>();
        return (path, type) =>
        {
            if (!painted.TryGetValue((path, type), out var asset))
            {
                asset = Paint(path) is { } texture ? (type == typeof(Sprite) ? new Sprite(texture) { Name = path } : texture) : next(path, type);
                painted[(path, type)] = asset;
            }
            return asset;
        };
    }

    private static Texture? Paint(string path) => path switch
    {
        "ItemIcon/Item_5102001.png" => Potion(new Color(0.45f, 0.85f, 0.4f)),
        "ItemIcon/Item_5102002.png" => Potion(new Color(0.95f, 0.45f, 0.75f)),
        _ when path.StartsWith("ItemIcon/", StringComparison.Ordinal) => Potion(new Color(0.45f, 0.7f, 1f)),
        _ when path.StartsWith("Treasure/", StringComparison.Ordinal) => Box(path),
        _ when path.StartsWith("SkillCard/", StringComparison.Ordinal) => Card(),
        _ when path.StartsWith("SkillFrame/", StringComparison.Ordinal) => Frame(Tone(path)),
        _ when path.StartsWith("SkillCost/", StringComparison.Ordinal) || path.StartsWith("SkillBadge/", StringComparison.Ordinal) => Badge(Tone(path)),
        _ when path.StartsWith("CharacterIcon/", StringComparison.Ordinal) => Potion(new Color(0.9f, 0.6f, 0.35f)),
        "BuffIcon/Arrow_Up.png" => Arrow(up: true),
        "BuffIcon/Arrow_Down.png" => Arrow(up: false),
        _ when path.StartsWith("BuffIcon/", StringComparison.Ordinal) => Badge(Tone(path)),
        "StageMark/Arrow.png" => Pointer(),
        "StageMark/Main.png" => Badge(new Color(1f, 0.8f, 0.3f)),
        "StageMark/Sub.png" => Badge(new Color(0.35f, 0.6f, 0.95f)),
        // Name plates are lettered art; the layout's caption stands in for them.
        _ when path.StartsWith("CharacterName/", StringComparison.Ordinal) => Draw((_, _) => Color.Clear),
        _ => null,
    };

    // A round flask: a soft disc of the colour, lit from the top left, with a cork.
    private static Texture Potion(Color colour) => Draw((x, y) =>
    {
        var p = new Vector2(x, y) - new Vector2(48, 54);
        var d = p.Length();
        if (y < 24 && MathF.Abs(x - 48) < 10)
        {
            return y < 14 ? new Color(0.62f, 0.45f, 0.3f) : new Color(0.85f, 0.9f, 1f, 0.9f);
        }
        if (d > 34)
        {
            return d > 37 ? Color.Clear : new Color(0.95f, 0.97f, 1f, 0.95f);
        }
        var light = Math.Clamp(1.15f - (Vector2.Distance(new Vector2(x, y), new Vector2(38, 42)) / 55f), 0.55f, 1.15f);
        var highlight = Vector2.Distance(new Vector2(x, y), new Vector2(36, 42)) < 7 ? 0.5f : 0f;
        return new Color(Math.Min(1f, (colour.R * light) + highlight), Math.Min(1f, (colour.G * light) + highlight), Math.Min(1f, (colour.B * light) + highlight));
    });

    // A chest in bronze, silver or gold; an open one shows its glowing inside under a raised lid.
    private static Texture Box(string path)
    {
        var metal = path.Contains("Gold", StringComparison.Ordinal) ? new Color(1f, 0.8f, 0.25f)
            : path.Contains("Silver", StringComparison.Ordinal) ? new Color(0.8f, 0.85f, 0.92f)
            : new Color(0.8f, 0.5f, 0.3f);
        var open = path.Contains("Open", StringComparison.Ordinal);
        var wood = new Color(0.45f, 0.27f, 0.16f);
        return Draw((x, y) =>
        {
            var inBody = x is >= 12 and < 84 && y is >= 46 and < 86;
            var inLid = open ? x is >= 14 and < 82 && y is >= 12 and < 30 : x is >= 12 and < 84 && y is >= 22 and < 46;
            if (open && x is >= 16 and < 80 && y is >= 36 and < 46)
            {
                return new Color(1f, 0.95f, 0.6f);
            }
            if (!inBody && !inLid)
            {
                return Color.Clear;
            }
            var band = x is >= 12 and < 18 or >= 78 and < 84 || y is >= 46 and < 51 || (!open && y is >= 22 and < 27) || (open && y is >= 12 and < 17);
            var clasp = !open && x is >= 42 and < 54 && y is >= 40 and < 56;
            return band || clasp ? metal : wood;
        });
    }

    // The colour of a rarity (frames) or an attribute (cost backs, marks) by the digit ending the name.
    private static Color Tone(string path) => path[^5] switch
    {
        '0' => new Color(0.6f, 0.45f, 0.85f),
        '1' => new Color(0.35f, 0.6f, 0.95f),
        '2' => new Color(0.92f, 0.35f, 0.3f),
        '3' => new Color(0.4f, 0.78f, 0.45f),
        _ => new Color(1f, 0.8f, 0.3f),
    };

    // A card frame: a bevelled border of the colour around a clear middle.
    private static Texture Frame(Color colour) => Draw((x, y) =>
    {
        var edge = Math.Min(Math.Min(x, y), Math.Min(Size - 1 - x, Size - 1 - y));
        return edge switch
        {
            < 2 => new Color(colour.R * 0.55f, colour.G * 0.55f, colour.B * 0.55f),
            < 7 => colour,
            < 8 => new Color(1f, 1f, 1f, 0.7f),
            _ => Color.Clear,
        };
    });

    // A rising green or falling red arrow head on a clear ground.
    private static Texture Arrow(bool up) => Draw((x, y) =>
    {
        var row = up ? y : Size - 1 - y;
        var half = (row - 16) * 0.5f;
        var inHead = row is >= 16 and < 56 && MathF.Abs(x - 47.5f) <= half;
        var inStem = row is >= 56 and < 84 && MathF.Abs(x - 47.5f) <= 9f;
        return inHead || inStem ? (up ? new Color(0.35f, 0.9f, 0.4f) : new Color(0.95f, 0.35f, 0.3f)) : Color.Clear;
    });

    // A gold head pointing right, the way to a stage.
    private static Texture Pointer() => Draw((x, y) =>
        x is >= 24 and < 72 && MathF.Abs(y - 47.5f) <= (72 - x) * 0.9f ? new Color(1f, 0.8f, 0.35f) : Color.Clear);

    // A round badge of the colour with a light rim.
    private static Texture Badge(Color colour) => Draw((x, y) =>
    {
        var d = Vector2.Distance(new Vector2(x, y), new Vector2(47.5f, 47.5f));
        return d > 47 ? Color.Clear : d > 42 ? new Color(1f, 1f, 1f, 0.9f) : colour;
    });

    // Card art: a dusk gradient with a bright emblem.
    private static Texture Card() => Draw((x, y) =>
    {
        var t = y / (float)Size;
        var emblem = Vector2.Distance(new Vector2(x, y), new Vector2(48, 44)) < 20;
        return emblem ? new Color(1f, 0.85f, 0.45f) : Color.Lerp(new Color(0.55f, 0.25f, 0.55f), new Color(0.15f, 0.12f, 0.35f), t);
    });

    // Rows run from the top of the picture down.
    private static Texture Draw(Func<int, int, Color> colourAt)
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var c = colourAt(x, y);
                var i = ((y * Size) + x) * 4;
                pixels[i] = (byte)(c.R * 255f);
                pixels[i + 1] = (byte)(c.G * 255f);
                pixels[i + 2] = (byte)(c.B * 255f);
                pixels[i + 3] = (byte)(c.A * 255f);
            }
        }
        return new Texture(Size, Size, pixels);
    }
}
