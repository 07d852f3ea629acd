/*
 * Draws the result screen's pictures in code and returns each as PNG bytes paired with its asset
 * path. Generate drives the work as a lazy iterator, so a picture is drawn only when the caller
 * asks for the next asset. It takes paths from AssetPathGetting and hands each, with any word and
 * colour, to the helper for that kind of picture. Each helper fills a Picture of its own from back
 * to front and encodes it, so no drawing state passes between assets.
 */
using System.Globalization;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The result screen's header pictures: a win and a defeat banner for each of the winner's four strength classes
/// (the great win in gold with rays), the story-kind plates, the boss mark, the quick battle's digits 1 to 10, the
/// drop row's two covers and its reveal flash, the reward popups' three titles and the mission stars.
/// </summary>
internal sealed class ResultArtGenerator(ArtContext context) : IAssetGenerator
{
    /// <summary>
    /// The banner's panel, gloss and word centre follow these two sizes, but the rays' x positions
    /// and the word's top and size are fixed numbers in Banner, so a new size means revisiting
    /// those.
    /// </summary>
    public const int BannerWidth = 600;
    public const int BannerHeight = 170;
    public const int Digits = 10;

    /// <summary>The reward popups' titles: first clear, boss clear, event reward.</summary>
    private static readonly string[] popupWords = ["初回クリア報酬", "ボス撃破報酬", "イベント報酬"];

    private static readonly Rgba crimson = Rgba.Hex("#c8323c");
    private static readonly Rgba steel = Rgba.Hex("#5a6b8c");

    public IEnumerable<GeneratedAsset> Generate()
    {
        for (var strength = 0; strength < ResultWords.StrengthClasses; strength++)
        {
            // With four classes only strength 3 passes the test, so wins 0 to 2 are crimson and
            // win 3 is gold with rays.
            yield return Banner(AssetPathGetting.GetResultTitle(true, strength), BannerWord(true, strength), strength == ResultWords.StrengthClasses - 1 ? Palette.Gold : crimson, rays: strength == ResultWords.StrengthClasses - 1);
            yield return Banner(AssetPathGetting.GetResultTitle(false, strength), BannerWord(false, strength), steel, rays: false);
        }
        yield return Plate(AssetPathGetting.GetResultStoryType(1), "メイン", Palette.Rarity[1]);
        yield return Plate(AssetPathGetting.GetResultStoryType(2), "サイド", Palette.Rarity[5]);
        yield return Plate(AssetPathGetting.GetResultBossMark(), "BOSS", crimson, 90);
        for (var number = 1; number <= Digits; number++)
        {
            yield return Digit(AssetPathGetting.GetResultNumber(number), number);
        }
        yield return Cover(AssetPathGetting.GetResultItemCover(true), "?", Palette.Rarity[1]);
        yield return Cover(AssetPathGetting.GetResultItemCover(false), "?", Palette.Rarity[3]);
        yield return Flash(AssetPathGetting.GetResultDropEffect());
        // The index picks the word, the path and the colour together. Index 1, the boss title, is
        // the crimson one, so reordering popupWords would move that colour to another title.
        for (var title = 0; title < popupWords.Length; title++)
        {
            yield return Plate(AssetPathGetting.GetResultPopupTitle(title), popupWords[title], title == 1 ? crimson : Palette.Gold.Darker(0.1f), 420, 72);
        }
        yield return Star(AssetPathGetting.GetResultMissionStar(false), steel.Darker(0.3f));
        yield return Star(AssetPathGetting.GetResultMissionStar(true), Palette.Gold);
    }

    /// <summary>The word on the result banner of a win or defeat by the winner's strength class, 0 to 3.</summary>
    public static string BannerWord(bool won, int strength) => ResultWords.Of(won, strength);

    /// <summary>A drop still covered: a rounded chest of its kind's colour with a question mark.</summary>
    private GeneratedAsset Cover(string path, string mark, Rgba hue)
    {
        var picture = new Picture(96, 96);
        ArtKit.Panel(picture, 4, 4, 88, 88, 18, hue.Lighter(0.15f), hue.Darker(0.4f), Palette.Ivory.WithAlpha(0.8f), 3);
        context.Lettering.DrawCentred(picture, mark, 48, 16, 60, 80, Palette.Ivory, Palette.Ink, 3);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>The reveal's flash: a soft golden burst with a bright core.</summary>
    private static GeneratedAsset Flash(string path)
    {
        var picture = new Picture(128, 128);
        for (var ray = 0; ray < 8; ray++)
        {
            // Eight steps of π/4 make the full turn. Each ray reaches 58 from the centre, so ray 0
            // ends at x 122, leaving 6 pixels for its round end.
            var angle = ray * MathF.PI / 4f;
            picture.FillCapsule(64, 64, 64 + (58 * MathF.Cos(angle)), 64 + (58 * MathF.Sin(angle)), 5, Paint.Solid(Palette.PaleGold), 0.5f);
        }
        picture.FillCircle(64, 64, 40, Paint.Solid(Palette.PaleGold), 0.45f);
        picture.FillCircle(64, 64, 20, Paint.Solid(Palette.Ivory), 0.8f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Star(string path, Rgba hue)
    {
        var picture = new Picture(64, 64);
        context.Lettering.DrawCentred(picture, "★", 32, 2, 58, 62, hue, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Banner(string path, string word, Rgba hue, bool rays)
    {
        var picture = new Picture(BannerWidth, BannerHeight);
        if (rays)
        {
            for (var ray = 0; ray < 9; ray++)
            {
                // x runs from 60 to 540 in steps of 60, symmetric in a 600-wide banner. The rays
                // meet at the centre and are drawn before the panel, whose top is at y 34, so they
                // stand out above it.
                var x = 60f + (ray * 60f);
                picture.FillCapsule(x, 14, BannerWidth / 2f, BannerHeight / 2f, 6, Paint.Solid(Palette.PaleGold), 0.35f);
            }
        }
        ArtKit.Panel(picture, 40, 34, BannerWidth - 80, BannerHeight - 68, 30, hue.Lighter(0.2f), hue.Darker(0.35f), Palette.Ivory.WithAlpha(0.85f), 4);
        picture.FillRoundedRect(64, 44, BannerWidth - 128, 10, 5, Paint.Solid(Palette.Ivory), 0.35f);
        context.Lettering.DrawCentred(picture, word, BannerWidth / 2f, 40, 84, BannerWidth - 120, Palette.Ivory, Palette.Ink, 4);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Plate(string path, string word, Rgba hue, int width = 120, int height = 34)
    {
        var picture = new Picture(width, height);
        ArtKit.Panel(picture, 1, 1, width - 2, height - 2, height / 2f, hue.Lighter(0.15f), hue.Darker(0.3f), Palette.Ivory.WithAlpha(0.7f), 2);
        // Top and size keep the proportions of the 34-high plate, 5 and 22. At height 72 the size
        // is 72 * 22 / 34 = 46 in whole numbers; multiplying first matters, since 22 / 34 alone
        // would be 0.
        context.Lettering.DrawCentred(picture, word, width / 2f, height * 5 / 34f, height * 22 / 34, width - 12, Palette.Ivory, Palette.Ink, 1);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Digit(string path, int number)
    {
        var picture = new Picture(150, 150);
        picture.FillCircle(75, 75, 70, Paint.Vertical(Palette.Gold.Lighter(0.2f), Palette.Gold.Darker(0.35f), 5, 145));
        // A corner radius of 68 is half the 136 side, which makes this rounded square a circle
        // around the same centre as the disc.
        picture.StrokeRoundedRect(7, 7, 136, 136, 68, 4, Palette.Ivory);
        context.Lettering.DrawCentred(picture, number.ToString(CultureInfo.InvariantCulture), 75, 22, 96, 130, Palette.Ivory, Palette.Ink, 3);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
