/*
 * Paints a complete lecture page on the CPU and returns it as a texture. Paint is the way in: it
 * lays down the backdrop, title, page mark, rule and stage panel, lets the picture's scene choose
 * one drawing method, and adds the caption last. Later shapes cover earlier ones, so the order of
 * calls is the layering. The scene methods place everything relative to the stage rectangle and
 * share Bar, Grow and Hex. Where a scene takes a marked index, it picks the element to be
 * accented.
 */
using System.Globalization;
using System.Numerics;
using AssetBuilder.Fighters;
using Engine;
using Engine.Drawing;
using static AssetBuilder.Fighters.Painter;

namespace AssetBuilder.Lectures;

/// <summary>
/// Paints one lecture picture (840 × 472, the picture window's page): the title and page mark above, a small scene
/// of the screen the lecture speaks of in a window panel, one of its elements marked in the accent, and the caption.
/// </summary>
public static class LectureArt
{
    public const int Width = 840;
    public const int Height = 472;

    /// <summary>
    /// Leaves 50 pixels on either side (50 + 740 = 790 of 840) and ends at y = 336, 16 above the
    /// caption's first line. The scenes offset from its corner or centre, so moving it moves them,
    /// but resizing it does not rescale their contents.
    /// </summary>
    private static readonly Rect stage = new(50, 86, 740, 250);

    /// <summary>
    /// The font keeps the glyphs it has rasterised, so passing the same CaptionFont for many
    /// pictures saves repeating that work. A scene value without a case throws, and no texture is
    /// returned.
    /// </summary>
    public static Texture Paint(LecturePicture picture, CaptionFont font)
    {
        var painter = new Painter(Width, Height);
        Backdrop(painter);
        font.Draw(painter, picture.Title, 34, Width / 2f, 22, LecturePalette.Accent);
        font.Draw(painter, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", picture.Page, picture.Pages), 20, Width - 52, 30, LecturePalette.Caption);
        painter.Shape(new Rect(60, 70, Width - 120, 4), RoundedBox(new Rect(60, 70, Width - 120, 3), 1.5f), LecturePalette.Rim, LecturePalette.Rim, 0f);
        painter.Shape(stage, RoundedBox(stage, 18f), LecturePalette.PanelTop, LecturePalette.Rim, 2.5f);
        switch (picture.Scene)
        {
            case LectureScene.Stats:
                Stats(painter, font, picture.Marked);
                break;
            case LectureScene.Gauge:
                Gauge(painter, font, picture.Marked);
                break;
            case LectureScene.Cards:
                Cards(painter, font, picture.Marked);
                break;
            case LectureScene.Versus:
                Versus(painter, font, picture.Marked);
                break;
            case LectureScene.Box:
                // This scene and Button take no marked index: the chest always has its accent band
                // and the button its accent ring, whatever the picture's Marked says.
                Box(painter);
                break;
            case LectureScene.Items:
                Items(painter, font, picture.Marked);
                break;
            case LectureScene.Button:
                Button(painter, font);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(picture), picture.Scene, "no scene of that kind");
        }
        font.Draw(painter, picture.Caption, 27, Width / 2f, 352, LecturePalette.Text);
        return painter.ToTexture($"{picture.Name}.png");
    }

    private static void Backdrop(Painter painter)
    {
        for (var y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 gives the first row exactly 0 and the last exactly 1 (471 /
            // 471), so both end colours are reached. The cast prevents integer division, which
            // would give 0 for every row but the last.
            var colour = Color.Lerp(LecturePalette.BackdropTop, LecturePalette.BackdropBottom, y / (float)(Height - 1));
            for (var x = 0; x < Width; x++)
            {
                // Full opacity on every pixel gives the later shapes a solid ground.
                painter.Blend(x, y, colour, 1f);
            }
        }
    }

    /// <summary>
    /// Marks rows 0 to 4; any other index simply leaves all five plain. The loop runs over names
    /// and reads fills at the same index, so the two arrays must stay equally long.
    /// </summary>
    private static void Stats(Painter painter, CaptionFont font, int marked)
    {
        string[] names = ["体力", "攻撃", "防御", "素早さ", "精神"];
        float[] fills = [0.8f, 0.62f, 0.5f, 0.7f, 0.4f];
        for (var i = 0; i < names.Length; i++)
        {
            // Rows start at y = 112 and step by 44, so the fifth is at 288 and its track ends at
            // 316, inside the panel's lower edge at 336.
            var y = stage.Y + 26 + i * 44;
            font.Draw(painter, names[i], 22, stage.X + 90, y + 2, LecturePalette.Text);
            var track = new Rect(stage.X + 170, y + 4, 500, 24);
            Bar(painter, track, fills[i], i == marked);
        }
    }

    /// <summary>
    /// The index chooses a state as well as a mark: 0 shows a level with the bar at 0.55 and no
    /// accent on it, 1 shows "MAX" with a full, accented bar. Any other value gives the full bar
    /// without the accent.
    /// </summary>
    private static void Gauge(Painter painter, CaptionFont font, int marked)
    {
        font.Draw(painter, marked == 0 ? "Lv 12" : "MAX", 30, stage.X + 110, stage.Y + 96, LecturePalette.Accent);
        Bar(painter, new Rect(stage.X + 200, stage.Y + 100, 470, 36), marked == 0 ? 0.55f : 1f, marked == 1);
        // The disc's centre is at y = 148 with radius 22, so it ends at 170, above the bar that
        // starts at 186.
        var star = new Vector2(stage.X + 640, stage.Y + 62);
        painter.Shape(new Rect(star.X - 26, star.Y - 26, 52, 52), Circle(star, 22f), LecturePalette.Accent, LecturePalette.Outline, 2.5f);
        font.Draw(painter, "UP", 18, star.X, star.Y - 12, LecturePalette.Outline);
    }

    private static void Cards(Painter painter, CaptionFont font, int marked)
    {
        for (var i = 0; i < 4; i++)
        {
            // Negative moves up. The card's gem and text are placed from the card's own rectangle,
            // so they rise with it.
            var lift = i == marked ? -14f : 0f;
            // Four cards of 120 at a step of 160 leave gaps of 40 and span x = 120 to 720, which
            // keeps the row centred in the panel.
            var card = new Rect(stage.X + 70 + i * 160, stage.Y + 40 + lift, 120, 170);
            painter.Shape(Grow(card, 4), RoundedBox(card, 12f), i % 2 == 0 ? LecturePalette.Orange : LecturePalette.Slate,
                i == marked ? LecturePalette.Accent : LecturePalette.Outline, i == marked ? 5f : 2.5f);
            var gem = new Vector2(card.X + 28, card.Y + 28);
            painter.Shape(new Rect(gem.X - 20, gem.Y - 20, 40, 40), Circle(gem, 16f), LecturePalette.PanelBottom, LecturePalette.Outline, 2f);
            // The gems count 2, 3, 4, 5 from left to right.
            font.Draw(painter, (i + 2).ToString(CultureInfo.InvariantCulture), 20, gem.X, gem.Y - 12, LecturePalette.Accent);
            font.Draw(painter, "必殺", 24, card.Center.X, card.Y + 100, LecturePalette.Outline);
        }
    }

    private static void Versus(Painter painter, CaptionFont font, int marked)
    {
        // The fighters stand at x = 240 and 600, each 180 from the panel's centre at 420, where
        // "VS" is written. An index other than 0 or 1 rings neither.
        Fighter(painter, new Vector2(stage.X + 190, stage.Y + 125), LecturePalette.Orange, marked == 0);
        Fighter(painter, new Vector2(stage.X + 550, stage.Y + 125), LecturePalette.Slate, marked == 1);
        font.Draw(painter, "VS", 48, stage.Center.X, stage.Y + 94, LecturePalette.Accent);
    }

    /// <summary>
    /// The point given is neither the feet nor the head: the body runs from 10 above it to 90
    /// below, and the head is centred 50 above. It is also the centre of the ring.
    /// </summary>
    private static void Fighter(Painter painter, Vector2 at, Color colour, bool marked)
    {
        var body = new Rect(at.X - 48, at.Y - 10, 96, 100);
        painter.Shape(Grow(body, 4), RoundedBox(body, 30f), colour, LecturePalette.Outline);
        painter.Shape(new Rect(at.X - 40, at.Y - 90, 80, 80), Circle(at - new Vector2(0, 50), 34f), Hex(0xf2c9a0), LecturePalette.Outline);
        if (marked)
        {
            // The function is a signed distance to a ring, negative inside the stroke: at 96 from
            // the centre it gives -3, at 99 it gives 0 and at 90 it gives 3. The stroke is thus 6
            // thick, and the area reaches 100 to each side to hold its outer edge.
            painter.Shape(new Rect(at.X - 100, at.Y - 110, 200, 230), p => MathF.Abs(Vector2.Distance(p, at) - 96f) - 3f, LecturePalette.Accent, LecturePalette.Accent, 0f);
        }
    }

    private static void Box(Painter painter)
    {
        var chest = new Rect(stage.Center.X - 110, stage.Y + 95, 220, 120);
        // The lid is 8 wider than the chest on each side and overlaps its top by 17 (112 against
        // 95), so it must be painted after the chest.
        var lid = new Rect(stage.Center.X - 118, stage.Y + 50, 236, 62);
        painter.Shape(Grow(chest, 4), RoundedBox(chest, 12f), Hex(0x9a5a2c), LecturePalette.Outline);
        painter.Shape(Grow(lid, 4), RoundedBox(lid, 24f), Hex(0xb8703a), LecturePalette.Outline);
        // Runs from the lid's top to the chest's bottom (50 + 165 = 95 + 120), tying the two
        // together; it and the lock therefore come after both.
        var band = new Rect(stage.Center.X - 20, stage.Y + 50, 40, 165);
        painter.Shape(Grow(band, 2), RoundedBox(band, 6f), LecturePalette.Accent, LecturePalette.Outline, 2f);
        var lockAt = new Vector2(stage.Center.X, stage.Y + 118);
        painter.Shape(new Rect(lockAt.X - 20, lockAt.Y - 20, 40, 40), Circle(lockAt, 15f), LecturePalette.Orange, LecturePalette.Outline, 2f);
    }

    private static void Items(Painter painter, CaptionFont font, int marked)
    {
        Color[] colours = [Hex(0x5ac8fa), Hex(0x7ed957), LecturePalette.Orange];
        for (var i = 0; i < colours.Length; i++)
        {
            // Centres fall at x = 240, 420 and 600, symmetrical about the panel's middle. The
            // number of colours sets the number of items.
            var at = new Vector2(stage.X + 190 + i * 180, stage.Y + 115);
            var ring = i == marked ? LecturePalette.Accent : LecturePalette.Outline;
            painter.Shape(new Rect(at.X - 64, at.Y - 64, 128, 128), Circle(at, 56f), colours[i], ring, i == marked ? 6f : 3f);
            painter.Shape(new Rect(at.X - 30, at.Y - 30, 60, 60), RoundedBox(new Rect(at.X - 22, at.Y - 26, 44, 52), 10f), LecturePalette.Text, LecturePalette.Outline, 2f);
            // The offset puts the badge's centre about 62 from the item's, just beyond the radius
            // of 56, so it sits across the lower right rim.
            var badge = at + new Vector2(44, 44);
            painter.Shape(new Rect(badge.X - 24, badge.Y - 24, 48, 48), Circle(badge, 20f), LecturePalette.Red, LecturePalette.Text, 2f);
            font.Draw(painter, "×" + (i + 1).ToString(CultureInfo.InvariantCulture), 18, badge.X, badge.Y - 11, LecturePalette.Text);
        }
    }

    private static void Button(Painter painter, CaptionFont font)
    {
        var button = new Rect(stage.Center.X - 150, stage.Y + 80, 300, 90);
        painter.Shape(Grow(button, 4), RoundedBox(button, 20f), LecturePalette.Orange, LecturePalette.OrangeDeep, 3f);
        font.Draw(painter, "瞬殺", 40, button.Center.X, button.Y + 20, LecturePalette.Text);
        // The tap ring is centred near the button's lower right corner and drawn last, so it lies
        // over the button. It is the same signed-distance stroke as the fighter's ring, with
        // radius 34.
        var tap = new Vector2(button.Max.X - 30, button.Max.Y - 10);
        painter.Shape(new Rect(tap.X - 44, tap.Y - 44, 88, 88), p => MathF.Abs(Vector2.Distance(p, tap) - 34f) - 3f, LecturePalette.Accent, LecturePalette.Accent, 0f);
    }

    /// <summary>
    /// The fill is a share of the track's inner width, expected from 0 to 1 and not clamped. In a
    /// track of 500, a fill of 0.8 gives (500 - 6) * 0.8 = 395.2 pixels, and a full bar still stops
    /// 3 short of the end.
    /// </summary>
    private static void Bar(Painter painter, Rect track, float fill, bool marked)
    {
        painter.Shape(Grow(track, 3), RoundedBox(track, track.Height / 2f), LecturePalette.SlateDeep, marked ? LecturePalette.Accent : LecturePalette.Outline, marked ? 4f : 2f);
        var filled = new Rect(track.X + 3, track.Y + 3, (track.Width - 6) * fill, track.Height - 6);
        painter.Shape(Grow(filled, 1), RoundedBox(filled, filled.Height / 2f), marked ? LecturePalette.Accent : LecturePalette.Orange, LecturePalette.OrangeDeep, 1.5f);
    }

    /// <summary>
    /// Widens the rectangle by the same amount on all four sides and keeps its centre. Callers pass
    /// the result as the area to paint and the original as the shape, which leaves room around the
    /// edge for the outline.
    /// </summary>
    private static Rect Grow(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    /// <summary>
    /// Reads red, green and blue from the high to the low byte and scales each to 0 to 1: 0xf2c9a0
    /// gives 242, 201 and 160, or about 0.95, 0.79 and 0.63. Bits above the lowest 24 are masked
    /// away, so an alpha byte would be ignored.
    /// </summary>
    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f);
}
