using Common;

namespace Game.Tests.Battle;

/// <summary>The JSON text a PVP battle's log travels in, written and read back.</summary>
public sealed class BattleLogTextTests
{
    [Fact]
    public void Three_entries_write_one_compact_wrapped_list_in_order_and_read_back_equal()
    {
        var log = new List<BattleLogData>
        {
            new() { T = BattleLogType.Step1Damage, P = ParameterType.Value, V = 120, O = TargetType.Player },
            new() { T = BattleLogType.UseSkill, P = ParameterType.SkillName, V = 201, O = TargetType.Enemy },
            new() { T = BattleLogType.Result, P = ParameterType.Result, V = 3, O = TargetType.None },
        };

        var text = BattleLogText.Write(log);

        Assert.Equal("""{"target":[{"T":1,"P":2,"V":120,"O":1},{"T":8,"P":1,"V":201,"O":2},{"T":7,"P":5,"V":3,"O":0}]}""", text);
        Assert.True(BattleLogText.TryRead(text, out var read));
        Assert.Equal(log.Select(Fields), read.Select(Fields));
    }

    [Fact]
    public void An_empty_log_writes_an_empty_target_and_reads_back_empty()
    {
        Assert.Equal("""{"target":[]}""", BattleLogText.Write([]));
        Assert.True(BattleLogText.TryRead("""{"target":[]}""", out var read));
        Assert.Empty(read);
    }

    public static TheoryData<string?> Unreadable => new()
    {
        null,
        "",
        "not json",
        """{"target":[{"T":"one"}]}""",
        """{"target":null}""",
        """{"other":[]}""",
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
