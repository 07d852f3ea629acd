namespace WebAPI;

/// <summary>
/// The player's rank experience after a build-up or a level-up, with the rank-up when the rank rose; the build-up,
/// fighter level-up and card level-up calls answer with it.
/// </summary>
public sealed class UserRankInfo
{
    public int exp { get; set; }

    /// <summary>The player's experience after the action.</summary>
    public int total_exp { get; set; }

    /// <summary>Nil when the rank did not rise.</summary>
    public LevelUpInfo? level_up_info { get; set; }

    public sealed class LevelUpInfo
    {
        public int new_level { get; set; }
        public int new_ap { get; set; }
        public int new_max_ap { get; set; }

        /// <summary>The new stamina recovery moment, Unix seconds.</summary>
        public int recovery_time { get; set; }

        /// <summary>The rank-up rewards, in order.</summary>
        public List<RewardListItem>? reward_list { get; set; }
    }

    public sealed class RewardListItem
    {
        public int id { get; set; }

        /// <summary>A reward category of <c>DataUtility.RewardData</c>.</summary>
        public int category { get; set; }
        public int num { get; set; }
    }
}
