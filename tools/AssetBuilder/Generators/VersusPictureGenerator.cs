using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Fighters;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The eight versus pictures of every costume: head and body, facing in from the left or the right, in first- or
/// second-player colours, each in the jacket colour its skeleton wears in battle, so a side reads on the versus screen
/// as it will fight.
/// </summary>
internal sealed class VersusPictureGenerator(ArtContext context) : IAssetGenerator
{
    public IEnumerable<GeneratedAsset> Generate() =>
        context.World.Costumes.AsParallel().AsOrdered().SelectMany(costume => Draw(costume).ToList());

    private static IEnumerable<GeneratedAsset> Draw(SampleCostume costume)
    {
        foreach (var picture in costume.Versus.Where(v => v.Name.Length > 0))
        {
            var colour = Rgba.From(FighterLooks.For(costume.Skeleton, picture.IsSecondPlayer).Top);
            yield return picture.IsHead
                ? Draw(AssetPathGetting.GetVSCharacterHead(picture.Name), 256, 256, 64, 28, colour, picture.IsLeft)
                : Draw(AssetPathGetting.GetVSCharacterBody(picture.Name), 256, 512, 34, 40, colour, picture.IsLeft);
        }
    }

    /// <summary>A fighter on a transparent ground with a rim light on the side facing the opponent.</summary>
    private static GeneratedAsset Draw(string path, int width, int height, float scale, float top, Rgba hue, bool standsLeft)
    {
        var picture = new Picture(width, height);
        var inward = standsLeft ? 1f : -1f;
        picture.FillEllipse((width / 2f) + (inward * width * 0.12f), height * 0.5f, width * 0.48f, height * 0.46f, Paint.Solid(hue.Lighter(0.3f)), 0.18f);
        ArtKit.Figure(picture, width / 2f, top, scale, hue, faceLeft: !standsLeft);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
