using System.Globalization;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The pictures of the battle's card hand and clash display: a frame per rarity laid over the card art, a disc per
/// attribute behind the cost, the cost digits, the card's and the gauge's glows, the gauge's mark and the clash
/// modifiers' labels.
/// </summary>
internal sealed class BattleSkillArtGenerator(ArtContext context) : IAssetGenerator
{
    /// <summary>The labels of the clash modifiers from the counter on.</summary>
    private static readonly string[] labelWords = ["カウンター", "合気", "ガード", "ガードブレイク", "効果無効"];

    public IEnumerable<GeneratedAsset> Generate()
    {
        for (var rarity = 1; rarity <= BattleSkillPictures.Rarities; rarity++)
        {
            yield return Cover(BattleSkillPictures.Cover(rarity), Palette.Rarity[rarity - 1]);
        }
        for (var attribute = 0; attribute < BattleSkillPictures.Attributes; attribute++)
        {
            yield return CostBack(BattleSkillPictures.CostBack(attribute), Palette.Attribute[attribute]);
        }
        for (var number = 0; number < BattleSkillPictures.Digits; number++)
        {
            yield return Digit(BattleSkillPictures.Digit(number), number);
        }
        yield return Glow(BattleSkillPictures.Glow, 164, 194, 30, Palette.PaleGold);
        yield return Glow(BattleSkillPictures.GaugeGlow, 424, 42, 21, Palette.Ivory);
        yield return Mark(BattleSkillPictures.Mark);
        for (var type = 1; type <= BattleSkillPictures.Labels; type++)
        {
            yield return Label(BattleSkillPictures.Label(type), labelWords[type - 1]);
        }
    }

    /// <summary>A frame of the rarity's colour with an open middle, so the card art shows through.</summary>
    private static GeneratedAsset Cover(string path, Rgba trim)
    {
        var picture = new Picture(128, 160);
        picture.StrokeRoundedRect(2, 2, 124, 156, 14, 7, trim.Darker(0.35f));
        picture.StrokeRoundedRect(4, 4, 120, 152, 12, 3, trim.Lighter(0.25f));
        picture.FillCircle(64, 6, 6, Paint.Solid(trim.Lighter(0.4f)));
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private static GeneratedAsset CostBack(string path, Rgba hue)
    {
        var picture = new Picture(64, 64);
        picture.FillCircle(32, 32, 30, Paint.Vertical(hue.Lighter(0.25f), hue.Darker(0.3f), 2, 62));
        picture.StrokeRoundedRect(3, 3, 58, 58, 29, 3, Palette.Ivory);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A digit in ivory outlined in ink on a clear ground; the display tints it.</summary>
    private GeneratedAsset Digit(string path, int number)
    {
        var picture = new Picture(96, 120);
        context.Lettering.DrawCentred(picture, number.ToString(CultureInfo.InvariantCulture), 48, 4, 104, 92, Palette.Ivory, Palette.Ink, 5);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A soft rounded light fading out towards its edge.</summary>
    private static GeneratedAsset Glow(string path, int width, int height, float radius, Rgba colour)
    {
        var picture = new Picture(width, height);
        const int Rings = 8;
        for (var ring = 0; ring < Rings; ring++)
        {
            var inset = ring * radius / Rings;
            picture.FillRoundedRect(inset, inset, width - (2 * inset), height - (2 * inset), Math.Max(2f, radius - inset), Paint.Solid(colour), 0.14f);
        }
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private static GeneratedAsset Mark(string path)
    {
        var picture = new Picture(4, 22);
        picture.FillRoundedRect(0, 0, 4, 22, 2, Paint.Solid(Palette.Ivory), 0.85f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Label(string path, string word)
    {
        var picture = new Picture(240, 56);
        ArtKit.Panel(picture, 2, 2, 236, 52, 24, Palette.Gold.Lighter(0.15f), Palette.Gold.Darker(0.4f), Palette.Ivory, 2);
        context.Lettering.DrawCentred(picture, word, 120, 8, 34, 220, Palette.Ivory, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
