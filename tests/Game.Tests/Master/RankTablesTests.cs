/*
 * Checks user ranks and event ranking rewards, both built from wire items with a distinct number
 * in each field so that a mix-up shows. User ranks drop one field, the mind bonus, and are looked
 * up by level; rewards copy all six fields and use their id as key.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using RankItem = WebAPI.GetMasterData.MstUserRankItem;
using RewardItem = WebAPI.GetMasterData.MstEventRankingRewardItem;

namespace Game.Tests.Master;

public class RankTablesTests : WorldTest
{
    /// <summary>
    /// The position sets the test value: field i is sent as 10 + i, so mur_level is 10 and
    /// mur_param_mind, at index 13, is 23. Inserting or moving a name shifts the expected numbers
    /// below.
    /// </summary>
    private static readonly string[] rankFields =
    [
        "mur_level", "mur_exp", "mur_ap", "mur_cost", "mur_skill_gauge", "mur_friend_count", "mur_damage_condition",
        "mur_damage_value", "mur_guage_condition", "mur_guage_value", "mur_param_attack", "mur_param_defense",
        "mur_param_speed", "mur_param_mind", "mur_param_hit_point", "mur_reward_id",
    ];

    [Fact]
    public void RankFieldsAreCopiedAndTheMindBonusIsDropped()
    {
        var row = UserRankMaster.CreateFrom(Decode<RankItem>(rankFields.Select((name, i) => (name, (object?)(10 + i))).ToArray()));

        // Listed in the order of rankFields without the mind bonus, so the expected numbers run
        // upwards with a single gap.
        int[] read =
        [
            row.Level, row.Exp, row.AP, row.Cost, row.SkillGauge, row.FriendCount, row.DamageUpRemainderHP, row.DamageUpRate,
            row.SkillGaugeRemainderHP, row.SkillGaugeUpValue, row.AttackUp, row.DeffenseUp, row.SpeedUp, row.HPUp, row.RewardID,
        ];
        // 23, the mind bonus, is skipped.
        Assert.Equal([10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 24, 25], read);
        Assert.Equal(10, row.IndexKey);
    }

    [Fact]
    public void AMindBonusAloneGivesARankWithoutBonuses()
    {
        // Only the mind bonus is set. If it were mapped to another bonus by mistake, one of the
        // zeros below would read 50.
        var row = UserRankMaster.CreateFrom(Decode<RankItem>(("mur_level", 3), ("mur_param_mind", 50)));

        Assert.Equal((0, 0, 0, 0, 0, 0, 0, 0),
            (row.AttackUp, row.DeffenseUp, row.SpeedUp, row.HPUp, row.DamageUpRemainderHP, row.DamageUpRate,
                row.SkillGaugeRemainderHP, row.SkillGaugeUpValue));
    }

    [Fact]
    public void RanksAreFoundByLevel()
    {
        foreach (var level in new[] { 1, 2, 10 })
        {
            // Experience is derived from the level, so 1000 proves that level 10 was found and not
            // the row at some position.
            UserRankMaster.Manager.Add(UserRankMaster.CreateFrom(Decode<RankItem>(("mur_level", level), ("mur_exp", level * 100))));
        }

        Assert.Equal(1000, UserRankMaster.Manager.Get(10)?.Exp);
        Assert.Null(UserRankMaster.Manager.Get(11));
    }

    [Fact]
    public void RankingRewardFieldsAreCopiedInOrder()
    {
        var row = RankingRewardMaster.CreateFrom(Decode<RewardItem>(
            ("merr_id", 1), ("merr_event_id", 2), ("merr_memo", 3), ("merr_min_rank", 4), ("merr_max_rank", 5), ("merr_reward_id", 6)));

        Assert.Equal((1, 2, 3, 4, 5, 6), (row.ID, row.EventID, row.Memo, row.MinRank, row.MaxRank, row.RewardID));
        Assert.Equal(1, row.IndexKey);
    }
}
