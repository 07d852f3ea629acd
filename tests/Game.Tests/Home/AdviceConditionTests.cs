/*
 * Checks AdviceConditions.Check, which decides whether a piece of home screen advice may be shown.
 * It weighs the advice's condition list against the stored player, cards and characters and the
 * badge counts, and its target sequence against the pvp flag. The constructor stores one fixed
 * world before each case, and the table's expected values are worked out from it. Changing a
 * number there or in the badges shifts the limits in the table.
 */
using Common.Data;
using Data;
using MyPage;
using Navigation;
using Owned = Data.Player;

namespace Game.Tests.Home;

public sealed class AdviceConditionTests : WorldTest
{
    /// <summary>
    /// PvPPossibleFlag is left unset, which Check takes as locked.
    /// </summary>
    private readonly MyPageData pvpLocked = new();
    private readonly MypageBadgeData badges = new() { PresentNum = 1, RemainEventBattleNum = 2, SkillCollectionNewTotal = 1, ComicCollectionNewTotal = 2 };

    public AdviceConditionTests()
    {
        PlayerData.Manager.Add(new PlayerData { AP = 30, MaxAP = 60, Stones = 200 });
        Owned.Skill.Manager.Add(new Owned.Skill { SkillID = 1, IsNew = true });
        Owned.Skill.Manager.Add(new Owned.Skill { SkillID = 2, IsNew = true });
        Owned.Skill.Manager.Add(new Owned.Skill { SkillID = 3 });
        Owned.Character.Manager.Add(new Owned.Character { CharacterID = 100001 });
    }

    // With 30 of 60 stamina, 200 currency, a present waiting, no achievement to collect, two event battles left,
    // three new collection entries, two new cards and no level-up record fetched.
    public static TheoryData<string, (int Type, int Value)[], bool> Cases => new()
    {
        { "", [], true },
        { "#home", [(3, 0), (14, 300)], true },
        { "", [(3, 0), (14, 200)], false },
        { "", [(5, 50)], true },
        { "", [(5, 51)], false },
        { "", [(6, 0)], false },
        { "", [(6, 0), (3, 0), (9, 0)], false },
        { "", [(1, 0)], true },
        { "", [(2, 99), (12, -5), (99, 1)], true },
        { "", [(7, 0)], false },
        { "", [(8, 0)], false },
        { "", [(10, 0)], false },
        { "", [(11, 0)], false },
        { "", [(18, 0)], false },
        { "", [(4, 0)], false },
        { "", [(9, 0)], true },
        { "", [(13, 200)], true },
        { "", [(13, 201)], false },
        { "", [(15, 0)], true },
        { "", [(15, 1)], false },
        { "", [(16, 2)], true },
        { "", [(16, 3)], false },
        { "", [(17, 3)], true },
        { "", [(17, 4)], false },
        { "#pvp", [], false },
        { "#pvp_1", [], true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_advice_applies_when_every_condition_holds_and_never_leads_to_a_locked_pvp(string sequence, (int Type, int Value)[] conditions, bool applies)
    {
        var advice = new Advice { Sequence = sequence };
        advice.ConditionList.AddRange(conditions.Select(c => new Advice.ConditionListItem { Type = c.Type, Value = c.Value }));

        Assert.Equal(applies, AdviceConditions.Check(advice, pvpLocked, badges));
    }

    [Fact]
    public void Advice_leading_to_the_pvp_top_applies_once_pvp_is_open()
    {
        var open = new MyPageData { PvPPossibleFlag = true };

        Assert.True(AdviceConditions.Check(new Advice { Sequence = MypageSceneContext.SequenceNamePvP }, open, badges));
        // Open pvp lifts the lock but not the conditions: type 4 still fails.
        Assert.False(AdviceConditions.Check(new Advice { Sequence = MypageSceneContext.SequenceNamePvP, ConditionList = [new() { Type = 4 }] }, open, badges));
    }

    [Theory]
    [InlineData(29, 50, 58, true)] // 58 in single precision, 57.999999999999993 in double
    [InlineData(53, 100, 53, false)] // 52.999996 in single precision, 53 in double
    public void Stamina_is_compared_in_single_precision(int ap, int maxAp, int value, bool holds)
    {
        // The constructor has already stored a player with 30 of 60, who must go before this
        // case's stamina can count.
        PlayerData.Manager.Clear();
        PlayerData.Manager.Add(new PlayerData { AP = ap, MaxAP = maxAp });
        var advice = new Advice { ConditionList = [new() { Type = 5, Value = value }] };

        Assert.Equal(holds, AdviceConditions.Check(advice, pvpLocked, badges));
    }
}
