/*
 * Paints each fighter's portraits and icons from simple figures, tinted by a hue looked up from
 * the fighter's id. Generate runs Draw for several fighters in parallel, and Draw calls one static
 * method per kind of picture. Those methods share no mutable state here: each fills a new Picture
 * and encodes it under the path it was given.
 */
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>Every fighter's icons: menu, battle and select icons (with the locked one), the face behind the status screen and the medium portrait.</summary>
internal sealed class FighterIconGenerator(ArtContext context) : IAssetGenerator
{
    /// <summary>
    /// AsOrdered returns the assets in fighter order although the drawing is parallel; ToList runs
    /// the whole iterator for a fighter within one selector call.
    /// </summary>
    public IEnumerable<GeneratedAsset> Generate() =>
        context.World.Fighters.AsParallel().AsOrdered().SelectMany(fighter => Draw(fighter).ToList());

    private static IEnumerable<GeneratedAsset> Draw(SampleFighter fighter)
    {
        var hue = Palette.FighterHue(fighter.Id);
        yield return Icon(AssetPathGetting.GetCharacterIcon(fighter.Id), 128, hue, locked: false);
        yield return Icon(AssetPathGetting.GetBattleCharacterIcon(fighter.Id), 96, hue, locked: false);
        yield return Select(AssetPathGetting.GetCharacterSelectIcon(fighter.Id), hue, locked: false);
        yield return Select(AssetPathGetting.GetCharacterSelectLockIcon(fighter.Id), hue, locked: true);
        yield return Face(AssetPathGetting.GetCharacterBgFace(fighter.Id), hue);
        // The portrait's path is built from the skeleton, not the id, so a fighter with an empty
        // skeleton gets five pictures instead of six.
        if (fighter.Skeleton.Length > 0)
        {
            yield return Portrait(AssetPathGetting.GetCharacterTextureMedium(fighter.Skeleton), hue);
        }
    }

    private static GeneratedAsset Icon(string path, int size, Rgba hue, bool locked)
    {
        var picture = new Picture(size, size);
        ArtKit.FramedGround(picture, hue);
        // Scaling by size keeps the figure's proportions in the frame: at 128 its top is about
        // 20.5, at 96 about 15.4.
        ArtKit.Figure(picture, size * 0.5f, size * 0.16f, size * 0.11f, locked ? Palette.Rarity[0].Darker(0.3f) : hue);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private static GeneratedAsset Select(string path, Rgba hue, bool locked)
    {
        var picture = new Picture(160, 200);
        var ground = locked ? Rgba.Hex("#4a4f5c") : hue;
        ArtKit.Panel(picture, 4, 4, 152, 190, 18, Rgba.Lerp(Palette.Dusk, ground, 0.6f), Palette.Night, locked ? Palette.Rarity[0] : Palette.Gold);
        // The locked figure is partly transparent, so the grey ground shows through and dulls it
        // further.
        ArtKit.Figure(picture, 80, 34, 17, locked ? Rgba.Hex("#5b6070") : hue, alpha: locked ? 0.7f : 1f);
        if (locked)
        {
            // A padlock over the greyed figure.
            picture.FillRoundedRect(52, 100, 56, 44, 8, Paint.Vertical(Palette.PaleGold, Palette.Gold.Darker(0.3f), 100, 144));
            // Drawn after the body, the shackle overlaps it from y = 100 to 118; the body's
            // gradient starts in the same pale gold, so the two join.
            picture.StrokeRoundedRect(62, 78, 36, 40, 16, 6, Palette.PaleGold);
            picture.FillCircle(80, 120, 6, Paint.Solid(Palette.Ink));
        }
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private static GeneratedAsset Face(string path, Rgba hue)
    {
        var picture = new Picture(256, 256);
        ArtKit.Backdrop(picture, hue, 0.55f, 0.4f);
        // The figure stands 12 pixels right of the middle.
        ArtKit.Figure(picture, 140, 26, 30, hue);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private static GeneratedAsset Portrait(string path, Rgba hue)
    {
        var picture = new Picture(256, 384);
        ArtKit.Backdrop(picture, hue, 0.5f, 0.35f);
        ArtKit.Figure(picture, 128, 40, 32, hue);
        // Fades from clear at y = 330 to full night colour at the bottom edge, 384, and comes last
        // so that it covers the figure's lower part too.
        picture.FillRoundedRect(0, 330, 256, 54, 0, Paint.Vertical(Palette.Night.WithAlpha(0f), Palette.Night, 330, 384));
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
