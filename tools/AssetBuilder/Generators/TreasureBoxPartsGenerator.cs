/*
 * Draws the ten small marks of a treasure-box slot and its unlock button, in the order of the path
 * list AssetPathGetting.PVPBoxParts. Generate ties each list position to a drawing method, and
 * each method paints a fresh square picture and passes it to Save for encoding. Nothing is read
 * but the paths and the palette, so position in that list alone decides which file gets which
 * mark.
 */
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>The treasure-box slot's state marks (locked, unlocking, unlocked, empty), the hourglass frames and the unlock-button marks.</summary>
internal sealed class TreasureBoxPartsGenerator : IAssetGenerator
{
    /// <summary>
    /// Sets the canvas only. The shapes use literal coordinates meant for 64 pixels and do not
    /// scale with it.
    /// </summary>
    private const int Mark = 64;

    private static readonly Rgba steel = Rgba.Hex("#8d99ae");
    private static readonly Rgba amber = Rgba.Hex("#f5a524");
    private static readonly Rgba jade = Rgba.Hex("#3fb37f");

    public IEnumerable<GeneratedAsset> Generate()
    {
        // The list needs at least ten entries: 0 to 2 are padlocks, 3 the empty slot, 4 to 7 the
        // hourglass, 8 the key and 9 the coin. Reordering it would swap pictures without an error.
        var parts = AssetPathGetting.PVPBoxParts;
        yield return Padlock(parts[0], steel, shackleOpen: false);
        yield return Padlock(parts[1], amber, shackleOpen: false);
        yield return Padlock(parts[2], jade, shackleOpen: true);
        // Nothing is painted, yet the picture is still saved so that the empty state has a file of
        // its own.
        yield return Save(parts[3], new Picture(Mark, Mark));
        for (var frame = 0; frame < 4; frame++)
        {
            yield return Hourglass(parts[4 + frame], frame);
        }
        yield return Key(parts[8]);
        yield return Coin(parts[9]);
    }

    private static GeneratedAsset Save(string path, Picture picture) => new(path, picture.ToPng(path));

    private static GeneratedAsset Padlock(string path, Rgba colour, bool shackleOpen)
    {
        var picture = new Picture(Mark, Mark);
        // Raises the whole shackle by 8 when open; y grows downwards, so the lift is subtracted.
        var lift = shackleOpen ? 8f : 0f;
        picture.FillCapsule(22, 30 - lift, 22, 16 - lift, 5, Paint.Solid(Palette.Ivory));
        // When open, this leg ends at y = 12 while the left one reaches 22, which leaves the
        // shackle hanging free on the right.
        picture.FillCapsule(42, shackleOpen ? 12 : 30, 42, 16 - lift, 5, Paint.Solid(Palette.Ivory));
        picture.FillCapsule(22, 14 - lift, 42, 14 - lift, 5, Paint.Solid(Palette.Ivory));
        // Painted after the shackle, so the body covers the ends of the closed legs, which reach y
        // = 30 behind its top edge at 28.
        ArtKit.Panel(picture, 12, 28, 40, 30, 7, colour.Lighter(0.25f), colour.Darker(0.3f), Palette.Ink, 2);
        picture.FillCircle(32, 41, 4, Paint.Solid(Palette.Ink));
        return Save(path, picture);
    }

    private static GeneratedAsset Hourglass(string path, int frame)
    {
        var picture = new Picture(Mark, Mark);
        picture.FillRoundedRect(14, 6, 36, 6, 3, Paint.Solid(Palette.Gold));
        picture.FillRoundedRect(14, 52, 36, 6, 3, Paint.Solid(Palette.Gold));
        picture.FillEllipse(32, 22, 13, 11, Paint.Solid(Palette.Ivory), 0.85f);
        picture.FillEllipse(32, 42, 13, 11, Paint.Solid(Palette.Ivory), 0.85f);
        // Over frames 0 to 3 the upper sand shrinks 9, 6.5, 4, 1.5 while the lower grows 2, 4.5,
        // 7, 9.5. A fifth frame would make the upper radius -1, which the test below keeps from
        // being drawn.
        var top = 9f - (frame * 2.5f);
        var bottom = 2f + (frame * 2.5f);
        if (top > 0)
        {
            picture.FillEllipse(32, 26, top, top * 0.6f, Paint.Solid(amber));
        }
        // The centre rises as the heap grows, so its foot stays near y = 50 to 51 and the sand
        // piles upwards.
        picture.FillEllipse(32, 50 - (bottom * 0.5f), bottom + 2, bottom * 0.6f, Paint.Solid(amber));
        // The falling stream thins to 0.3 opacity in the last frame, when the top is almost empty.
        picture.FillCapsule(32, 28, 32, 46, 1.2f, Paint.Solid(amber), frame == 3 ? 0.3f : 1f);
        return Save(path, picture);
    }

    private static GeneratedAsset Key(string path)
    {
        var picture = new Picture(Mark, Mark);
        picture.FillCircle(20, 32, 12, Paint.Solid(Palette.Gold));
        // The hole is a dark disc painted over the gold, not a transparent cut.
        picture.FillCircle(20, 32, 5, Paint.Solid(Palette.Night));
        picture.FillCapsule(30, 32, 56, 32, 4, Paint.Solid(Palette.Gold));
        picture.FillCapsule(48, 32, 48, 42, 3, Paint.Solid(Palette.Gold));
        picture.FillCapsule(55, 32, 55, 40, 3, Paint.Solid(Palette.Gold));
        return Save(path, picture);
    }

    private static GeneratedAsset Coin(string path)
    {
        var picture = new Picture(Mark, Mark);
        // The gradient runs from 5 to 59, the ellipse's own top and bottom (32 - 27 and 32 + 27).
        picture.FillEllipse(32, 32, 20, 27, Paint.Vertical(Palette.PaleGold, Palette.Gold.Darker(0.2f), 5, 59));
        picture.FillEllipse(32, 32, 14, 20, Paint.Solid(Palette.Gold), 0.7f);
        picture.FillRoundedRect(26, 26, 12, 12, 2, Paint.Solid(Palette.Gold.Darker(0.4f)));
        return Save(path, picture);
    }
}
