using WebAPI;

namespace StandIn.Content;

/// <summary>The events ("data/events.yaml"): the limited-time events and the chapters of every event with their stages.</summary>
public sealed class EventContent
{
    public const int LimitedChapter = 1;
    public const int WeekdayChapter = 2;

    /// <summary>The kind of a limited-time event that counts points for the stars of each win.</summary>
    public const int PointEvent = 0;

    /// <summary>The kind of a limited-time event that counts the opponents beaten, one a won battle.</summary>
    public const int WinOutEvent = 1;

    /// <summary>Weekday battles a player may fight each game day on a chapter's own weekday.</summary>
    public int weekday_battles { get; set; }

    /// <summary>The limited-time events; open and finished ones are told apart by their dates.</summary>
    public List<EventGet.EventListItem> events { get; set; } = [];
    public List<PointReward> point_rewards { get; set; } = [];
    public List<RankingReward> ranking_rewards { get; set; } = [];
    public List<Chapter> chapters { get; set; } = [];

    /// <summary>A limited-time event's rewards for finishing between places <see cref="min_rank"/> and <see cref="max_rank"/>.</summary>
    public sealed class RankingReward
    {
        public int event_id { get; set; }
        public int id { get; set; }
        public int min_rank { get; set; }
        public int max_rank { get; set; }
        public List<RewardItem> rewards { get; set; } = [];
    }

    /// <summary>A limited-time event's reward for reaching <see cref="point"/> event points.</summary>
    public sealed class PointReward
    {
        public int event_id { get; set; }
        public int id { get; set; }
        public int point { get; set; }
        public RewardItem reward { get; set; } = new();
    }

    public sealed class Chapter
    {
        public int id { get; set; }

        /// <summary>1 limited-time, 2 weekday.</summary>
        public int type { get; set; }

        /// <summary>The limited-time event of the chapter.</summary>
        public int event_param { get; set; }

        /// <summary>The weekday of a weekday chapter, 0 Sunday to 6 Saturday.</summary>
        public int? dow { get; set; }
        public string name { get; set; } = string.Empty;
        public string text { get; set; } = string.Empty;

        /// <summary>Unix seconds; a limited chapter is open from its opening to its closing.</summary>
        public int? open_date { get; set; }
        public int? close_date { get; set; }

        /// <summary>In opening order: clearing one opens the next.</summary>
        public List<ContentStage> stages { get; set; } = [];

        /// <summary>
        /// A limited chapter is open from its opening to its closing; a weekday chapter on its weekday, by the game
        /// day that changes at 05:00 Japan time.
        /// </summary>
        public bool IsOpen(long now) => type switch
        {
            LimitedChapter => open_date <= now && now < close_date,
            WeekdayChapter => dow == Players.GameDay.WeekdayOf(now),
            _ => false,
        };
    }
}
