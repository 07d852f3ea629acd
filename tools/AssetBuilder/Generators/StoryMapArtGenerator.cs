using System.Globalization;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The story map's own pictures: the five grounds behind the chapters, the side stories' pictures and title plates,
/// the plates of the chapter short-cut in their open, closed and chosen looks with the lock of a chapter not yet open,
/// and the chapter treasure's boxes, closed and open, in bronze, silver and gold.
/// </summary>
internal sealed class StoryMapArtGenerator(ArtContext context) : IAssetGenerator
{
    /// <summary>The side-story groups that get a picture and a title plate.</summary>
    public const int SideGroups = 11;

    private static readonly (string Name, Rgba Colour)[] boxes =
        [("Bronze", Rgba.Hex("#b87333")), ("Silver", Rgba.Hex("#c0c6d0")), ("Gold", Palette.Gold)];

    private static readonly Rgba[] grounds = [Rgba.Hex("#3d5a99"), Rgba.Hex("#7a3d99"), Rgba.Hex("#99563d"), Rgba.Hex("#3d9975"), Rgba.Hex("#99913d")];

    public IEnumerable<GeneratedAsset> Generate()
    {
        for (var number = 1; number <= grounds.Length; number++)
        {
            yield return Ground(AssetPathGetting.GetStoryMapBG(number), grounds[number - 1], number);
        }
        for (var group = 1; group <= SideGroups; group++)
        {
            var hue = Palette.Hue(group * 7919);
            var name = string.Create(CultureInfo.InvariantCulture, $"サイドストーリー {group}");
            yield return Plate(AssetPathGetting.GetStoryChapterSide(group), 320, 100, name, hue);
            yield return Plate(AssetPathGetting.GetStoryChapterNameSide(group), 336, 58, name, hue);
        }
        foreach (var (kind, width) in new[] { ("Chapter", 150), ("Side", 300) })
        {
            yield return Look($"StoryShortCut/{kind}Open.png", width, Rgba.Lerp(Palette.Dusk, Palette.Gold, 0.35f), Palette.Gold);
            yield return Look($"StoryShortCut/{kind}Close.png", width, Palette.Night, Palette.Rarity[0]);
            yield return Look($"StoryShortCut/{kind}Select.png", width, Palette.Gold.Darker(0.15f), Palette.PaleGold);
        }
        yield return Lock("StoryShortCut/ChapterLock.png");
        foreach (var (name, colour) in boxes)
        {
            yield return Box($"Treasure/TreasureBox_{name}_Close.png", colour, open: false);
            yield return Box($"Treasure/TreasureBox_{name}_Open.png", colour, open: true);
        }
    }

    /// <summary>A wide night ground in the group's colour: a horizon, towers standing along it and a faint grid of light.</summary>
    private static GeneratedAsset Ground(string path, Rgba hue, int number)
    {
        var picture = new Picture(640, 360);
        ArtKit.Backdrop(picture, hue, 0.3f + (number * 0.1f), 0.35f);
        for (var i = 0; i < 9; i++)
        {
            var x = 20 + (i * 72) + ((number * 13) % 30);
            var height = 60 + (((i * 37) + (number * 23)) % 90);
            picture.FillRoundedRect(x, 300 - height, 34, height, 4, Paint.Vertical(Palette.Night, Palette.Ink, 300 - height, 300), 0.85f);
        }
        picture.FillRoundedRect(-20, 296, 680, 70, 4, Paint.Vertical(Rgba.Lerp(Palette.Night, hue, 0.3f), Palette.Ink, 296, 366));
        for (var i = 0; i < 5; i++)
        {
            picture.FillRoundedRect(-20, 310 + (i * i * 3f), 680, 2, 1, Paint.Solid(Palette.PaleGold), 0.06f + (i * 0.02f));
        }
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Plate(string path, int width, int height, string title, Rgba hue)
    {
        var picture = new Picture(width, height);
        ArtKit.Panel(picture, 4, 4, width - 8, height - 10, (height - 10) * 0.4f, Rgba.Lerp(Palette.Dusk, hue, 0.6f), Palette.Night, Palette.Gold, 3);
        context.Lettering.DrawCentred(picture, title, width / 2f, (height / 2f) - (height * 0.24f), (int)(height * 0.42f), width - 28, Palette.Ivory, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A steel padlock: its shackle over a rounded body with a keyhole.</summary>
    private static GeneratedAsset Lock(string path)
    {
        var steel = Palette.Rarity[0];
        var picture = new Picture(96, 96);
        picture.StrokeRoundedRect(27, 8, 42, 56, 21, 9, steel.Darker(0.2f));
        picture.FillRoundedRect(12, 40, 72, 50, 12, Paint.Vertical(steel.Lighter(0.25f), steel.Darker(0.35f), 40, 90));
        picture.StrokeRoundedRect(12, 40, 72, 50, 12, 3, Palette.Night);
        picture.FillCircle(48, 60, 7, Paint.Solid(Palette.Night));
        picture.FillRoundedRect(45, 62, 6, 16, 3, Paint.Solid(Palette.Night));
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A plate without lettering; the screen writes the label over it.</summary>
    private static GeneratedAsset Look(string path, int width, Rgba face, Rgba rim)
    {
        var picture = new Picture(width, 56);
        ArtKit.Panel(picture, 3, 3, width - 6, 48, 14, face.Lighter(0.15f), face.Darker(0.3f), rim, 3);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A chest in the metal's colour: closed with its lock, or open with its lid raised and light inside.</summary>
    private static GeneratedAsset Box(string path, Rgba colour, bool open)
    {
        var picture = new Picture(128, 128);
        picture.FillEllipse(64, 114, 48, 8, Paint.Solid(Palette.Ink), 0.4f);
        ArtKit.Panel(picture, 18, 56, 92, 56, 8, colour.Lighter(0.1f), colour.Darker(0.45f), Palette.Gold.Darker(0.2f), 3);
        if (open)
        {
            picture.FillEllipse(64, 56, 40, 10, Paint.Solid(Palette.PaleGold), 0.9f);
            picture.FillEllipse(64, 46, 34, 26, Paint.Solid(Palette.Ivory), 0.3f);
            ArtKit.Panel(picture, 20, 14, 88, 26, 8, colour.Lighter(0.3f), colour.Darker(0.2f), Palette.Gold.Darker(0.2f), 3);
        }
        else
        {
            ArtKit.Panel(picture, 14, 38, 100, 28, 8, colour.Lighter(0.3f), colour.Darker(0.2f), Palette.Gold.Darker(0.2f), 3);
            picture.FillRoundedRect(56, 54, 16, 22, 4, Paint.Vertical(Palette.PaleGold, Palette.Gold.Darker(0.3f), 54, 76));
        }
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
