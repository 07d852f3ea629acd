using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Fighters;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The eight versus pictures of every costume: head (a round medallion) and body, facing in from the left or the right, in first- or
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
                ? DrawHead(AssetPathGetting.GetVSCharacterHead(picture.Name), colour, picture.IsLeft)
                : Draw(AssetPathGetting.GetVSCharacterBody(picture.Name), 256, 512, 34, 40, colour, picture.IsLeft);
        }
    }

    /// <summary>The face in a round medallion with a light rim, so it reads as a badge beside the portrait, not a second fighter.</summary>
    private static GeneratedAsset DrawHead(string path, Rgba hue, bool standsLeft)
    {
        const int Size = 256;
        const float Centre = Size / 2f;
        const float Radius = 118f;
        var picture = new Picture(Size, Size);
        picture.FillCircle(Centre, Centre, Radius, Paint.Vertical(hue.Darker(0.35f), hue.Darker(0.75f), Centre - Radius, Centre + Radius));
        ArtKit.Figure(picture, Centre, 28, 64, hue, faceLeft: !standsLeft);
        picture.ClipToCircle(Centre, Centre, Radius);
        picture.StrokeRoundedRect(Centre - Radius, Centre - Radius, 2 * Radius, 2 * Radius, Radius, 7f, hue.Lighter(0.65f));
        return new GeneratedAsset(path, picture.ToPng(path));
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
