using System.Globalization;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;
using YamlDotNet.RepresentationModel;

namespace AssetBuilder.Generators;

/// <summary>
/// The shop's pictures: one per offer of the sample shop (goods and recommended goods as a tile with the first
/// item's badge and the offer's first character, packs as a pile of the interface's 小判 coins with the amount) and
/// the three appeal marks. The offers are read from the stand-in's shop files beside the master tables.
/// </summary>
internal sealed class ShopArtGenerator(string masterFolder, ArtContext context) : IAssetGenerator
{
    public const string GoodsFile = "shop.yaml";
    public const string PacksFile = "charges_shop.yaml";

    private static readonly string[] appealWords = ["おすすめ", "回数限定", "期間限定"];

    /// <summary>Where the coins of a pack lie, by the amount's digits: three or fewer, four, five and more.</summary>
    private static readonly (float X, float Y)[][] piles =
    [
        [(66, 80), (94, 70)],
        [(56, 82), (104, 82), (80, 60)],
        [(54, 84), (106, 84), (68, 60), (94, 54)],
    ];

    /// <summary>The shop files the pictures are drawn from, for the build's stamp.</summary>
    public static IEnumerable<string> Sources(string masterFolder) =>
        new[] { GoodsFile, PacksFile }.Select(file => SampleFile.PathOf(masterFolder, file)).Where(File.Exists);

    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var (serial, offer) in Offers(GoodsFile))
        {
            var goods = offer.Children.TryGetValue(new YamlScalarNode("goods"), out var node) ? node as YamlMappingNode : null;
            yield return Goods(serial, Scalar(goods, "name") ?? "?", FirstCategory(goods));
        }
        foreach (var (serial, pack) in Offers(PacksFile))
        {
            yield return Pack(serial, Scalar(pack, "amount") ?? "0");
        }
        for (var flag = 1; flag <= appealWords.Length; flag++)
        {
            yield return Appeal(flag, appealWords[flag - 1]);
        }
    }

    private GeneratedAsset Goods(string serial, string name, int category)
    {
        var path = AssetPathGetting.GetShopItemIcon(int.Parse(serial, CultureInfo.InvariantCulture));
        var hue = Palette.Rarity[Math.Clamp(category == 2 ? 3 : category == 9 ? 4 : 1, 0, Palette.Rarity.Length - 1)];
        var picture = new Picture(160, 160);
        ArtKit.Panel(picture, 8, 8, 144, 140, 26, Rgba.Lerp(Palette.Dusk, hue, 0.45f), Palette.Night, Palette.Gold, 3);
        ArtKit.Badge(picture, 80, 76, 44, hue);
        var mark = name.Length > 0 ? name[..1] : "?";
        context.Lettering.DrawCentred(picture, mark, 80, 50, 48, 80, Palette.Ivory, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Pack(string serial, string amount)
    {
        var path = AssetPathGetting.GetShopItemIcon(int.Parse(serial, CultureInfo.InvariantCulture));
        var picture = new Picture(160, 160);
        ArtKit.Panel(picture, 8, 8, 144, 140, 26, Palette.Dusk, Palette.Night, Palette.Gold, 3);
        // More coins for a larger amount, piled face up: the currency's own coin.
        var pile = piles[Math.Clamp(amount.Length - 3, 0, piles.Length - 1)];
        foreach (var (x, y) in pile)
        {
            ArtKit.Coin(picture, x, y, 25);
        }
        context.Lettering.DrawCentred(picture, amount, 80, 112, 28, 130, Palette.Ivory, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Appeal(int flag, string word)
    {
        var path = AssetPathGetting.GetShopAppealIcon(flag);
        var picture = new Picture(120, 40);
        var hue = flag == 1 ? Palette.Gold : Palette.Rarity[Math.Min(flag + 1, Palette.Rarity.Length - 1)];
        ArtKit.Panel(picture, 2, 2, 116, 34, 14, hue.Lighter(0.2f), hue.Darker(0.35f), Palette.Ivory, 2);
        context.Lettering.DrawCentred(picture, word, 60, 6, 24, 108, Palette.Ivory, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private IEnumerable<(string Key, YamlMappingNode Entry)> Offers(string file) => SampleFile.Entries(masterFolder, file);

    private static string? Scalar(YamlMappingNode? node, string key) => SampleFile.Scalar(node, key);

    private static int FirstCategory(YamlMappingNode? goods) =>
        goods is not null && goods.Children.TryGetValue(new YamlScalarNode("itemset_data"), out var sets) && sets is YamlSequenceNode { Children.Count: > 0 } list
            && int.TryParse(Scalar(list.Children[0] as YamlMappingNode, "item_category"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var category)
            ? category
            : 0;
}
