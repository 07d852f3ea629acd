using AssetBuilder.Building;

namespace AssetBuilder.Generators;

/// <summary>The banners the stand-in serves plain: the home page's and the limited-time events', in the home banners' look.</summary>
internal sealed class ServedBannerGenerator(string masterFolder, ArtContext context) : IAssetGenerator
{
    public IEnumerable<GeneratedAsset> Generate() =>
        ServedBanners.Titles(masterFolder).Select(banner =>
            new GeneratedAsset($"{ServedBanners.Folder}/{banner.Key}", HomeBanners.Draw(banner.Key, banner.Value, context.Lettering)));
}
