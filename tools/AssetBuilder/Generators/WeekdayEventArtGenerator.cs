/*
 * Draws three pictures for each weekday: a lit banner, an unlit banner and the title of the stage
 * list. Generate walks the day names by index, and that index also selects the file paths and the
 * colour, so the order of the names is what binds a picture to its day. Banner and Title each
 * paint a panel first and then letter over it through the context's Lettering.
 */
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The weekday tab's pictures, Sunday first: each day's banner lit (its colour, a figure, the day's name) and unlit
/// (grey and dim), and the title of its stage list.
/// </summary>
internal sealed class WeekdayEventArtGenerator(ArtContext context) : IAssetGenerator
{
    /// <summary>
    /// The index is the day number handed to the path methods, with 0 for Sunday as in .NET's
    /// DayOfWeek.
    /// </summary>
    private static readonly string[] days = ["日曜日", "月曜日", "火曜日", "水曜日", "木曜日", "金曜日", "土曜日"];
    private static readonly Rgba unlit = Rgba.Hex("#5b6070");

    public IEnumerable<GeneratedAsset> Generate()
    {
        for (var dow = 0; dow < days.Length; dow++)
        {
            // Sunday takes hue 3 and Saturday hue 9. The lit banner and the title share it, so a
            // day keeps its colour in both places.
            var hue = Palette.Hue(dow + 3);
            yield return Banner(AssetPathGetting.GetDailyEventBanner(dow, true), days[dow], hue, lit: true);
            yield return Banner(AssetPathGetting.GetDailyEventBanner(dow, false), days[dow], unlit, lit: false);
            yield return Title(AssetPathGetting.GetDailyEventTitle(dow), days[dow] + "イベント", hue);
        }
    }

    private GeneratedAsset Banner(string path, string day, Rgba hue, bool lit)
    {
        var picture = new Picture(250, 180);
        ArtKit.Panel(picture, 2, 2, 246, 176, 18, hue.Lighter(0.1f), hue.Darker(0.45f), lit ? Palette.Gold : Palette.Rarity[0], 3);
        // The unlit figure takes its grey from the field, not from hue, and is drawn at 0.55
        // opacity so that it recedes behind the day's name.
        ArtKit.Figure(picture, 190, 30, 9, lit ? hue.Lighter(0.35f) : unlit.Lighter(0.2f), faceLeft: true, alpha: lit ? 1f : 0.55f);
        context.Lettering.DrawCentred(picture, day, 90, 56, 36, 160, lit ? Palette.Ivory : Palette.PaleGold.Darker(0.35f), Palette.Ink, 3);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Title(string path, string words, Rgba hue)
    {
        var picture = new Picture(420, 120);
        ArtKit.Panel(picture, 2, 10, 416, 100, 24, hue.Lighter(0.15f), hue.Darker(0.35f), Palette.Gold, 3);
        context.Lettering.DrawCentred(picture, words, 210, 34, 44, 380, Palette.Ivory, Palette.Ink, 3);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
