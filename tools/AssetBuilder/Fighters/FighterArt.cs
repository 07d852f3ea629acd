using System.Numerics;
using Engine;
using Engine.Drawing;
using static AssetBuilder.Fighters.Painter;

namespace AssetBuilder.Fighters;

/// <summary>
/// Paints a figure's parts into one 256 × 256 atlas: head, torso, hips, upper arm, forearm with fist, thigh, shin
/// with foot, and the chest emblem in its two skin variants. Part regions are in pixels from the top left, two
/// pixels apart so that filtering never picks up a neighbour, and one pixel is one skeleton unit.
/// </summary>
public static class FighterArt
{
    public const int Size = 256;

    public static readonly Rect Head = new(0, 0, 64, 64);
    public static readonly Rect Torso = new(66, 0, 72, 96);
    public static readonly Rect Hips = new(140, 0, 60, 36);
    public static readonly Rect UpperArm = new(202, 0, 28, 60);
    public static readonly Rect MarkLeft = new(140, 40, 16, 16);
    public static readonly Rect MarkRight = new(158, 40, 16, 16);
    public static readonly Rect ForeArm = new(0, 100, 28, 64);
    public static readonly Rect Thigh = new(30, 100, 36, 68);
    public static readonly Rect Shin = new(68, 100, 48, 72);

    public static Texture Paint(FighterLook look, string name)
    {
        var painter = new Painter(Size, Size);
        var outline = FighterLook.Outline;

        // Head: face, hair cap with a tuft at the back, an eye and a brow on the side the figure faces (right).
        var face = At(Head, 32, 34);
        painter.Shape(Head, Circle(face, 23f), look.Skin, outline);
        painter.Shape(Head, Union(Intersect(Circle(face, 25f), p => p.Y - (Head.Y + 27f)), Capsule(At(Head, 14, 24), At(Head, 6, 38), 9f, 5f)), look.Hair, outline);
        painter.Shape(Head, Ellipse(At(Head, 45, 35), new Vector2(2.6f, 3.6f)), outline, outline, 0f);
        painter.Shape(Head, Capsule(At(Head, 40, 28), At(Head, 50, 29), 1.4f, 1.4f), look.Hair, look.Hair, 0f);

        // Torso: a soft wedge from the shoulders to the waist, a collar in the trim colour, the belt.
        painter.Shape(Torso, Capsule(At(Torso, 36, 28), At(Torso, 36, 72), 24f, 19f), look.Top, outline);
        painter.Shape(Torso, Capsule(At(Torso, 26, 10), At(Torso, 38, 46), 2.2f, 2.2f), look.Trim, look.Trim, 0f);
        painter.Shape(Torso, Capsule(At(Torso, 48, 10), At(Torso, 36, 46), 2.2f, 2.2f), look.Trim, look.Trim, 0f);
        painter.Shape(Torso, RoundedBox(new Rect(Torso.X + 15, Torso.Y + 73, 42, 11), 4f), look.Trim, outline, 2f);

        painter.Shape(Hips, RoundedBox(new Rect(Hips.X + 6, Hips.Y + 4, 48, 28), 11f), look.Trousers, outline);
        painter.Shape(UpperArm, Capsule(At(UpperArm, 14, 11), At(UpperArm, 14, 49), 10f, 8.5f), look.Top, outline);
        painter.Shape(ForeArm, Capsule(At(ForeArm, 14, 9), At(ForeArm, 14, 40), 7.5f, 6.5f), look.Skin, outline);
        painter.Shape(ForeArm, Circle(At(ForeArm, 14, 50), 10f), look.Trim, outline);
        painter.Shape(Thigh, Capsule(At(Thigh, 18, 12), At(Thigh, 18, 56), 13f, 10.5f), look.Trousers, outline);
        painter.Shape(Shin, Capsule(At(Shin, 20, 9), At(Shin, 20, 50), 10f, 8f), look.Trousers, outline);
        painter.Shape(Shin, Ellipse(At(Shin, 28, 62), new Vector2(16f, 7.5f)), look.Skin * new Color(0.85f, 0.8f, 0.78f), outline);

        // The chest emblem carries a bar across in the skin "Right" and an upright one in "Left", so the two skins differ at a glance.
        painter.Shape(MarkRight, Circle(At(MarkRight, 8, 8), 6.5f), look.Trim, outline, 1.5f);
        painter.Shape(MarkRight, Capsule(At(MarkRight, 5, 8), At(MarkRight, 11, 8), 1.6f, 1.6f), look.Top, look.Top, 0f);
        painter.Shape(MarkLeft, Circle(At(MarkLeft, 8, 8), 6.5f), look.Trim, outline, 1.5f);
        painter.Shape(MarkLeft, Capsule(At(MarkLeft, 8, 5), At(MarkLeft, 8, 11), 1.6f, 1.6f), look.Top, look.Top, 0f);
        return painter.ToTexture(name);
    }

    private static Vector2 At(Rect region, float x, float y) => new(region.X + x, region.Y + y);
}
