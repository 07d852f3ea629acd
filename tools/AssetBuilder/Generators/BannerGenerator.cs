using System.Globalization;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using Data;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The banners and plates of the story chapters, the PVP leagues with the league list's name frames, the treasure
/// boxes and the results of past PVP battles.
/// </summary>
internal sealed class BannerGenerator(ArtContext context) : IAssetGenerator
{
    private static readonly string[] boxRarities = ["N", "R", "SR", "SSR", "UR", "NR"];

    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var (chapter, index) in SampleWorld.Chapters.Select((c, i) => (c, i + 1)))
        {
            var hue = Palette.Hue(chapter);
            var number = string.Create(CultureInfo.InvariantCulture, $"第{index}章");
            yield return Banner(AssetPathGetting.GetStoryChapter2(chapter), 512, 160, number, hue);
            yield return Plate(AssetPathGetting.GetStoryChapter(chapter), 256, 64, number, hue);
            yield return Plate(AssetPathGetting.GetStoryChapterName(chapter), 420, 72, $"{number}　ヴォルン・サーガ", hue);
        }
        for (var league = 1; league <= 10; league++)
        {
            var hue = Palette.Rarity[Math.Min((league - 1) / 2, Palette.Rarity.Length - 1)];
            var name = PVPLeagueNames.Of(league);
            yield return Banner(AssetPathGetting.GetPVPLeagueImage(league), 256, 256, name, hue);
            yield return Plate(AssetPathGetting.GetPVPLeagueName(league), 256, 64, name, hue);
            yield return Banner(AssetPathGetting.GetPVPLeagueListImage(league), 480, 96, name, hue);
        }
        yield return NameFrame(AssetPathGetting.PVPLeagueNameFrames[0], lit: true);
        yield return NameFrame(AssetPathGetting.PVPLeagueNameFrames[1], lit: false);
        foreach (var (rarity, index) in boxRarities.Select((r, i) => (r, i + 1)))
        {
            yield return Box(AssetPathGetting.GetPVPBoxName(index), rarity, Palette.Rarity[index - 1]);
        }
        foreach (var result in Enumerable.Range(1, 2 * ResultWords.StrengthClasses))
        {
            yield return Plate(AssetPathGetting.GetPVPHistoryResult(result), 220, 88, HistoryWord(result), result <= ResultWords.StrengthClasses ? Palette.Gold : Rgba.Hex("#5a6a8a"));
        }
    }

    /// <summary>The word on the plate of a past battle's logged result: the winner's class plus 1 after a win, plus 5 after a defeat.</summary>
    public static string HistoryWord(int result) => ResultWords.Of(result <= ResultWords.StrengthClasses, (result - 1) % ResultWords.StrengthClasses);

    private GeneratedAsset Banner(string path, int width, int height, string title, Rgba hue)
    {
        const float Rim = 4;
        var picture = new Picture(width, height);
        var radius = MathF.Min(width, height) * 0.16f;
        ArtKit.Panel(picture, Rim, Rim, width - (2 * Rim), height - 10, radius, Rgba.Lerp(Palette.Dusk, hue, 0.6f), Palette.Night, Palette.Gold, Rim);
        // The shine lies on the face, inside the gold rim and its rounded corners.
        picture.FillEllipseWithin(
            width * 0.8f, height * 0.3f, width * 0.35f, height * 0.5f, 2 * Rim, 2 * Rim, width - (4 * Rim), height - 10 - (2 * Rim), radius - Rim,
            Paint.Solid(hue.Lighter(0.4f)), 0.2f);
        context.Lettering.DrawCentred(picture, title, width / 2f, (height / 2f) - (height * 0.2f), (int)(height * 0.36f), width * 0.8f, Palette.Ivory, Palette.Ink, 3);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Plate(string path, int width, int height, string title, Rgba hue)
    {
        var picture = new Picture(width, height);
        picture.FillRoundedRect(4, 6, width - 8, height - 12, (height - 12) / 2f, Paint.Diagonal(hue.WithAlpha(0.9f), Palette.Night.WithAlpha(0.4f), 0, 0, width, height));
        context.Lettering.DrawCentred(picture, title, width / 2f, height * 0.16f, (int)(height * 0.58f), width - 24, Palette.Ivory, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>
    /// The frame a league's name plate lies in, as wide and high as the list row's frame: a dark pill with a gold rim in
    /// a warm glow for the player's own league, a thin steel rim for the others.
    /// </summary>
    private static GeneratedAsset NameFrame(string path, bool lit)
    {
        const int Width = 200;
        const int Height = 56;
        var picture = new Picture(Width, Height);
        if (lit)
        {
            picture.FillRoundedRect(0, 0, Width, Height, Height / 2f, Paint.Solid(Palette.PaleGold), 0.3f);
        }
        picture.FillRoundedRect(3, 3, Width - 6, Height - 6, (Height - 6) / 2f, Paint.Vertical(Palette.Dusk, Palette.Night, 3, Height - 3));
        picture.StrokeRoundedRect(4, 4, Width - 8, Height - 8, (Height - 8) / 2f, lit ? 3 : 1.5f, lit ? Palette.Gold : Rgba.Hex("#5a6a8a"));
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Box(string path, string rarity, Rgba colour)
    {
        var picture = new Picture(160, 160);
        picture.FillEllipse(80, 140, 60, 10, Paint.Solid(Palette.Ink), 0.4f);
        ArtKit.Panel(picture, 22, 62, 116, 76, 10, colour.Lighter(0.1f), colour.Darker(0.45f), Palette.Gold, 4);
        ArtKit.Panel(picture, 16, 40, 128, 34, 10, colour.Lighter(0.3f), colour.Darker(0.2f), Palette.Gold, 4);
        picture.FillRoundedRect(70, 60, 20, 30, 5, Paint.Vertical(Palette.PaleGold, Palette.Gold.Darker(0.3f), 60, 90));
        context.Lettering.DrawCentred(picture, rarity, 80, 96, 30, 100, Palette.Ivory, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
