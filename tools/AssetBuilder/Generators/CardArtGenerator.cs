/*
 * Turns the sample world's cards into PNG assets, working on several cards at once. Generate
 * filters the cards and hands each to Draw, which picks the fighter's hue and the rarity's trim
 * once and passes them to the picture methods, so a card's images share their colours. The ground
 * colour comes separately from the card's attribute. Each picture method paints back to front on
 * its own Picture, and the threads share the context's lettering.
 */
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>The art of every skill card: the cut-in, its name plate, the card icon, the collection picture and the high-rarity cut-ins.</summary>
internal sealed class CardArtGenerator(ArtContext context) : IAssetGenerator
{
    /// <summary>
    /// Indexed by rarity minus one, so its four entries must keep step with the 0 to 3 clamp in
    /// Icon.
    /// </summary>
    private static readonly string[] rarityNames = ["N", "R", "SR", "SSR"];

    /// <summary>
    /// A card without an image id is skipped, since its paths are built from that id. AsOrdered
    /// keeps the output in card order despite the parallel work, and ToList makes the lazy Draw
    /// iterator finish a card inside its own selector call.
    /// </summary>
    public IEnumerable<GeneratedAsset> Generate() =>
        context.World.Cards.Where(c => c.ImageId.Length > 0).AsParallel().AsOrdered().SelectMany(card => Draw(card).ToList());

    private IEnumerable<GeneratedAsset> Draw(SampleCard card)
    {
        var hue = Palette.FighterHue(card.FighterId);
        var trim = RarityTrim(card);
        yield return CutIn(AssetPathGetting.GetSkillCutinOf(card.ImageId), 512, 256, card, hue, trim);
        yield return NamePlate(AssetPathGetting.GetSkillCutinNameOf(card.ImageId), card, trim);
        yield return Icon(AssetPathGetting.GetSkillIconOf(card.ImageId), card, hue, trim);
        yield return Collection(AssetPathGetting.GetCollectionSkillImageOf(card.ImageId), card, hue, trim);
        // A card with an empty list adds nothing here. These cut-ins take the top rarity's trim
        // whatever the card's own rarity is.
        foreach (var cutIn in card.HighRarityCutIns)
        {
            yield return CutIn(AssetPathGetting.GetHighRaritySkillCutin(cutIn), 640, 320, card, hue, Palette.Rarity[3]);
        }
    }

    /// <summary>
    /// Rarity counts from 1 and the palette from 0: rarity 3 gives index 2, while 0 and 9 are
    /// clamped to 0 and 3 instead of failing.
    /// </summary>
    private static Rgba RarityTrim(SampleCard card) => Palette.Rarity[Math.Clamp(card.Rarity - 1, 0, 3)];

    /// <summary>
    /// Unlike rarity, the attribute is already zero-based, so it is clamped without subtracting
    /// one.
    /// </summary>
    private static Rgba AttributeColour(SampleCard card) => Palette.Attribute[Math.Clamp(card.Attribute, 0, 3)];

    /// <summary>
    /// Positions and sizes are mostly fractions of the canvas, so 512 by 256 and 640 by 320 give
    /// the same composition; the border and the text outline stay fixed in pixels.
    /// </summary>
    private GeneratedAsset CutIn(string path, int width, int height, SampleCard card, Rgba hue, Rgba trim)
    {
        var picture = new Picture(width, height);
        picture.Fill(Paint.Diagonal(Rgba.Lerp(Palette.Dusk, AttributeColour(card), 0.55f), Palette.Night, 0, 0, width, height));
        for (var i = 0; i < 7; i++)
        {
            // Speed lines streaming away from the fighter.
            var y = height * (0.1f + (i * 0.13f));
            // The remainder scatters the starts without a random source, so each build repeats
            // them: i = 1 gives 14 and x = 0.56 of the width, i = 2 gives 5 and 0.47.
            var x = width * (0.42f + ((i * 37 % 23) / 100f));
            // Ending at 1.05 of the width puts the capsule's round end beyond the right edge.
            picture.FillCapsule(x, y, width * 1.05f, y, height * (0.006f + (i % 3 * 0.004f)), Paint.Diagonal(trim.WithAlpha(0f), trim, x, y, width, y), 0.55f);
        }
        picture.FillEllipse(width * 0.3f, height * 0.55f, height * 0.55f, height * 0.5f, Paint.Solid(trim.Lighter(0.3f)), 0.18f);
        ArtKit.Figure(picture, width * 0.3f, height * 0.08f, height * 0.11f, hue);
        context.Lettering.DrawCentred(picture, card.Name, width * 0.68f, height * 0.38f, (int)(height * 0.2f), width * 0.56f, Palette.Ivory, Palette.Ink, 3);
        picture.StrokeRoundedRect(3, 3, width - 6, height - 6, 14, 4, trim);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset NamePlate(string path, SampleCard card, Rgba trim)
    {
        var picture = new Picture(320, 64);
        ArtKit.Panel(picture, 2, 2, 316, 58, 22, Rgba.Lerp(Palette.Dusk, AttributeColour(card), 0.45f), Palette.Night, trim, 2);
        context.Lettering.DrawCentred(picture, card.Name, 160, 10, 36, 290, Palette.Ivory, Palette.Ink, 2);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    private GeneratedAsset Icon(string path, SampleCard card, Rgba hue, Rgba trim)
    {
        var picture = new Picture(128, 160);
        ArtKit.Panel(picture, 3, 3, 122, 152, 14, Rgba.Lerp(Palette.Dusk, AttributeColour(card), 0.6f), Palette.Night, trim, 3);
        ArtKit.Figure(picture, 64, 22, 12, hue);
        // The dark strip goes over the figure and under the name, keeping the small letters
        // readable.
        picture.FillRoundedRect(10, 116, 108, 30, 10, Paint.Solid(Palette.Night), 0.75f);
        context.Lettering.DrawCentred(picture, card.Name, 64, 121, 18, 100, Palette.Ivory);
        ArtKit.Badge(picture, 22, 22, 13, trim);
        context.Lettering.DrawCentred(picture, rarityNames[Math.Clamp(card.Rarity - 1, 0, 3)], 22, 13, 14, 24, Palette.Ink);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>The collection's illustration: upright for the common rarities, wide for SR and SSR, so the viewer meets both shapes.</summary>
    private GeneratedAsset Collection(string path, SampleCard card, Rgba hue, Rgba trim)
    {
        // Rarity 3 and up is wide. The figure then moves from the middle to 0.3 of the width,
        // leaving the right side for the sweep.
        var wide = card.Rarity >= 3;
        var (width, height) = wide ? (352, 256) : (256, 352);
        var picture = new Picture(width, height);
        ArtKit.Backdrop(picture, AttributeColour(card), wide ? 0.3f : 0.5f, 0.35f);
        ArtKit.Figure(picture, wide ? width * 0.3f : width * 0.5f, height * 0.13f, wide ? 20 : 26, hue);
        if (wide)
        {
            // The move's sweep across the open side of a wide picture.
            picture.FillEllipse(width * 0.68f, height * 0.42f, width * 0.26f, height * 0.2f, Paint.Solid(trim.Lighter(0.3f)), 0.35f);
        }
        // Measured from the bottom so it fits both shapes: the strip starts at y = 184 when wide
        // and 280 when upright, ending 16 pixels above the edge.
        picture.FillRoundedRect(14, height - 72, width - 28, 56, 18, Paint.Solid(Palette.Night), 0.8f);
        context.Lettering.DrawCentred(picture, card.Name, width / 2f, height - 62, 30, width - 46, Palette.Ivory);
        picture.StrokeRoundedRect(4, 4, width - 8, height - 8, 18, 5, trim);
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
