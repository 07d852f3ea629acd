using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>The card rarities' badges that layouts name by path: a plate in the rarity's colour with its letters.</summary>
internal sealed class SkillBadgeGenerator(ArtContext context) : IAssetGenerator
{
    private static readonly string[] names = ["N", "R", "SR", "SSR"];

    public IEnumerable<GeneratedAsset> Generate()
    {
        var paths = AssetPathGetting.SkillRarityBadges;
        for (var rarity = 0; rarity < paths.Count; rarity++)
        {
            var picture = new Picture(72, 36);
            var colour = Palette.Rarity[rarity];
            ArtKit.Panel(picture, 1, 1, 70, 34, 12, colour.Lighter(0.2f), colour.Darker(0.25f), Palette.Ink, 2);
            context.Lettering.DrawCentred(picture, names[rarity], 36, 6, 22, 64, Palette.Ink);
            yield return new GeneratedAsset(paths[rarity], picture.ToPng(paths[rarity]));
        }
    }
}
