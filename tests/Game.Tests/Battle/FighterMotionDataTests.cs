/*
 * Writes motion rows for character 1001 with MotionTables, then constructs FighterMotionData and
 * checks what it read. The rows must be in place first, because the constructor does the lookups
 * and throws when one is missing. The last test stands apart and checks the fixed list of battle
 * sounds.
 */
using Battle.Data;
using Data.Master;

namespace Game.Tests.Battle;

/// <summary>A fighter's finishing and rush motions as read from the motion tables.</summary>
public sealed class FighterMotionDataTests : WorldTest
{
    /// <summary>
    /// Whatever is not Normal counts as throw-like, so Throw, KoteGaeshi, Normal splits into one
    /// normal and two throw-like motions.
    /// </summary>
    public static TheoryData<MotionType[], int, int, bool> Splits => new()
    {
        { [MotionType.Normal, MotionType.Normal], 2, 0, false },
        { [MotionType.Sweep, MotionType.Normal], 1, 1, true },
        { [MotionType.Throw, MotionType.KoteGaeshi, MotionType.Normal], 1, 2, true },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void Finishing_motions_split_into_normal_and_throw_like_ones_in_list_order(MotionType[] types, int normal, int throwLike, bool hasThrow)
    {
        MotionTables.Fighter(1001, types);

        var data = new FighterMotionData(1001, 4, 2);

        Assert.Equal((4, 2), (data.AttackCount, data.ExtraCount));
        // Motion ids count up from 100101 in the order the types were given, so this checks the
        // order as well as the number.
        Assert.Equal(Enumerable.Range(1, types.Length).Select(i => 100100 + i), data.FinishMotions.Select(motion => motion.MotionID));
        Assert.Equal((normal, throwLike, hasThrow), (data.NormalFinishMotions.Count, data.ThrowFinishMotions.Count, data.HasThrowMotion));
        Assert.All(data.ThrowFinishMotions, motion => Assert.NotEqual(MotionType.Normal, motion.MotionType));
        Assert.Equal([100151, 100152], data.RushMotions);
    }

    [Theory]
    [InlineData("finish")]
    [InlineData("params")]
    [InlineData("rush")]
    public void A_missing_motion_row_stops_the_construction_with_a_clear_error(string missing)
    {
        MotionTables.Fighter(1001, MotionType.Normal);
        switch (missing)
        {
            case "finish":
                FinishMotionMaster.Manager.Clear();
                break;
            case "params":
                FinishMotionParamsMaster.Manager.Clear();
                break;
            default:
                RushMotionMaster.Manager.Clear();
                break;
        }

        var error = Assert.IsType<InvalidDataException>(Record.Exception(() => new FighterMotionData(1001, 4, 2)));

        // The message has to name the character, so that a broken table can be traced to its row.
        Assert.Contains("1001", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_sound_list_holds_the_36_battle_sounds_in_order_and_is_new_each_time()
    {
        var sounds = BattleSoundID.GetBattleSoundIDs();
        // Emptying the first list exposes a shared one: the second call would then return nothing.
        sounds.Clear();

        var fresh = BattleSoundID.GetBattleSoundIDs();

        Assert.Equal(36, fresh.Count);
        Assert.Equal(36, fresh.Distinct().Count());
        Assert.Equal(("jingle_2002_hajime", "se_3114_draw", "voice_902-02_b"), (fresh[0], fresh[27], fresh[35]));
    }
}
