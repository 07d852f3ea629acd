/*
 * Builds the layered pictures of the talk scenes' speakers and a text template that ties them
 * together. For each playable fighter, Generate derives a folder from the skeleton name, yields
 * the name plate, bodies and faces, then the template whose lines repeat those same paths, so file
 * names must change in both places. Body and Face share one canvas size, head radius and top,
 * which is what makes a face land on the body's head. Face leaves the features to Eye and Mouth,
 * which choose shapes by the index into Faces. The shared frame pictures follow once, after the
 * fighters.
 */
using System.Globalization;
using System.Text;
using AssetBuilder.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Generators;

/// <summary>
/// The talk scenes' characters: per playable fighter a template "EventTalk/{Chara}/StoryEvent{Chara}_0_0.prefab" with
/// its frame, body and face images and the face table, a body and eight faces for each facing (drawn facing left, as
/// the talk mirrors a character to face right), and the name icon with the fighter's name; and the shared portrait
/// frames with their masks and outlines.
/// </summary>
internal sealed class TalkCharacterGenerator(ArtContext context) : IAssetGenerator
{
    /// <summary>
    /// Width and Height size the body and face canvases and also the template's root, Body and Face
    /// rects, so the pictures are laid out at their drawn size.
    /// </summary>
    public const int Width = 460;
    public const int Height = 560;
    /// <summary>
    /// The unit for the whole face: Face, Eye and Mouth express offsets and sizes as fractions of
    /// it, and Body passes it to the figure so both heads match.
    /// </summary>
    private const float HeadRadius = 66f;
    /// <summary>
    /// The y of the head's top; the head's centre is therefore at 26 + 66 = 92.
    /// </summary>
    private const float FigureTop = 26f;

    /// <summary>The face names in the order of the template's face fields.</summary>
    public static readonly string[] Faces = ["Default", "Angry", "Fury", "Surprise", "Fun", "Laugh", "Glare", "Scream"];

    /// <summary>The talk scripts' word for a fighter whose skeleton is named otherwise.</summary>
    private static readonly Dictionary<string, string> talkWords = new(StringComparer.Ordinal) { ["kadmir"] = "kadmiru" };

    public IEnumerable<GeneratedAsset> Generate()
    {
        foreach (var fighter in context.World.Fighters.Where(fighter => fighter.Playable))
        {
            // The lookup is case-sensitive and falls back to the skeleton itself. "kadmir" becomes
            // "kadmiru", then "Kadmiru", giving the folder "EventTalk/Kadmiru/". Only the first
            // letter is raised, and the word must not be empty because that letter is read
            // directly.
            var word = talkWords.GetValueOrDefault(fighter.Skeleton, fighter.Skeleton);
            var chara = char.ToUpperInvariant(word[0]) + word[1..];
            var folder = $"EventTalk/{chara}/";
            var hue = Palette.FighterHue(fighter.Id);
            yield return Png(folder + $"CharacterName{chara}.png", NamePlate(fighter.Name, hue));
            // The side enters only the file name: both facings get the same left-looking drawing.
            foreach (var side in new[] { "Left", "Right" })
            {
                yield return Png(folder + $"Body{side}.png", Body(hue));
                // The index gives both the file's name and the expression drawn, so the order of
                // Faces must stay in step with the case numbers in Face, Eye and Mouth.
                for (var i = 0; i < Faces.Length; i++)
                {
                    yield return Png(folder + $"Face{Faces[i]}{side}.png", Face(hue, i));
                }
            }
            yield return new GeneratedAsset(folder + $"StoryEvent{chara}_0_0.prefab", Encoding.UTF8.GetBytes(Template(chara, folder)));
        }
        yield return Png(AssetPathGetting.GetEventTalkFrame(0), FramePicture());
        yield return Png(AssetPathGetting.GetEventTalkFrameMask(0), MaskPicture());
        yield return Png(AssetPathGetting.GetEventTalkFrameOutline(0), OutlinePicture());
    }

    private static GeneratedAsset Png(string path, Picture picture) => new(path, picture.ToPng(path));

    private Picture NamePlate(string name, Rgba hue)
    {
        var picture = new Picture(240, 56);
        ArtKit.Panel(picture, 2, 2, 236, 50, 25, Rgba.Lerp(Palette.Dusk, hue, 0.45f), Palette.Night, Palette.Gold, 2);
        context.Lettering.DrawCentred(picture, name, 120, 9, 32, 210, Palette.Ivory, Palette.Ink, 2);
        return picture;
    }

    private static Picture Body(Rgba hue)
    {
        var picture = new Picture(Width, Height);
        ArtKit.Figure(picture, Width / 2f, FigureTop, HeadRadius, hue, faceLeft: true);
        return picture;
    }

    /// <summary>The head again, over the body's, with the eyes, brows and mouth of face <paramref name="face"/>.</summary>
    private static Picture Face(Rgba hue, int face)
    {
        var picture = new Picture(Width, Height);
        var s = HeadRadius;
        var cx = Width / 2f;
        var cy = FigureTop + s;
        var skin = Rgba.Hex("#f1c9a5");
        var ink = Paint.Solid(Palette.Ink);
        // A dark disc 7% larger than the skin goes down first, leaving a rim of about 4.6 pixels.
        picture.FillCircle(cx, cy, 1.07f * s, Paint.Solid(Palette.Ink.WithAlpha(0.9f)));
        picture.FillCircle(cx, cy, s, Paint.Vertical(skin.Lighter(0.1f), skin.Darker(0.1f), cy - s, cy + s));
        if (face is 2 or 7)
        {
            picture.FillEllipse(cx - (0.62f * s), cy + (0.5f * s), 0.16f * s, 0.09f * s, Paint.Solid(Rgba.Hex("#e5484d").WithAlpha(0.55f)));
        }
        // The dark cap in the fighter's hue sits right of and above the centre, which helps the
        // head look left. It must come before the eyes, since the brows lie close to its lower
        // edge.
        picture.FillEllipse(cx + (0.2f * s), cy - (0.5f * s), 1.08f * s, 0.62f * s, Paint.Vertical(hue.Darker(0.45f), hue.Darker(0.7f), cy - s, cy));
        // The face looks left: the near eye at −0.5, the far one at +0.05 of the head's radius.
        foreach (var ex in new[] { cx - (0.5f * s), cx + (0.05f * s) })
        {
            Eye(picture, ex, cy + (0.3f * s), s, face, ink);
        }
        // At −0.3 the mouth falls between the two eye offsets, keeping it turned to the left with
        // them.
        Mouth(picture, cx - (0.3f * s), cy + (0.68f * s), s, face, ink);
        if (face == 7)
        {
            picture.FillEllipse(cx + (0.72f * s), cy + (0.25f * s), 0.1f * s, 0.17f * s, Paint.Solid(Rgba.Hex("#4c8bf5").WithAlpha(0.8f)));
        }
        return picture;
    }

    /// <summary>
    /// Draws one eye with its brow around the centre (x, y). y grows downward, so subtracting moves
    /// a point up.
    /// </summary>
    private static void Eye(Picture picture, float x, float y, float s, int face, Paint ink)
    {
        var w = 0.14f * s;
        switch (face)
        {
            case 3 or 7: // surprise, scream: wide round eyes
                picture.FillCircle(x, y, 0.14f * s, Paint.Solid(Palette.Ivory));
                picture.FillCircle(x, y, 0.07f * s, ink);
                break;
            case 4 or 5: // fun, laugh: arcs
                // Two strokes meet at a point higher than their outer ends, forming an arch.
                picture.FillCapsule(x - w, y + (0.03f * s), x, y - (0.05f * s), 0.035f * s, ink);
                picture.FillCapsule(x, y - (0.05f * s), x + w, y + (0.03f * s), 0.035f * s, ink);
                break;
            case 6: // glare: narrow slits
                picture.FillRoundedRect(x - w, y - (0.02f * s), 2 * w, 0.05f * s, 0.02f * s, ink);
                break;
            // Default, angry and fury share this oval, so their brows and mouths tell them apart.
            default:
                picture.FillEllipse(x, y, 0.07f * s, 0.1f * s, ink);
                break;
        }
        // Brows: level, knit down toward the nose for anger, raised for surprise.
        var (inner, outer) = face switch
        {
            1 or 2 or 6 => (0.05f, -0.12f),
            3 or 7 => (-0.3f, -0.3f),
            _ => (-0.2f, -0.2f),
        };
        // outer moves the left end and inner the right, for both eyes alike. With s = 66 a level
        // brow lies 13.2 + 6.6 = 19.8 above the eye's centre and a raised one 23.1; in anger the
        // left end is at 17.2 and the right at 11.6.
        picture.FillCapsule(x - w, y - (0.2f * s) + (outer * s * 0.5f), x + w, y - (0.2f * s) + (inner * s * 0.5f), 0.04f * s, ink);
    }

    /// <summary>
    /// Draws the mouth around (x, y) in fractions of the head radius; face 0 takes the default, a
    /// short level line. Open mouths with teeth paint the red first, so the ivory strip stays
    /// visible.
    /// </summary>
    private static void Mouth(Picture picture, float x, float y, float s, int face, Paint ink)
    {
        var red = Paint.Solid(Rgba.Hex("#a8323a"));
        switch (face)
        {
            case 1: // angry: a frown
                picture.FillCapsule(x - (0.2f * s), y + (0.05f * s), x + (0.2f * s), y + (0.05f * s), 0.035f * s, ink);
                // Only the left corner bends down, from the line's left end.
                picture.FillCapsule(x - (0.2f * s), y + (0.05f * s), x - (0.26f * s), y + (0.12f * s), 0.035f * s, ink);
                break;
            case 2: // fury: shouting, teeth showing
                picture.FillRoundedRect(x - (0.24f * s), y - (0.08f * s), 0.48f * s, 0.24f * s, 0.08f * s, red);
                picture.FillRoundedRect(x - (0.2f * s), y - (0.07f * s), 0.4f * s, 0.07f * s, 0.02f * s, Paint.Solid(Palette.Ivory));
                break;
            case 3: // surprise: a small round mouth
                picture.FillEllipse(x, y + (0.03f * s), 0.09f * s, 0.12f * s, red);
                break;
            case 4: // fun: a smile
                // The middle point is lower than both ends, the reverse of the arched eyes.
                picture.FillCapsule(x - (0.2f * s), y - (0.02f * s), x, y + (0.07f * s), 0.035f * s, ink);
                picture.FillCapsule(x, y + (0.07f * s), x + (0.2f * s), y - (0.02f * s), 0.035f * s, ink);
                break;
            case 5: // laugh: wide open
                picture.FillEllipse(x, y + (0.05f * s), 0.24f * s, 0.15f * s, red);
                picture.FillRoundedRect(x - (0.2f * s), y - (0.06f * s), 0.4f * s, 0.05f * s, 0.02f * s, Paint.Solid(Palette.Ivory));
                break;
            case 6: // glare: a tight line, one corner down
                picture.FillCapsule(x - (0.16f * s), y + (0.06f * s), x + (0.18f * s), y + (0.02f * s), 0.03f * s, ink);
                break;
            case 7: // scream: tall and open
                picture.FillEllipse(x, y + (0.08f * s), 0.16f * s, 0.24f * s, red);
                break;
            default:
                picture.FillCapsule(x - (0.14f * s), y + (0.03f * s), x + (0.14f * s), y + (0.03f * s), 0.03f * s, ink);
                break;
        }
    }

    private static Picture FramePicture()
    {
        var picture = new Picture(TalkFrames.Width, TalkFrames.Height);
        picture.FillRoundedRect(0, 0, TalkFrames.Width, TalkFrames.Height, 28, Paint.Vertical(Palette.Dusk.Lighter(0.12f), Palette.Night, 0, TalkFrames.Height), 0.92f);
        return picture;
    }

    private static Picture MaskPicture()
    {
        var picture = new Picture(TalkFrames.Width, TalkFrames.Height);
        // The shape starts 6 pixels below the frame's top but still reaches its bottom, leaving a
        // strip at the top uncovered.
        picture.FillRoundedRect(0, 6, TalkFrames.Width, TalkFrames.Height - 6, 28, Paint.Solid(Palette.Shadow));
        return picture;
    }

    private static Picture OutlinePicture()
    {
        var picture = new Picture(TalkFrames.Width, TalkFrames.Height);
        // The inset of 3 leaves room for the stroke, and the corner radius drops from the frame's
        // 28 to 26 to go with it.
        picture.StrokeRoundedRect(3, 3, TalkFrames.Width - 6, TalkFrames.Height - 6, 26, 4, Palette.Gold);
        return picture;
    }

    /// <summary>The template: frame, body and face from the bottom centre, each picture named by its asset path.</summary>
    private static string Template(string chara, string folder)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"# The talk character {chara}: its frame, body and face, and its faces for each facing.\n");
        // The text is indented by hand, and doubled braces come out as single ones. Explicit \n
        // keeps the output the same on every platform.
        text.Append(CultureInfo.InvariantCulture, $"rect: {{sizeDelta: [{Width}, {Height}]}}\ncomponents:\n  - EventTalk.EventTalkCharactorFace:\n");
        foreach (var side in new[] { "Right", "Left" })
        {
            text.Append(CultureInfo.InvariantCulture, $"      spriteBody{side}: {folder}Body{side}.png\n");
        }
        foreach (var side in new[] { "Right", "Left" })
        {
            foreach (var face in Faces)
            {
                // Gives lines such as "spriteAngryRight: EventTalk/Kadmiru/FaceAngryRight.png", 16
                // in all. Each key carries its side, so listing Right first, unlike Generate, does
                // not change what it points to.
                text.Append(CultureInfo.InvariantCulture, $"      sprite{face}{side}: {folder}Face{face}{side}.png\n");
            }
        }
        text.Append("children:\n");
        // Body and Face get equal rects on the same pivot, so their pictures coincide; the frame
        // keeps its own size.
        foreach (var (part, width, height) in new[] { ("Frame", TalkFrames.Width, TalkFrames.Height), ("Body", Width, Height), ("Face", Width, Height) })
        {
            text.Append(CultureInfo.InvariantCulture, $"  - name: {part}\n    rect: {{pivot: [0.5, 0], sizeDelta: [{width}, {height}]}}\n    components:\n      - Image: {{raycastTarget: false}}\n");
        }
        return text.ToString();
    }
}
