using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The pictures of the skill cut-ins and the effects around them: a band of speed streaks behind the card art, a
/// burning versus mark, the pose words' brush stroke, the clash outcome's words, a flare per attribute, the drop
/// pictures (a treasure pouch and a face-down card) with their small icons, and the boss entrance's waves.
/// </summary>
internal sealed class BattleCutinArtGenerator(ArtContext context) : IAssetGenerator
{
    private static readonly Rgba flame = Rgba.Hex("#ff7a2a");

    public IEnumerable<GeneratedAsset> Generate()
    {
        yield return Band(BattleCutinPictures.Band);
        yield return Lettered(BattleCutinPictures.Versus, "VS", 320, 240, 180, flame.Lighter(0.25f), 12);
        yield return PoseBand(BattleCutinPictures.PoseBand);
        yield return Lettered(BattleCutinPictures.Win, "勝利", 480, 200, 150, Palette.Gold, 10);
        yield return Lettered(BattleCutinPictures.Lose, "敗北", 480, 200, 150, Rgba.Hex("#7aa8ff"), 10);
        yield return Lettered(BattleCutinPictures.Draw, "相殺", 480, 200, 150, Palette.Ivory, 10);
        for (var attribute = 0; attribute < BattleCutinPictures.Attributes; attribute++)
        {
            yield return AttributeFlare(BattleCutinPictures.Attribute(attribute), Palette.Attribute[attribute]);
        }
        yield return Pouch(BattleCutinPictures.DropItem, 160);
        yield return FaceDownCard(BattleCutinPictures.DropSkill, 160);
        yield return Pouch(BattleCutinPictures.DropIconItem, 72);
        yield return FaceDownCard(BattleCutinPictures.DropIconSkill, 72);
        yield return Wave(BattleCutinPictures.Wave, 512, 0.5f);
        yield return Wave(BattleCutinPictures.HalfWave, 384, 0.3f);
    }

    private GeneratedAsset Lettered(string path, string text, int width, int height, int size, Rgba hue, int outline)
    {
        var picture = new Picture(width, height);
        ArtKit.Word(picture, context.Lettering, text, size, hue, outline);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A wide band fading at both ends, with light streaks racing across it.</summary>
    private static GeneratedAsset Band(string path)
    {
        const int Width = 1400;
        const int Height = 320;
        var picture = new Picture(Width, Height);
        picture.FillRoundedRect(0, 24, Width, Height - 48, 8, Paint.Vertical(Palette.Dusk, Palette.Night, 24, Height - 24), 0.92f);
        picture.FillRoundedRect(0, 18, Width, 8, 4, Paint.Solid(Palette.Gold));
        picture.FillRoundedRect(0, Height - 26, Width, 8, 4, Paint.Solid(Palette.Gold));
        for (var i = 0; i < 18; i++)
        {
            var y = 40 + (i * 137 % (Height - 80));
            var x = i * 211 % Width;
            var length = 180 + (i * 53 % 260);
            picture.FillCapsule(x, y, x + length, y, 1.5f + (i % 3), Paint.Diagonal(Palette.Ivory.WithAlpha(0f), Palette.Ivory, x, y, x + length, y), 0.45f);
        }
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A dark brush stroke, ragged at its ends, under the two lines a fighter shouts.</summary>
    private static GeneratedAsset PoseBand(string path)
    {
        const int Width = 760;
        const int Height = 200;
        var picture = new Picture(Width, Height);
        for (var i = 0; i < 9; i++)
        {
            var y = 36 + (i * 16);
            var inset = 12 + (i * 37 % 40);
            picture.FillCapsule(inset, y, Width - inset - (i * 23 % 30), y, 13, Paint.Solid(Palette.Ink), 0.78f);
        }
        picture.FillCapsule(40, Height - 28, Width - 60, Height - 28, 3, Paint.Solid(flame), 0.9f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A burst of the attribute's colour: soft rings, a hot core and long rays.</summary>
    private static GeneratedAsset AttributeFlare(string path, Rgba hue)
    {
        const int Size = 512;
        const float Centre = Size / 2f;
        var picture = new Picture(Size, Size);
        for (var ring = 0; ring < 8; ring++)
        {
            picture.FillCircle(Centre, Centre, 60 + (ring * 24), Paint.Solid(hue), 0.08f);
        }
        for (var ray = 0; ray < 16; ray++)
        {
            var angle = ray * MathF.Tau / 16;
            var length = (ray % 2 == 0 ? 0.95f : 0.7f) * (Centre - 10);
            picture.FillCapsule(Centre, Centre, Centre + (MathF.Cos(angle) * length), Centre + (MathF.Sin(angle) * length), 7, Paint.Solid(hue.Lighter(0.35f)), 0.5f);
        }
        picture.FillCircle(Centre, Centre, 70, Paint.Solid(hue.Lighter(0.5f)), 0.6f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A tied treasure pouch with a gold coin, lit from above.</summary>
    private static GeneratedAsset Pouch(string path, int size)
    {
        var picture = new Picture(size, size);
        var s = size / 160f;
        picture.FillCircle(80 * s, 92 * s, 64 * s, Paint.Solid(Palette.Gold), 0.2f);
        picture.FillEllipse(80 * s, 100 * s, 50 * s, 46 * s, Paint.Vertical(Rgba.Hex("#c98a4a"), Rgba.Hex("#6a3e1a"), 54 * s, 146 * s));
        picture.FillEllipse(80 * s, 52 * s, 26 * s, 12 * s, Paint.Solid(Rgba.Hex("#8a5a2a")));
        picture.FillCapsule(58 * s, 58 * s, 102 * s, 58 * s, 4 * s, Paint.Solid(Palette.Gold));
        picture.FillCircle(80 * s, 104 * s, 18 * s, Paint.Vertical(Palette.PaleGold, Palette.Gold, 86 * s, 122 * s));
        picture.FillCircle(74 * s, 98 * s, 5 * s, Paint.Solid(Palette.Ivory), 0.7f);
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A card lying face down, its back patterned and rimmed in gold.</summary>
    private static GeneratedAsset FaceDownCard(string path, int size)
    {
        var picture = new Picture(size, size);
        var s = size / 160f;
        picture.FillCircle(80 * s, 80 * s, 70 * s, Paint.Solid(Rgba.Hex("#c77bff")), 0.18f);
        ArtKit.Panel(picture, 38 * s, 18 * s, 84 * s, 124 * s, 10 * s, Rgba.Hex("#5a3a9a"), Rgba.Hex("#24184a"), Palette.Gold, MathF.Max(1, 3 * s));
        picture.FillCircle(80 * s, 80 * s, 22 * s, Paint.Solid(Palette.Gold), 0.85f);
        picture.FillCircle(80 * s, 80 * s, 12 * s, Paint.Solid(Rgba.Hex("#3a2a6a")));
        return new GeneratedAsset(path, picture.ToPng(path));
    }

    /// <summary>A ring of light, brightest at its rim and clear inside; <paramref name="strength"/> sets how bright.</summary>
    private static GeneratedAsset Wave(string path, int size, float strength)
    {
        var picture = new Picture(size, size);
        for (var ring = 0; ring < 8; ring++)
        {
            var inset = 4 + (ring * size / 48f);
            var diameter = size - (2 * inset);
            picture.StrokeRoundedRect(inset, inset, diameter, diameter, diameter / 2f, size / 48f, Palette.PaleGold.WithAlpha(strength * (8 - ring) / 8f));
        }
        return new GeneratedAsset(path, picture.ToPng(path));
    }
}
