using AssetBuilder.Building;

namespace AssetBuilder.Generators;

/// <summary>The home page's event banners, as the web-resources server hands them out.</summary>
internal sealed class HomeBannerGenerator(ArtContext context) : IAssetGenerator
{
    public IEnumerable<GeneratedAsset> Generate() =>
        HomeBanners.Titles.Select(banner =>
            new GeneratedAsset($"{HomeBanners.Folder}/{banner.Key}", HomeBanners.Draw(banner.Key, banner.Value, context.Lettering)));
}
