using AssetBuilder.Drawing;

namespace AssetBuilder.Building;

/// <summary>
/// The event banners of the home page: pictures served plain from the web-resources server's banner folder (the
/// build writes them with the events' into <see cref="ServedBanners.Folder"/>) and packed with the rest under
/// "HomeBanner/", so the catalogue holds them all.
/// </summary>
public static class HomeBanners
{
    public const string Folder = "HomeBanner";

    /// <summary>The banner file names with the title each picture carries.</summary>
    public static IReadOnlyDictionary<string, string> Titles { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["home_banner_1.png"] = "闘技場の覇者",
        ["home_banner_2.png"] = "カドミール登場",
        ["home_banner_3.png"] = "PVPで頂点へ",
    };

    /// <summary>The PNG of a banner picture named <paramref name="fileName"/> that carries <paramref name="title"/>, in the home banners' look.</summary>
    internal static byte[] Draw(string fileName, string title, Lettering lettering)
    {
        const int width = 640;
        const int height = 200;
        var hue = Palette.Hue(fileName);
        var picture = new Picture(width, height);
        ArtKit.Panel(picture, 4, 4, width - 8, height - 10, 28, Rgba.Lerp(Palette.Dusk, hue, 0.7f), Palette.Night, Palette.Gold, 4);
        picture.FillEllipse(width * 0.82f, height * 0.35f, width * 0.3f, height * 0.6f, Paint.Solid(hue.Lighter(0.4f)), 0.25f);
        lettering.DrawCentred(picture, title, width / 2f, height * 0.3f, 64, width * 0.85f, Palette.Ivory, Palette.Ink, 3);
        return picture.ToPng(fileName);
    }
}
