/*
 * Fixes the log's JSON text character by character and then reads it back, so key order, enum
 * numbers and the absence of spaces are all part of the contract. Changing an enum's number or a
 * field's name breaks these tests.
 */
using Common;

namespace Game.Tests.PVP.Battle;

/// <summary>The PVP battle log in its wire form: a compact object whose "target" holds the entries as numbers.</summary>
public sealed class BattleLogSerializationTests
{
    [Fact]
    public void A_log_of_three_entries_writes_them_in_order_and_reads_back_the_same()
    {
        // The values include -1 and 0, which shows that negative numbers keep their sign and that
        // zeros are written instead of left out.
        var log = new List<BattleLogData>
        {
            new() { T = BattleLogType.Step1Damage, P = ParameterType.Value, V = 412, O = TargetType.Player },
            new() { T = BattleLogType.BattleCostDown, P = ParameterType.Value, V = -1, O = TargetType.Enemy },
            new() { T = BattleLogType.SkillResultWin, P = ParameterType.Character, V = 0, O = TargetType.Enemy },
        };

        var json = new Serialization<BattleLogData>(log).ToJson();
        var read = Serialization<BattleLogData>.FromJson(json).ToList();

        Assert.Equal("""{"target":[{"T":1,"P":2,"V":412,"O":1},{"T":16,"P":2,"V":-1,"O":2},{"T":26,"P":6,"V":0,"O":2}]}""", json);
        // Reading creates new entry objects, so both sides are turned into tuples, which compare
        // by value.
        Assert.Equal(log.Select(Row), read.Select(Row));
    }

    [Fact]
    public void An_empty_log_writes_an_empty_target_and_reads_back_empty()
    {
        var json = new Serialization<BattleLogData>([]).ToJson();

        Assert.Equal("""{"target":[]}""", json);
        Assert.Empty(Serialization<BattleLogData>.FromJson(json).ToList());
    }

    [Fact]
    public void The_wrapper_keeps_the_list_it_was_given_itself()
    {
        // The wrapper doesn't copy, so entries added to the list later also belong to the wrapper.
        var log = new List<BattleLogData>();

        Assert.Same(log, new Serialization<BattleLogData>(log).ToList());
    }

    /// <summary>
    /// The rows are no text, a bare array, a null list, a missing list and an entry whose T isn't a
    /// number. Each must end in the same exception type with "target" named in its message.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"target":null}""")]
    [InlineData("""{"other":[]}""")]
    [InlineData("""{"target":[{"T":"x"}]}""")]
    public void A_text_that_is_not_a_wrapped_log_is_refused_with_a_clear_error(string json)
    {
        var error = Assert.Throws<InvalidDataException>(() => Serialization<BattleLogData>.FromJson(json));

        Assert.Contains("target", error.Message, StringComparison.Ordinal);
    }

    private static (BattleLogType, ParameterType, int, TargetType) Row(BattleLogData entry) => (entry.T, entry.P, entry.V, entry.O);
}
