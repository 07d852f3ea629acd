using System.Globalization;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The pictures of the battle's hit and number effects: outlined digits in five colours, the damage and chain
/// captions, the plus sign, a starburst per blow weight, the sound words of blows and cut-ins, a blood drop, the rush
/// bar's spark and a glowing aura per status change, around the body or as a ring at the feet.
/// </summary>
internal sealed class BattleEffectArtGenerator(ArtContext context) : IAssetGenerator
{
    private static readonly Rgba[] digitHues = Palette.Digits;

    private static readonly string[] words = ["ドカッ", "バキッ", "ドゴォ", "ズドン", "ガツッ"];
    private static readonly string[] cutinWords = ["ドドドド", "ズガァン"];

    /// <summary>By body effect type: the aura's hue and whether it rises (a raise) or sinks.</summary>
    private static readonly (Rgba Hue, bool Rises)[] bodyAuras =
    [
        (Rgba.Hex("#ff6a3a"), true), (Rgba.Hex("#a83a5a"), false), (Rgba.Hex("#4aa8ff"), true), (Rgba.Hex("#4a5a9a"), false),
        (Rgba.Hex("#c77bff"), true), (Rgba.Hex("#6a4a8a"), false), (Rgba.Hex("#7ee06a"), true), (Rgba.Hex("#b8bccb"), false),
    ];

    private static readonly (Rgba Hue, bool Rises)[] footAuras = [(Rgba.Hex("#5ae0e8"), true), (Rgba.Hex("#8a6ad8"), false)];

    public IEnumerable<GeneratedAsset> Generate()
    {
        for (var set = 0; set < BattleEffectPictures.DigitSets.Count; set++)
        {
            for (var number = 0; number < BattleEffectPictures.Digits; number++)
            {
                yield return Digit(BattleEffectPictures.Digit(BattleEffectPictures.DigitSets[set], number), number, digitHues[set]);
            }
        }
        yield return Word(BattleEffectPictures.DamageCaption(0), "DAMAGE", 220, 52, 36, digitHues[0].Lighter(0.35f), 3);
        yield return Word(BattleEffectPictures.DamageCaption(1), "DAMAGE", 220, 52, 36, digitHues[1].Lighter(0.35f), 3);
        yield return Word(BattleEffectPictures.ChainCaption(0), "HIT", 160, 64, 48, Palette.Gold, 4);
        yield return Word(BattleEffectPictures.ChainCaption(1), "連打", 160, 64, 48, digitHues[2].Lighter(0.25f), 4);
        yield return Word(BattleEffectPictures.Plus, "+", 64, 80, 64, digitHues[0], 4);
        for (var weight = 1; weight <= BattleEffectPictures.Weights; weight++)
        {
            yield return Knock(BattleEffectPictures.Knock(weight), weight);
        }
        for (var number = 1; number <= BattleEffectPictures.Words; number++)
        {
            var hue = Rgba.Lerp(Rgba.Hex("#ffe04a"), Rgba.Hex("#ff7a2a"), (number - 1) / 4f);
            yield return Word(BattleEffectPictures.Word(number), words[number - 1], 360, 150, 110, hue, 9);
        }
        for (var number = 1; number <= BattleEffectPictures.CutinWords; number++)
        {
            yield return Word(BattleEffectPictures.CutinWord(number), cutinWords[number - 1], 520, 170, 120, Rgba.Hex("#ff5a3a"), 10);
        }
        yield return Blood(BattleEffectPictures.Blood);
        yield return Spark(BattleEffectPictures.RushEdge);
        for (var type = 0; type < BattleEffectPictures.BodyAuras; type++)
        {
            yield return BodyAura(BattleEffectPictures.BodyAura(type), bodyAuras[type].Hue, bodyAuras[type].Rises);
        }
        for (var type = 0; type < BattleEffectPictures.FootAuras; type++)
        {
            yield return FootAura(BattleEffectPictures.FootAura(type), footAuras[type].Hue, footAuras[type].Rises);
        }
    }

    /// <summary>A digit in its colour, outlined in ink, with room around it for the outline the display may add.</summary>
    private GeneratedAsset Digit(string path, int number, Rgba hue)
    {
        var picture = new Picture(80, 112);
        var text = number.ToString(CultureInfo.InvariantCulture);
        // A pale rim round the ink outline keeps the digit clear of any dark ground behind it.
        context.Lettering.DrawCentred(picture, text, 40, 6, 96, 66, Palette.Ivory, Palette.Ivory, 9);
        context.Lettering.DrawCentred(picture, text, 40, 6, 96, 66, hue, Palette.Ink, 5);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Word(string path, string text, int width, int height, int size, Rgba hue, int outline)
    {
        var picture = new Picture(width, height);
        ArtKit.Word(picture, context.Lettering, text, size, hue, outline);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A starburst: the heavier the blow, the more and the longer its rays and the hotter its core.</summary>
    private static GeneratedAsset Knock(string path, int weight)
    {
        const int Size = 256;
        const float Centre = Size / 2f;
        var picture = new Picture(Size, Size);
        var rays = 6 + (weight * 2);
        var hot = Rgba.Lerp(Palette.PaleGold, Rgba.Hex("#ff7a3a"), (weight - 1) / 3f);
        for (var ring = 0; ring < 6; ring++)
        {
            picture.FillCircle(Centre, Centre, 40 + (ring * 14), Paint.Solid(hot), 0.07f);
        }
        for (var ray = 0; ray < rays; ray++)
        {
            var angle = ray * MathF.Tau / rays;
            var length = (ray % 2 == 0 ? 0.92f : 0.62f) * (Centre - 8);
            picture.FillCapsule(Centre, Centre, Centre + (MathF.Cos(angle) * length), Centre + (MathF.Sin(angle) * length), 5 + weight, Paint.Solid(hot), 0.85f);
            picture.FillCapsule(Centre, Centre, Centre + (MathF.Cos(angle) * length * 0.8f), Centre + (MathF.Sin(angle) * length * 0.8f), 2 + (weight / 2f), Paint.Solid(Palette.Ivory));
        }
        picture.FillCircle(Centre, Centre, 26 + (weight * 4), Paint.Solid(hot.Lighter(0.3f)));
        picture.FillCircle(Centre, Centre, 16 + (weight * 3), Paint.Solid(Palette.Ivory));
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A round drop, dark at its rim.</summary>
    private static GeneratedAsset Blood(string path)
    {
        var picture = new Picture(32, 32);
        picture.FillCircle(16, 16, 15, Paint.Vertical(Rgba.Hex("#e0283a"), Rgba.Hex("#7a0a14"), 1, 31));
        picture.FillCircle(11, 10, 4, Paint.Solid(Rgba.Hex("#ff8a8a")), 0.6f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A tall soft spark in white gold.</summary>
    private static GeneratedAsset Spark(string path)
    {
        var picture = new Picture(48, 96);
        for (var ring = 0; ring < 6; ring++)
        {
            picture.FillEllipse(24, 48, 22 - (ring * 3), 46 - (ring * 7), Paint.Solid(Palette.PaleGold), 0.2f);
        }
        picture.FillEllipse(24, 48, 5, 30, Paint.Solid(Palette.Ivory));
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A glowing column around a body, with chevrons pointing up for a raise and down for a lowering.</summary>
    private static GeneratedAsset BodyAura(string path, Rgba hue, bool rises)
    {
        var picture = new Picture(256, 320);
        for (var ring = 0; ring < 8; ring++)
        {
            picture.FillEllipse(128, 170, 120 - (ring * 12), 148 - (ring * 12), Paint.Vertical(hue.Lighter(0.3f), hue, 20, 320), 0.08f);
        }
        picture.FillEllipse(128, 290, 110, 26, Paint.Solid(hue.Lighter(0.2f)), 0.35f);
        for (var row = 0; row < 3; row++)
        {
            var y = 70 + (row * 70);
            var tip = rises ? y - 14 : y + 14;
            foreach (var x in new[] { 46f, 210f })
            {
                picture.FillCapsule(x - 15, y, x, tip, 3.5f, Paint.Solid(hue.Lighter(0.5f)), 0.6f);
                picture.FillCapsule(x, tip, x + 15, y, 3.5f, Paint.Solid(hue.Lighter(0.5f)), 0.6f);
            }
        }
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A ring lying at the feet, with chevrons running up or down across it.</summary>
    private static GeneratedAsset FootAura(string path, Rgba hue, bool rises)
    {
        var picture = new Picture(320, 128);
        for (var ring = 0; ring < 5; ring++)
        {
            picture.FillEllipse(160, 80, 150 - (ring * 14), 40 - (ring * 4), Paint.Solid(hue), 0.12f);
        }
        picture.FillEllipse(160, 80, 150, 40, Paint.Solid(hue.Lighter(0.4f)), 0.25f);
        foreach (var x in new[] { 96f, 160f, 224f })
        {
            var tip = rises ? 18f : 62f;
            var root = rises ? 52f : 28f;
            picture.FillCapsule(x - 20, root, x, tip, 6, Paint.Solid(hue.Lighter(0.5f)));
            picture.FillCapsule(x, tip, x + 20, root, 6, Paint.Solid(hue.Lighter(0.5f)));
        }
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
