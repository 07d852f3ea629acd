/*
 * Feeds `BattleLogText.TryRead` texts it must refuse and one it must accept, looking at the result
 * and the entries read.
 */
using Common;

namespace Game.Tests.Battle;

/// <summary>A PVP battle's log text as read back from a server: bounded, and refused whole when it does not read.</summary>
public sealed class BattleLogTextTests
{
    /// <summary>
    /// The fifth text holds a number beyond the `int` range. In the last each entry is valid, but
    /// 12,000 of them make about 312,000 characters, so size alone must refuse it.
    /// </summary>
    public static TheoryData<string?> Unreadable => new()
    {
        null,
        "",
        "not json",
        """{"target":[null]}""",
        """{"target":[{"T":1,"P":2,"V":99999999999,"O":1}]}""",
        """{"target":[""" + string.Join(",", Enumerable.Repeat("""{"T":1,"P":2,"V":1,"O":1}""", 12_000)) + "]}",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_missing_oversized_or_malformed_text_reads_as_nothing(string? text) =>
        Assert.False(BattleLogText.TryRead(text, out _));

    [Fact]
    public void Kinds_the_game_does_not_know_still_read_as_their_numbers()
    {
        Assert.True(BattleLogText.TryRead("""{"target":[{"T":99,"P":9,"V":1,"O":7}]}""", out var read));
        Assert.Equal((99, 9, 1, 7), Fields(Assert.Single(read)));
    }

    private static (int T, int P, int V, int O) Fields(BattleLogData entry) => ((int)entry.T, (int)entry.P, entry.V, (int)entry.O);
}
