using AssetBuilder.Building;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;
using YamlDotNet.RepresentationModel;

namespace AssetBuilder.Generators;

/// <summary>
/// The gacha lobby's pictures, drawn from the stand-in's sample gachas: each banner with its first gacha's name, each
/// buy button with its words and, for a ticket's, the ticket mark where the count stands (the 小判 coin before a price
/// is the screen's own, the header's), and the greyed "_none" button of the unpriced gachas.
/// </summary>
internal sealed class GashaArtGenerator(string masterFolder, ArtContext context) : IAssetGenerator
{
    public const string GashaFile = "gasha.yaml";
    private const string UsedUpSuffix = "_none";

    /// <summary>The gacha file the pictures are drawn from, for the build's stamp.</summary>
    public static IEnumerable<string> Sources(string masterFolder) => new[] { SampleFile.PathOf(masterFolder, GashaFile) }.Where(File.Exists);

    public IEnumerable<GeneratedAsset> Generate()
    {
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, offer) in SampleFile.Entries(masterFolder, GashaFile))
        {
            var gasha = offer.Children.TryGetValue(new YamlScalarNode("gasha"), out var node) ? node as YamlMappingNode : null;
            var name = SampleFile.Scalar(gasha, "name") ?? "?";
            var ticket = SampleFile.Scalar(gasha, "cost_type") == "3";
            var unpriced = SampleFile.Scalar(gasha, "gasha_type") is "5" or "6";
            var label = SampleFile.Scalar(offer, "label") ?? name;
            if (SampleFile.Scalar(gasha, "visual_image") is { } visual && drawn.Add(AssetPathGetting.GetGashaImage(visual)))
            {
                yield return Banner(AssetPathGetting.GetGashaImage(visual), name);
            }
            if (SampleFile.Scalar(gasha, "button_image") is not { } button)
            {
                continue;
            }
            if (drawn.Add(AssetPathGetting.GetGashaButton(button)))
            {
                yield return Button(AssetPathGetting.GetGashaButton(button), label, ticket, unpriced, usedUp: false);
            }
            if (unpriced && drawn.Add(AssetPathGetting.GetGashaButton(button + UsedUpSuffix)))
            {
                yield return Button(AssetPathGetting.GetGashaButton(button + UsedUpSuffix), "受取済み", ticket, unpriced, usedUp: true);
            }
        }
    }

    private GeneratedAsset Banner(string path, string title)
    {
        const int width = 860;
        const int height = 290;
        var hue = Palette.Hue(path);
        var picture = new Picture(width, height);
        ArtKit.Panel(picture, 4, 4, width - 8, height - 10, 30, Rgba.Lerp(Palette.Dusk, hue, 0.65f), Palette.Night, Palette.Gold, 4);
        picture.FillEllipse(width * 0.78f, height * 0.42f, width * 0.28f, height * 0.62f, Paint.Solid(hue.Lighter(0.45f)), 0.22f);
        picture.FillEllipse(width * 0.2f, height * 0.8f, width * 0.22f, height * 0.3f, Paint.Solid(Palette.PaleGold), 0.12f);
        context.Lettering.DrawCentred(picture, title, width / 2f, height * 0.32f, 60, width * 0.86f, Palette.Ivory, Palette.Ink, 4);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Button(string path, string label, bool ticket, bool unpriced, bool usedUp)
    {
        const int width = 270;
        const int height = 90;
        var hue = usedUp ? Palette.Rarity[0].Darker(0.35f) : ticket ? Palette.Attribute[1] : Palette.Gold.Darker(0.15f);
        var picture = new Picture(width, height);
        ArtKit.Panel(picture, 3, 3, width - 6, height - 8, 18, hue.Lighter(0.25f), hue.Darker(0.35f), usedUp ? Palette.Rarity[0] : Palette.Ivory, 3);
        context.Lettering.DrawCentred(picture, label, width / 2f, 10, 30, width - 30, Palette.Ivory, Palette.Ink, 2);
        if (ticket && !unpriced)
        {
            // The tickets held are written from x 72 over the lower left; the ticket mark stands before them.
            picture.FillRoundedRect(14, 58, 48, 22, 5, Paint.Vertical(Palette.PaleGold, Palette.Gold.Darker(0.3f), 58, 80));
        }
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
