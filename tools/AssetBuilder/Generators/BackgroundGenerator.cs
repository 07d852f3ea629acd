using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>The screen backgrounds named after a playable fighter: the PVP matching ground and the side-story map.</summary>
internal sealed class BackgroundGenerator(ArtContext context) : IAssetGenerator
{
    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var fighter in context.World.Fighters.Where(f => f.Playable && f.Skeleton.Length > 0))
        {
            var hue = Palette.Hue(fighter.Id);
            yield return Ground(AssetPathGetting.GetPVPMatchingBg(fighter.Skeleton), hue, 0.3f);
            yield return Ground(AssetPathGetting.GetSideStoryBG(fighter.Skeleton), hue, 0.7f);
        }
    }

    /// <summary>A wide ground: a glow, a receding floor of light bands and a figure's shadow where the fighter will stand.</summary>
    private static GeneratedAsset Ground(string path, Rgba hue, float glowX)
    {
        var picture = new Picture(640, 360);
        ArtKit.Backdrop(picture, hue, glowX, 0.4f);
        for (var i = 0; i < 6; i++)
        {
            var y = 250 + (i * i * 4f);
            picture.FillRoundedRect(-40, y, 720, 3 + i, 2, Paint.Solid(Palette.PaleGold), 0.08f + (i * 0.02f));
        }
        picture.FillEllipse(640 * glowX, 300, 110, 18, Paint.Solid(Palette.Ink), 0.45f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
