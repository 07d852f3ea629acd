using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One source character of a text as laid out, in the text's local space: its cell runs from the pen to the pen plus
/// the advance, from the descent to the ascent (slanted for italics). A character that draws nothing (a rich-text
/// tag, the second half of a surrogate pair, a line break, a character cut off below the rect) has code point 0 and a
/// cell of no size at the pen. Mesh modifiers move the corners; the drawer fits the glyph into them.
/// </summary>
public struct TextQuad
{
    public int CodePoint;
    public Vector2 BottomLeft;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Color Color;
    public float FontSize;
    public FontStyle Style;

    public readonly bool IsEmpty => CodePoint == 0;

    public void Translate(Vector2 offset)
    {
        BottomLeft += offset;
        TopLeft += offset;
        TopRight += offset;
        BottomRight += offset;
    }

    /// <summary>The quad with every corner passed through <paramref name="matrix"/> (local to screen, for instance).</summary>
    public readonly TextQuad Transformed(Matrix4x4 matrix) => this with
    {
        BottomLeft = Project(BottomLeft, matrix),
        TopLeft = Project(TopLeft, matrix),
        TopRight = Project(TopRight, matrix),
        BottomRight = Project(BottomRight, matrix),
    };

    private static Vector2 Project(Vector2 point, Matrix4x4 matrix)
    {
        var world = Vector3.Transform(new Vector3(point, 0f), matrix);
        return new Vector2(world.X, world.Y);
    }
}
