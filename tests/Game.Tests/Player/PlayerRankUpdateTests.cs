/*
 * Checks how PlayerRankUpdate.Apply writes the rank part of an answer into the player's record:
 * the experience total is taken in both cases, and the rank and stamina values only when
 * level_up_info is present.
 */
using Data;
using WebAPI;

namespace Game.Tests.Player;

public sealed class PlayerRankUpdateTests
{
    [Fact]
    public void Without_a_rank_up_only_the_experience_becomes_the_answer_s_total()
    {
        var player = new PlayerData { Level = 4, Exp = 100, AP = 12, MaxAP = 60, RecoveryTime = 1000 };

        // The stored experience becomes total_exp, 140. The gain of 5 is not added to the old 100,
        // which would give 105.
        PlayerRankUpdate.Apply(player, new UserRankInfo { exp = 5, total_exp = 140 });

        Assert.Equal((4, 140, 12, 60, 1000), (player.Level, player.Exp, player.AP, player.MaxAP, player.RecoveryTime));
    }

    [Fact]
    public void A_rank_up_without_rewards_sets_the_rank_stamina_maximum_and_recovery_moment()
    {
        var player = new PlayerData { Level = 4, Exp = 100, AP = 12, MaxAP = 60, RecoveryTime = 1000 };

        // The stamina is set to new_ap and not added to the 12 already there, and an empty reward
        // list is accepted.
        PlayerRankUpdate.Apply(player, new UserRankInfo
        {
            total_exp = 210,
            level_up_info = new UserRankInfo.LevelUpInfo { new_level = 5, new_ap = 62, new_max_ap = 62, recovery_time = 2000, reward_list = [] },
        });

        Assert.Equal((5, 210, 62, 62, 2000), (player.Level, player.Exp, player.AP, player.MaxAP, player.RecoveryTime));
    }
}
