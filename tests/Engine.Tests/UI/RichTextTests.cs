/*
 * Checks how a text component reads markup for colour, size, bold and italic. Tests create a text
 * through UIFixture, rich or literal, and inspect the glyph quads it produces. The quads run
 * parallel to the source string, with tag characters holding empty ones, so an index in the string
 * is also an index in the quads. Unrecognised markup must come out as visible characters.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RichTextTests : EngineTest
{
    /// <summary>
    /// 42 characters, of which only those at indices 15, 24 and 34 are drawn; the last two show
    /// that colour and size end at their closing tags.
    /// </summary>
    private const string Sample = "<color=#FF0000>赤</color>い<size=40>大</size>";
    private static readonly Color pureRed = new(1f, 0f, 0f);

    [Fact]
    public void Tagged_text_gives_each_character_its_colour_and_size_and_every_tag_character_an_empty_quad()
    {
        var text = UIFixture.Text(UIFixture.Canvas(), Sample, new Vector2(400, 100), rich: true);
        text.Color = Color.White;

        var quads = text.Quads;

        Assert.Equal(Sample.Length, quads.Count);
        var drawn = Enumerable.Range(0, quads.Count).Where(i => !quads[i].IsEmpty).ToArray();
        Assert.Equal([Sample.IndexOf('赤'), Sample.IndexOf('い'), Sample.IndexOf('大')], drawn);
        var (red, plain, big) = (quads[drawn[0]], quads[drawn[1]], quads[drawn[2]]);
        Assert.Equal(('赤', pureRed, 24f), ((char)red.CodePoint, red.Color, red.FontSize));
        Assert.Equal(('い', Color.White, 24f), ((char)plain.CodePoint, plain.Color, plain.FontSize));
        Assert.Equal(('大', Color.White, 40f), ((char)big.CodePoint, big.Color, big.FontSize));
        // The fallback font: one em wide, one em from descent to ascent; one pen line through all three.
        Assert.Equal(new Vector2(24, 24), red.TopRight - red.BottomLeft);
        Assert.Equal(new Vector2(40, 40), big.TopRight - big.BottomLeft);
        Assert.Equal(red.BottomRight.X, plain.BottomLeft.X, 3);
        Assert.Equal(plain.BottomRight.X, big.BottomLeft.X, 3);
        // A quad's bottom lies 0.12 em below the pen line, 2.88 at size 24 and 4.8 at size 40.
        // Adding that back must give the same height for both, so mixed sizes share a baseline.
        Assert.Equal(red.BottomLeft.Y + 24 * 0.12f, big.BottomLeft.Y + 40 * 0.12f, 3);
        foreach (var i in Enumerable.Range(0, quads.Count).Except(drawn))
        {
            Assert.Equal(0, quads[i].CodePoint);
            Assert.Equal(quads[i].BottomLeft, quads[i].TopRight);
        }
    }

    [Fact]
    public void The_literal_mode_shows_the_tags_as_text()
    {
        // The wide rect keeps the text on one line: even at one em each, 42 characters of size 24
        // take 1008.
        var text = UIFixture.Text(UIFixture.Canvas(), Sample, new Vector2(2000, 100));

        Assert.Equal(Sample.ToCharArray(), text.Quads.Select(q => (char)q.CodePoint).ToArray());
        Assert.All(text.Quads, q => Assert.Equal(24f, q.FontSize));
        Assert.Equal(1, text.LineCount);
    }

    /// <summary>
    /// Sizes are held between 1 and 300, so 1000 gives 300 and 0 gives 1. An unclosed tag lasts to
    /// the end of the text, colour names may be quoted, and two extra hex digits set alpha. The
    /// last row looks at the character after a closing tag, which must be back to normal.
    /// </summary>
    public static TheoryData<string, char, Color, float, FontStyle> Formats => new()
    {
        { "<b>太</b>", '太', Color.White, 24f, FontStyle.Bold },
        { "<i>斜</i>", '斜', Color.White, 24f, FontStyle.Italic },
        { "<size=1000>巨</size>", '巨', Color.White, 300f, FontStyle.Normal },
        { "<size=0>小</size>", '小', Color.White, 1f, FontStyle.Normal },
        { "<size=32>中", '中', Color.White, 32f, FontStyle.Normal },
        { "<color=yellow>黄</color>", '黄', new Color(1f, 1f, 0f), 24f, FontStyle.Normal },
        { "<color=magenta>紫</color>", '紫', new Color(1f, 0f, 1f), 24f, FontStyle.Normal },
        { "<color=\"grey\">灰</color>", '灰', Color.FromBytes(128, 128, 128), 24f, FontStyle.Normal },
        { "<color=#ff6f00>橙</color>", '橙', Color.FromBytes(0xFF, 0x6F, 0x00), 24f, FontStyle.Normal },
        { "<color=#ffffff00>隠</color>", '隠', new Color(1f, 1f, 1f, 0f), 24f, FontStyle.Normal },
        { "<color=#FFDE00><size=32><b><i>全</i></b></size></color>", '全', Color.FromBytes(0xFF, 0xDE, 0x00), 32f, FontStyle.BoldAndItalic },
        { "<b>太</b>細", '細', Color.White, 24f, FontStyle.Normal },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Tags_set_colour_size_and_style_and_close_again(string content, char character, Color color, float size, FontStyle style)
    {
        var text = UIFixture.Text(UIFixture.Canvas(), content, new Vector2(2000, 400), rich: true);

        // Looking up by string index works because tag characters keep their places in the quads.
        var quad = text.Quads[content.IndexOf(character)];

        Assert.Equal((character, color, size, style), ((char)quad.CodePoint, quad.Color, quad.FontSize, quad.Style));
        // Tags are ASCII and the text is Japanese: only the Japanese characters draw.
        Assert.Equal(content.Count(c => c > 0x7F), text.Quads.Count(q => !q.IsEmpty));
    }

    /// <summary>
    /// These cover an unknown tag, a size that is no number, a closing tag with nothing open, a
    /// misspelt name, five hex digits, a value on a tag that takes none, and loose angle brackets.
    /// </summary>
    [Theory]
    [InlineData("x<br>y")]
    [InlineData("<size=abc>x")]
    [InlineData("</b>x")]
    [InlineData("<colour=red>x")]
    [InlineData("<color=#12345>x")]
    [InlineData("<b=1>x")]
    [InlineData("a < b > c")]
    public void Anything_that_is_not_a_known_tag_is_shown_as_written(string content)
    {
        var text = UIFixture.Text(UIFixture.Canvas(), content, new Vector2(2000, 100), rich: true);

        Assert.Equal(content.Length, text.Quads.Count);
        Assert.Equal(content.ToCharArray(), text.Quads.Select(q => (char)q.CodePoint).ToArray());
    }

    [Fact]
    public void Escaped_outside_text_opens_no_tag()
    {
        var name = "<b>名前</b>";
        var text = UIFixture.Text(UIFixture.Canvas(), $"<color=red>{RichText.Escape(name)}</color>", new Vector2(2000, 100), rich: true);

        // Empty quads are left out, so whatever Escape adds may take up places in the string but
        // must not draw.
        var shown = text.Quads.Where(q => !q.IsEmpty).ToArray();

        Assert.Equal(name, new string(shown.Select(q => (char)q.CodePoint).ToArray()));
        // Red shows that the outer tag still applies, and the normal style that the escaped bold
        // tag does not.
        Assert.All(shown, q => Assert.Equal((pureRed, FontStyle.Normal), (q.Color, q.Style)));
    }

    [Fact]
    public void Italic_quads_lean_right()
    {
        // The opening tag fills quads 0 to 2, so the character is at 3.
        var quad = UIFixture.Text(UIFixture.Canvas(), "<i>斜</i>", new Vector2(400, 100), rich: true).Quads[3];

        Assert.True(quad.TopLeft.X > quad.BottomLeft.X);
        // Equal top and bottom edges mean the glyph is sheared, not widened or turned.
        Assert.Equal(quad.TopRight - quad.TopLeft, quad.BottomRight - quad.BottomLeft);
    }
}
