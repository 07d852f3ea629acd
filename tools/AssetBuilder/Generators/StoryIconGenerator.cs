using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The story map's fighter pictures: every fighter's figure beside its stage, and the boss button of every skeleton
/// name (a costume's, which also names the story's boss stages), lit and unlit.
/// </summary>
internal sealed class StoryIconGenerator(ArtContext context) : IAssetGenerator
{
    private static readonly Rgba unlit = Rgba.Hex("#5b6070");

    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var fighter in context.World.Fighters)
        {
            yield return StageFigure(AssetPathGetting.GetStoryStageCharacter(fighter.Id), Palette.Hue(fighter.Id));
        }
        foreach (var costume in context.World.Costumes.DistinctBy(costume => costume.Skeleton, StringComparer.OrdinalIgnoreCase))
        {
            var name = context.World.Fighters.FirstOrDefault(fighter => fighter.Id == costume.FighterId)?.Name ?? costume.Skeleton;
            var hue = Palette.Hue(costume.FighterId);
            yield return BossButton(AssetPathGetting.GetStoryCharacterOn(costume.Skeleton), name, hue, lit: true);
            yield return BossButton(AssetPathGetting.GetStoryCharacterOff(costume.Skeleton), name, hue, lit: false);
        }
    }

    private static GeneratedAsset StageFigure(string path, Rgba hue)
    {
        var picture = new Picture(160, 200);
        picture.FillEllipse(80, 176, 50, 10, Paint.Solid(Palette.Ink), 0.45f);
        ArtKit.Figure(picture, 80, 34, 19, hue);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A round button with the boss's figure and a name plate; the unlit one is grey and dim.</summary>
    private GeneratedAsset BossButton(string path, string name, Rgba hue, bool lit)
    {
        var ground = lit ? hue : unlit;
        var picture = new Picture(176, 176);
        picture.FillCircle(88, 80, 72, Paint.Vertical(Rgba.Lerp(Palette.Dusk, ground, 0.7f), Palette.Night, 8, 152));
        picture.StrokeRoundedRect(16, 8, 144, 144, 72, 5, lit ? Palette.Gold : Palette.Rarity[0]);
        ArtKit.Figure(picture, 88, 22, 12, ground, alpha: lit ? 1f : 0.6f);
        ArtKit.Panel(picture, 14, 132, 148, 38, 16, Rgba.Lerp(Palette.Dusk, ground, 0.5f), Palette.Night, lit ? Palette.Gold : Palette.Rarity[0], 2);
        context.Lettering.DrawCentred(picture, name, 88, 136, 22, 130, lit ? Palette.Ivory : Palette.PaleGold.Darker(0.3f), Palette.Ink, 1);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
