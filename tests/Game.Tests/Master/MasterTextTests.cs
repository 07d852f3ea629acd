/*
 * Checks that MasterText.ConvertText turns each exact [n] into a line feed and leaves [N], an
 * unclosed [n, empty text and null unchanged.
 */
using Data.Master;

namespace Game.Tests.Master;

public class MasterTextTests
{
    [Theory]
    [InlineData("一行目[n]二行目", "一行目\n二行目")]
    [InlineData("[n][n]", "\n\n")]
    [InlineData("[N] と [n", "[N] と [n")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void EveryMarkerBecomesALineFeed(string? text, string? converted)
    {
        Assert.Equal(converted, MasterText.ConvertText(text));
    }
}
