using WebAPI;

namespace StandIn.Content;

/// <summary>The main story ("data/story.yaml"): one series of chapters in opening order, and the stage missions every battle stage has.</summary>
public sealed class StoryContent
{
    public int series_id { get; set; }
    public string series_name { get; set; } = string.Empty;

    /// <summary>The three missions of every battle stage, numbered from 1 in this order.</summary>
    public List<Mission> missions { get; set; } = [];
    public List<Chapter> chapters { get; set; } = [];

    public sealed class Chapter
    {
        public int id { get; set; }
        public string name { get; set; } = string.Empty;
        public string title { get; set; } = string.Empty;
        public string text { get; set; } = string.Empty;

        /// <summary>How the chapter opens, shown while it is the next to open.</summary>
        public string hint { get; set; } = string.Empty;
        public int map_pattern_id { get; set; }

        /// <summary>The three treasures, by rising star conditions.</summary>
        public List<Treasure> treasures { get; set; } = [];

        /// <summary>In opening order: clearing one opens the next.</summary>
        public List<ContentStage> stages { get; set; } = [];
    }

    public sealed class Treasure
    {
        /// <summary>The stars of the chapter the treasure needs.</summary>
        public int cond { get; set; }
        public List<RewardItem> rewards { get; set; } = [];
    }

    /// <summary>
    /// A stage mission: 1 clear the stage; 2 clear with at least <see cref="param"/> percent of the hit points left;
    /// 3 grade at least <see cref="param"/> markers Excellent.
    /// </summary>
    public sealed class Mission
    {
        public const int Clear = 1;
        public const int HitPointLeft = 2;
        public const int Excellent = 3;

        public int kind { get; set; }
        public int param { get; set; }
        public string text { get; set; } = string.Empty;
    }
}
