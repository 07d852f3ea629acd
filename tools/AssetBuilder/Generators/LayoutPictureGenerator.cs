using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The small pictures layouts name by path: the card attributes' badges, the effect rows' arrows, the drop list's stage
/// marks, the versus screen's title covers, the home page's deck pictures and the plates behind honorary titles.
/// </summary>
internal sealed class LayoutPictureGenerator(ArtContext context) : IAssetGenerator
{
    private static readonly string[] attributes = ["特殊", "武技", "暴力", "卑劣"];
    private static readonly string[] decks = ["A", "B", "C"];
    private static readonly string[] plates = ["N", "R", "SR", "SSR"];

    public IEnumerable<GeneratedAsset> Generate()
    {
        for (var attribute = 0; attribute < AssetPathGetting.SkillAttributeBadges.Count; attribute++)
        {
            yield return Plate(AssetPathGetting.SkillAttributeBadges[attribute], 72, 36, attributes[attribute], Palette.Attribute[attribute], 20);
        }
        yield return Arrow(AssetPathGetting.StatusArrows[0], up: true);
        yield return Arrow(AssetPathGetting.StatusArrows[1], up: false);
        yield return Plate(AssetPathGetting.StageMarks[0], 96, 40, "メイン", Palette.Gold, 20);
        yield return Plate(AssetPathGetting.StageMarks[1], 96, 40, "サイド", Palette.Attribute[1], 20);
        yield return Pointer(AssetPathGetting.StageMarks[2]);
        for (var cover = 0; cover < AssetPathGetting.VersusCovers.Count; cover++)
        {
            yield return Cover(AssetPathGetting.VersusCovers[cover], Palette.Rarity[cover + 1]);
        }
        for (var deck = 0; deck < AssetPathGetting.HomeDeckPictures.Count; deck++)
        {
            yield return Deck(AssetPathGetting.HomeDeckPictures[deck], decks[deck]);
        }
        for (var look = 0; look < plates.Length; look++)
        {
            yield return TitlePlate(AssetPathGetting.GetTitlePlate(plates[look]), Palette.Rarity[look]);
        }
    }

    /// <summary>A rounded plate in the colour with its word in ink.</summary>
    private GeneratedAsset Plate(string path, int width, int height, string word, Rgba colour, int size)
    {
        var picture = new Picture(width, height);
        ArtKit.Panel(picture, 1, 1, width - 2, height - 4, height / 3f, colour.Lighter(0.2f), colour.Darker(0.25f), Palette.Ink, 2);
        context.Lettering.DrawCentred(picture, word, width / 2f, (height - size) / 2f - 2, size, width - 10, Palette.Ivory, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A chevron on a small disc: warm and pointing up for a raise, cool and pointing down for a lowering.</summary>
    private static GeneratedAsset Arrow(string path, bool up)
    {
        const int size = 32;
        var hue = up ? Palette.Raise : Palette.Lower;
        var picture = new Picture(size, size);
        picture.FillCircle(size / 2f, size / 2f, (size / 2f) - 1, Paint.Vertical(hue.Lighter(0.3f), hue.Darker(0.3f), 1, size - 1));
        var tip = up ? 9f : 23f;
        var foot = up ? 20f : 12f;
        picture.FillCapsule(9, foot, 16, tip, 2.6f, Paint.Solid(Palette.Ivory));
        picture.FillCapsule(16, tip, 23, foot, 2.6f, Paint.Solid(Palette.Ivory));
        picture.FillCapsule(16, tip, 16, up ? 25f : 7f, 2.6f, Paint.Solid(Palette.Ivory));
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A gold chevron pointing right, to the stage a drop comes from.</summary>
    private static GeneratedAsset Pointer(string path)
    {
        var picture = new Picture(40, 40);
        picture.FillCapsule(14, 9, 27, 20, 4, Paint.Solid(Palette.Ink), 0.6f);
        picture.FillCapsule(27, 20, 14, 31, 4, Paint.Solid(Palette.Ink), 0.6f);
        picture.FillCapsule(13, 8, 26, 19, 3, Paint.Solid(Palette.Gold));
        picture.FillCapsule(26, 19, 13, 30, 3, Paint.Solid(Palette.Gold));
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>The band behind a fighter's title on the versus screen, rimmed in its rarity's colour.</summary>
    private static GeneratedAsset Cover(string path, Rgba rim)
    {
        var picture = new Picture(380, 56);
        ArtKit.Panel(picture, 2, 2, 376, 50, 24, Rgba.Lerp(Palette.Dusk, rim, 0.35f), Palette.Night, rim, 3);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A pale stack of cards with the deck's letter; the layout tints it in the accent colour.</summary>
    private GeneratedAsset Deck(string path, string letter)
    {
        var picture = new Picture(52, 52);
        picture.FillRoundedRect(14, 4, 30, 40, 5, Paint.Solid(Palette.Ivory.Darker(0.35f)));
        picture.FillRoundedRect(8, 8, 30, 40, 5, Paint.Vertical(Palette.Ivory, Palette.Ivory.Darker(0.15f), 8, 48));
        picture.StrokeRoundedRect(8, 8, 30, 40, 5, 2, Palette.Ink.WithAlpha(0.7f));
        context.Lettering.DrawCentred(picture, letter, 23, 14, 24, 26, Palette.Ink);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>The plate behind an honorary title: a dark face rimmed and lit in the rarity's colour, a socket for the mark at its left.</summary>
    private static GeneratedAsset TitlePlate(string path, Rgba colour)
    {
        var picture = new Picture(360, 64);
        ArtKit.Panel(picture, 2, 2, 356, 58, 18, Rgba.Lerp(Palette.Dusk, colour, 0.45f), Palette.Night, colour, 3);
        picture.FillRoundedRect(12, 10, 60, 42, 12, Paint.Vertical(colour.Lighter(0.15f), colour.Darker(0.3f), 10, 52));
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
