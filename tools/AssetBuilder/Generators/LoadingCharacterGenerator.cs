/*
 * Draws a looping run for each playable fighter that has a resource name, by moving one unchanged
 * figure and its shadow along a circle's phase.
 */
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>The loading screen's running fighters: eight frames per playable fighter, the figure bobbing as it runs.</summary>
internal sealed class LoadingCharacterGenerator(ArtContext context) : IAssetGenerator
{
    public const int FrameCount = 8;

    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var fighter in context.World.Fighters.Where(f => f.Playable && f.Skeleton.Length > 0))
        {
            for (var frame = 1; frame <= FrameCount; frame++)
            {
                var path = AssetPathGetting.GetLoadCharacter(fighter.Skeleton, frame);
                // Eight steps of 45 degrees; a ninth would equal frame 1, so the loop closes. The
                // absolute sine below lifts the figure twice per loop, to y 8 at frames 3 and 7.
                var phase = (frame - 1) * MathF.Tau / FrameCount;
                var picture = new Picture(128, 128);
                picture.FillEllipse(64, 118, 30 - (4 * MathF.Sin(phase)), 5, Paint.Solid(Palette.Ink), 0.4f);
                ArtKit.Figure(picture, 64 + (3 * MathF.Cos(phase)), 14 - (6 * MathF.Abs(MathF.Sin(phase))), 12, Palette.FighterHue(fighter.Id));
                yield return new GeneratedAsset(path, picture.ToPng(path));
            }
        }
    }
}
