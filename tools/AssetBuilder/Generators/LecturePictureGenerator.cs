/*
 * Turns the entries of LecturePictures.All into PNG assets. Generate walks that table, and Draw
 * paints the shared background, title and panel, hands the panel to the one method that matches
 * the entry's Scene, then writes the caption beneath. The scene methods place their shapes by
 * offsets from StageX and StageY, and later shapes cover earlier ones, so the order of calls
 * matters. Marked is read differently by each scene, and Box and Button do not take it. Stats and
 * Gauge share Bar.
 */
using System.Globalization;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The lecture pictures of the picture window (840 × 472, its page): the title above (the window numbers its pages), a
/// small scene of the screen the lecture speaks of in a panel, one of its elements marked in gold, and the Japanese
/// caption below.
/// </summary>
internal sealed class LecturePictureGenerator(ArtContext context) : IAssetGenerator
{
    public const int Width = 840;
    public const int Height = 472;

    /// <summary>The five abilities in the words and the order of the fighter screen's status rows.</summary>
    public static readonly IReadOnlyList<string> StatNames = ["体力", "攻撃", "防御", "速さ", "精神"];

    /// <summary>
    /// The panel spans x 50 to 790, leaving 50 pixels on both sides of the 840 width, and ends at y
    /// 336, just above the first caption line at 352. The offsets in the scene methods are fixed
    /// numbers that fit this size, so a smaller panel needs them changed too.
    /// </summary>
    private const float StageX = 50;
    private const float StageY = 86;
    private const float StageW = 740;
    private const float StageH = 250;

    private static readonly Rgba orange = Palette.Rarity[4];
    private static readonly Rgba slate = Palette.Rarity[0];

    /// <summary>
    /// The Select is lazy: a picture is drawn when the caller reaches it, a second enumeration
    /// draws it again, and an unknown scene throws during the walk and not at this call.
    /// </summary>
    public IEnumerable<GeneratedAsset> Generate() =>
        LecturePictures.All.Select(lecture =>
        {
            var path = AssetPathGetting.GetTutorialDecription(lecture.Name);
            return new GeneratedAsset(path, Draw(lecture).ToPng(path));
        });

    private Picture Draw(LecturePicture lecture)
    {
        var picture = new Picture(Width, Height);
        picture.Fill(Drawing.Paint.Vertical(Palette.Dusk, Palette.Night, 0, Height));
        var lettering = context.Lettering;
        lettering.DrawCentred(picture, lecture.Title, Width / 2f, 22, 34, Width - 200, Palette.Gold, Palette.Ink, 2);
        picture.FillRoundedRect(60, 70, Width - 120, 3, 1.5f, Drawing.Paint.Solid(Palette.PaleGold.WithAlpha(0.6f)));
        ArtKit.Panel(picture, StageX, StageY, StageW, StageH, 18, Palette.Dusk.Lighter(0.08f), Palette.Night, Palette.PaleGold.WithAlpha(0.7f), 2.5f);
        switch (lecture.Scene)
        {
            case LectureScene.Stats:
                Stats(picture, lecture.Marked);
                break;
            case LectureScene.Gauge:
                Gauge(picture, lecture.Marked, lecture.Reading);
                break;
            case LectureScene.Cards:
                Cards(picture, lecture.Marked);
                break;
            case LectureScene.Versus:
                Versus(picture, lecture.Marked);
                break;
            case LectureScene.Box:
                Box(picture);
                break;
            case LectureScene.Items:
                Items(picture, lecture.Marked);
                break;
            case LectureScene.Button:
                Button(picture);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(lecture), lecture.Scene, "no scene of that kind");
        }
        // Lines step by 36, so a two-line caption sits at 352 and 388. A third line at 424 would
        // still fit the 472 height, but a fourth at 460 would run off the bottom.
        var top = 352f;
        foreach (var line in lecture.Caption.Split('\n'))
        {
            lettering.DrawCentred(picture, line, Width / 2f, top, 27, Width - 60, Palette.Ivory);
            top += 36;
        }
        return picture;
    }

    private void Stats(Picture picture, int marked)
    {
        // One fill per entry of StatNames, read by the same index, so adding a name without a fill
        // throws. With rows 44 apart the fifth bar covers y 292 to 316, still inside the panel.
        float[] fills = [0.8f, 0.62f, 0.5f, 0.7f, 0.4f];
        for (var i = 0; i < StatNames.Count; i++)
        {
            var y = StageY + 26 + (i * 44);
            context.Lettering.DrawCentred(picture, StatNames[i], StageX + 90, y + 2, 22, 120, Palette.Ivory);
            Bar(picture, StageX + 170, y + 4, 500, 24, fills[i], i == marked);
        }
    }

    private void Gauge(Picture picture, int marked, string reading)
    {
        context.Lettering.DrawCentred(picture, reading, StageX + 110, StageY + 96, 30, 150, Palette.Gold, Palette.Ink, 2);
        // Mark 0 shows a part-filled orange bar, 0.55 of the 464 inner pixels or about 255, and
        // mark 1 a full gold one.
        Bar(picture, StageX + 200, StageY + 100, 470, 36, marked == 0 ? 0.55f : 1f, marked == 1);
        ArtKit.Badge(picture, StageX + 640, StageY + 62, 24, Palette.Gold);
        context.Lettering.DrawCentred(picture, "UP", StageX + 640, StageY + 50, 18, 40, Palette.Ink);
    }

    private void Cards(Picture picture, int marked)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = StageX + 70 + (i * 160);
            // The marked card is raised by 14, from y 126 to 112, besides getting the thicker gold
            // rim.
            var y = StageY + 40 + (i == marked ? -14 : 0);
            var face = i % 2 == 0 ? orange : slate;
            ArtKit.Panel(picture, x, y, 120, 170, 12, face.Lighter(0.15f), face.Darker(0.2f), i == marked ? Palette.Gold : Palette.Ink, i == marked ? 5 : 2.5f);
            picture.FillCircle(x + 28, y + 28, 16, Drawing.Paint.Solid(Palette.Night));
            // The corner numbers run from 2 to 5, left to right, so mark 3 picks the highest one,
            // as the caption about the higher cost winning needs.
            context.Lettering.DrawCentred(picture, (i + 2).ToString(CultureInfo.InvariantCulture), x + 28, y + 16, 20, 30, Palette.Gold);
            context.Lettering.DrawCentred(picture, "必殺", x + 60, y + 100, 24, 110, Palette.Ink);
        }
    }

    private static void Versus(Picture picture, int marked)
    {
        float[] centres = [StageX + 190, StageX + 550];
        for (var side = 0; side < 2; side++)
        {
            if (side == marked)
            {
                // A 192 square with corner radius 96 is a circle. It is stroked before the figure
                // so that the figure stays in front of it.
                picture.StrokeRoundedRect(centres[side] - 96, StageY + 28, 192, 192, 96, 4, Palette.Gold);
            }
            ArtKit.Figure(picture, centres[side], StageY + 40, 26, side == 0 ? orange : Palette.Attribute[1], faceLeft: side == 1);
        }
    }

    private static void Box(Picture picture)
    {
        var cx = StageX + (StageW / 2);
        ArtKit.Panel(picture, cx - 110, StageY + 95, 220, 120, 12, Palette.Rarity[3], Palette.Rarity[3].Darker(0.45f), Palette.Gold, 4);
        // The lid ends at offset 112 while the body starts at 95, so it must be drawn second to
        // cover the body's top edge. The strap and the clasp follow, to lie over both.
        ArtKit.Panel(picture, cx - 118, StageY + 50, 236, 62, 24, Palette.Rarity[3].Lighter(0.3f), Palette.Rarity[3].Darker(0.2f), Palette.Gold, 4);
        picture.FillRoundedRect(cx - 20, StageY + 50, 40, 165, 6, Drawing.Paint.Vertical(Palette.PaleGold, Palette.Gold.Darker(0.3f), StageY + 50, StageY + 215));
        ArtKit.Badge(picture, cx, StageY + 118, 15, orange);
    }

    private void Items(Picture picture, int marked)
    {
        Rgba[] colours = [Palette.Attribute[1], Palette.Attribute[3], orange];
        for (var i = 0; i < colours.Length; i++)
        {
            var cx = StageX + 190 + (i * 180);
            var cy = StageY + 115;
            ArtKit.Badge(picture, cx, cy, 56, colours[i]);
            if (i == marked)
            {
                // Radius 62 against the badge's 56 leaves the ring just outside it.
                picture.StrokeRoundedRect(cx - 62, cy - 62, 124, 124, 62, 5, Palette.Gold);
            }
            picture.FillRoundedRect(cx - 22, cy - 26, 44, 52, 10, Drawing.Paint.Solid(Palette.Ivory));
            ArtKit.Badge(picture, cx + 44, cy + 44, 20, Palette.Attribute[2]);
            context.Lettering.DrawCentred(picture, "×" + (i + 1).ToString(CultureInfo.InvariantCulture), cx + 44, cy + 33, 18, 36, Palette.Ivory);
        }
    }

    private void Button(Picture picture)
    {
        var x = StageX + (StageW / 2) - 150;
        var y = StageY + 80;
        ArtKit.Panel(picture, x, y, 300, 90, 20, orange.Lighter(0.2f), orange.Darker(0.3f), Palette.PaleGold, 3);
        context.Lettering.DrawCentred(picture, "瞬殺", x + 150, y + 20, 40, 260, Palette.Ivory, Palette.Ink, 2);
        // The tap mark is a circle of radius 36 centred on x + 270, y + 80, so it overlaps the
        // button's lower right corner and must come after the panel.
        picture.StrokeRoundedRect(x + 270 - 36, y + 80 - 36, 72, 72, 36, 4, Palette.Gold);
    }

    private static void Bar(Picture picture, float x, float y, float w, float h, float fill, bool marked)
    {
        picture.FillRoundedRect(x, y, w, h, h / 2, Drawing.Paint.Solid(Palette.Night));
        // The fill is inset by 3 on each side so the dark track shows around it. Its width scales
        // with fill, which has to stay within 0 to 1, as a larger value would run past the track.
        picture.FillRoundedRect(x + 3, y + 3, (w - 6) * fill, h - 6, (h - 6) / 2, Drawing.Paint.Vertical(marked ? Palette.PaleGold : orange.Lighter(0.2f), marked ? Palette.Gold : orange.Darker(0.2f), y, y + h));
        picture.StrokeRoundedRect(x, y, w, h, h / 2, marked ? 4 : 2, marked ? Palette.Gold : Palette.Ink);
    }
}
