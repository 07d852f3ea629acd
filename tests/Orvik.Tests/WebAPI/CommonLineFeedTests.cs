/*
 * Checks that ConvertText turns each lowercase [n] into a line feed, leaves [N] and unclosed marks
 * alone, and passes null through.
 */
using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

public class CommonLineFeedTests
{
    [Theory]
    [InlineData("一行目[n]二行目[n]三行目", "一行目\n二行目\n三行目")]
    [InlineData("[n][n]", "\n\n")]
    [InlineData("改行なし", "改行なし")]
    [InlineData("大文字[N]のまま", "大文字[N]のまま")]
    [InlineData("閉じない [n", "閉じない [n")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void Every_mark_becomes_a_line_feed(string? text, string? expected)
    {
        Assert.Equal(expected, CommonLineFeed.ConvertText(text));
    }
}
