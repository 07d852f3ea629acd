using EventTalk;

namespace Game.Tests.Talk;

/// <summary>The text a balloon shows while it writes its message out, worked out by hand.</summary>
public sealed class BalloonTextTests
{
    [Theory]
    [InlineData("ab<b>cd</b>", 3, "ab<b>c<color=#ffffff00>d</color></b>")]
    [InlineData("<color=#ff0000>red</color> text", 1, "<color=#ff0000>r<color=#ffffff00>ed</color></color><color=#ffffff00> text</color>")]
    [InlineData("x<br>y", 1, "x\n<color=#ffffff00>y</color>")]
    [InlineData("x<br>y", 2, "x\n<color=#ffffff00>y</color>")]
    [InlineData("x<br>y", 3, "x\ny")]
    [InlineData("ab", 0, "<color=#ffffff00>ab</color>")]
    [InlineData("<i>a</i>c", 2, "<i>a</i>c")]
    [InlineData("a<quad>c", 9, "aquadc")]
    [InlineData("<size=300>a</size>", 1, "<size=64>a</size>")]
    [InlineData("<size=2>a</size>", 1, "<size=12>a</size>")]
    [InlineData("<size=big>a</size>", 20, "size=biga</size>")]
    [InlineData("i b", 9, "i b")]
    public void The_revealed_part_shows_as_written_and_the_rest_is_transparent_with_its_tags_closed(string raw, int shown, string expected) =>
        Assert.Equal(expected, BalloonText.CheckTag(raw, shown));

    [Fact]
    public void A_piece_that_is_exactly_b_between_brackets_of_other_text_is_taken_for_a_tag() =>
        // "a>b<c" splits into "a", "b", "c": the middle piece is a bold tag although it stands outside brackets.
        Assert.Equal("a<b>c", BalloonText.CheckTag("a>b<c", 9));
}
