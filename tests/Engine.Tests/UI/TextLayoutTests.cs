/*
 * Checks how a UI text lays out its characters: alignment, wrapping, preferred size, truncation,
 * surrogate pairs and the mesh that is finally drawn. The constructor makes a new canvas for every
 * test case, and each test puts a text on it through UIFixture.Text, which selects the fallback
 * font so that expected numbers follow from the font size. The tests read text.Quads, whose
 * positions are relative to the rect's pivot; the outline test also renders and compares the
 * recorded quads with them.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Layouts with the fallback font: wide characters one em, narrow ones half an em, one em from descent to ascent (0.88 above the baseline).</summary>
public sealed class TextLayoutTests : EngineTest
{
    private readonly GameObject canvas;

    public TextLayoutTests() => canvas = UIFixture.Canvas();

    /// <summary>
    /// The rect spans -100 to 100 across and -50 to 50 up, so UpperRight starts at x = 100 - 40 =
    /// 60 and y = 50 - 20 = 30.
    /// </summary>
    public static TheoryData<TextAnchor, Vector2> Anchors => new()
    {
        // "あい" at size 20 in a 200 × 100 rect centred on its pivot: 40 wide, 20 high.
        { TextAnchor.UpperLeft, new(-100, 30) },
        { TextAnchor.UpperCenter, new(-20, 30) },
        { TextAnchor.UpperRight, new(60, 30) },
        { TextAnchor.MiddleLeft, new(-100, -10) },
        { TextAnchor.MiddleCenter, new(-20, -10) },
        { TextAnchor.LowerRight, new(60, -50) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Alignment_places_the_block_in_the_rect(TextAnchor alignment, Vector2 firstBottomLeft)
    {
        var text = UIFixture.Text(canvas, "あい", new Vector2(200, 100), fontSize: 20);
        text.Alignment = alignment;

        UIAssert.Near(firstBottomLeft, text.Quads[0].BottomLeft);
        UIAssert.Near(firstBottomLeft + new Vector2(20, 0), text.Quads[1].BottomLeft);
    }

    /// <summary>
    /// At size 20 a wide character takes 20 and a narrow one 10. In "あいう。" at 60 the mark may not
    /// open a line, and moving only う with it would leave one character alone, so い moves down too.
    /// "ab c" may still end in a lone letter, as the word "ab" is not split to join it.
    /// </summary>
    [Theory]
    [InlineData("あいうえお", 60f, new[] { "あいう", "えお" })]
    [InlineData("あいう。", 60f, new[] { "あ", "いう。" })]
    [InlineData("「あいう", 60f, new[] { "「あ", "いう" })]
    [InlineData("ab cd", 35f, new[] { "ab", "cd" })]
    [InlineData("abcdefgh", 35f, new[] { "abc", "def", "gh" })]
    [InlineData("日本 text です", 200f, new[] { "日本 text です" })]
    [InlineData("あい\nう", 200f, new[] { "あい", "う" })]
    // A paragraph's last line never holds one character alone, with or without its closing mark.
    [InlineData("ステージをクリアする", 180f, new[] { "ステージをクリア", "する" })]
    [InlineData("ログインボーナスを受け取れ。", 240f, new[] { "ログインボーナスを受け", "取れ。" })]
    [InlineData("あいうえおかきくけ", 80f, new[] { "あいうえ", "おかき", "くけ" })]
    [InlineData("ステージをクリアする\nつぎへ", 180f, new[] { "ステージをクリア", "する", "つぎへ" })]
    [InlineData("ab c", 35f, new[] { "ab", "c" })]
    public void Lines_wrap_at_spaces_and_between_japanese_characters_never_before_closing_marks_nor_leaving_one_alone(string content, float width, string[] lines)
    {
        var text = UIFixture.Text(canvas, content, new Vector2(width, 500), fontSize: 20);

        Assert.Equal(lines, Lines(text));
    }

    [Fact]
    public void Preferred_width_is_the_longest_unwrapped_line_and_preferred_height_follows_line_spacing()
    {
        var text = UIFixture.Text(canvas, "あい\nうえお", new Vector2(40, 10), fontSize: 20);

        Assert.Equal(60f, text.PreferredWidth);
        // The second paragraph is 60 wide and wraps once at 40, giving three lines, while the
        // preferred width ignores that wrap.
        Assert.Equal(3, text.LineCount);
        Assert.Equal(20f + 20f + 20f, text.PreferredHeight);
        text.LineSpacing = 1.5f;
        // Spacing scales the step from one line to the next but not the last line: 2 × 20 × 1.5 +
        // 20 = 80.
        Assert.Equal(30f + 30f + 20f, text.PreferredHeight);
        text.Content = "";
        Assert.Equal((0f, 0f), (text.PreferredWidth, text.PreferredHeight));
    }

    /// <summary>
    /// A line must fit whole to be shown, so height 30 shows one line of 20. The first line stays
    /// even at height 5.
    /// </summary>
    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 30f, 1)]
    [InlineData(VerticalWrapMode.Truncate, 40f, 2)]
    [InlineData(VerticalWrapMode.Truncate, 5f, 1)]
    [InlineData(VerticalWrapMode.Overflow, 5f, 3)]
    public void Lines_below_the_rect_are_cut_off_unless_the_text_may_overflow(VerticalWrapMode mode, float height, int shownLines)
    {
        var text = UIFixture.Text(canvas, "あ\nい\nう", new Vector2(100, height), fontSize: 20);
        text.VerticalOverflow = mode;

        Assert.Equal(shownLines, text.Quads.Count(q => !q.IsEmpty));
        // Three characters and two line breaks: cut characters keep an empty quad, so quad indexes
        // still match indexes into Content.
        Assert.Equal(5, text.Quads.Count);
    }

    [Fact]
    public void A_surrogate_pair_draws_once_and_keeps_one_quad_per_utf16_unit()
    {
        var text = UIFixture.Text(canvas, "𠮷野", new Vector2(200, 100), fontSize: 20);

        // The pair's first unit carries the whole code point and its second a zero, so 野 is at
        // index 2.
        Assert.Equal([0x20BB7, 0, '野'], text.Quads.Select(q => q.CodePoint).ToArray());
        Assert.Equal(text.Quads[0].BottomRight.X, text.Quads[2].BottomLeft.X);
    }

    [Fact]
    public void Mesh_modifiers_and_the_outline_shape_what_is_drawn_in_screen_space()
    {
        var text = UIFixture.Text(canvas, "あA", new Vector2(200, 100), fontSize: 20);
        text.GameObject.AddComponent<KanaNudge>();
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectDistance = new Vector2(5, 5);
        outline.EffectColor = new Color(0, 0, 0, 0.5f);
        text.Color = new Color(1, 1, 1, 0.8f);

        var drawn = RecordingDrawer.Render().Glyphs.Single().Quads;

        // Quads keeps the layout without the nudge even after rendering, so the expectations below
        // add it themselves.
        var laidOut = text.Quads.Select(q => q.BottomLeft + new Vector2(640, 360)).ToArray();
        // Each of the two glyphs has four outline copies and itself. The copies come first, so the
        // text's own quads are 8 and 9.
        Assert.Equal(2 * 5, drawn.Length);
        UIAssert.Near(laidOut[0] + new Vector2(0, -5), drawn[8].BottomLeft);
        UIAssert.Near(laidOut[1], drawn[9].BottomLeft);
        // The copy's offset (5, 5) and the nudge (0, -5) add up to (5, 0).
        UIAssert.Near(laidOut[0] + new Vector2(5, 0), drawn[0].BottomLeft);
        // The outline's alpha is multiplied by the text's: 0.5 × 0.8 = 0.4.
        Assert.Equal(new Color(0, 0, 0, 0.4f), drawn[0].Color);
        Assert.Equal(text.Color, drawn[9].Color);
    }

    /// <summary>The drawn characters of each line, trailing spaces dropped.</summary>
    private static string[] Lines(Engine.UI.Text text) =>
        Enumerable.Range(0, text.Content.Length)
            .Where(i => !text.Quads[i].IsEmpty)
            .GroupBy(i => text.Quads[i].BottomLeft.Y)
            .Select(line => new string(line.Select(i => text.Content[i]).ToArray()).TrimEnd())
            .ToArray();

    private sealed class KanaNudge : Component, ITextMeshModifier
    {
        public void ModifyMesh(Engine.UI.Text text, Span<TextQuad> quads)
        {
            for (int i = 0; i < quads.Length; i++)
            {
                if (quads[i].CodePoint is >= 0x3040 and < 0x3100)
                {
                    quads[i].Translate(new Vector2(0, -5));
                }
            }
        }
    }
}
