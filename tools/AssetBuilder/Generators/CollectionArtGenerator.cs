using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>The collection's own picture: the face of a fighter not obtained, a dark silhouette behind a question mark.</summary>
internal sealed class CollectionArtGenerator(ArtContext context) : IAssetGenerator
{
    public IEnumerable<GeneratedAsset> Generate()
    {
        var picture = new Picture(128, 128);
        ArtKit.FramedGround(picture, Rgba.Hex("#3a3f4e"));
        ArtKit.Figure(picture, 64, 20, 14, Rgba.Hex("#23262f"), alpha: 0.85f);
        context.Lettering.DrawCentred(picture, "？", 64, 22, 64, 100, Palette.PaleGold, Palette.Ink, 3);
        context.Lettering.DrawCentred(picture, "未入手", 64, 98, 20, 110, Palette.Ivory, Palette.Ink, 2);
        yield return new GeneratedAsset(AssetPathGetting.CollectionNotObtained, picture.ToPng(AssetPathGetting.CollectionNotObtained));
    }
}
