using Data.Player;
using DataUtility;
using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Common.Story;

/// <summary>
/// One stage of a main chapter or of a side story with the player's standing, its star missions, drops and enemies.
/// Main-story stages are kept in the store's table, filled afresh by each visit of the story screen.
/// </summary>
public sealed class Stage : IndexableDataObject<Stage, int>
{
    private const int StarsPerStage = 3;

    /// <summary>Drops sent with category 0 are items; older stage rows leave the category out.</summary>
    public static bool NonUseDorpItemType => true;

    public override int IndexKey => StageID;

    public int StageID { get; set; }

    /// <summary>The chapter the stage was listed under.</summary>
    public int ChapterID { get; set; }

    public string? Name { get; set; }

    public StageType Type { get; set; }

    public string? Text { get; set; }

    public string? Hint { get; set; }

    public int Difficulty { get; set; }

    public int BestValue { get; set; }

    public int NewFlag { get; set; }

    /// <summary>1 once cleared.</summary>
    public int ClearFlag { get; set; }

    public int SkipFlag { get; set; }

    public string? BossBGM { get; set; }

    /// <summary>Names the boss button's pictures.</summary>
    public string? BossIcon { get; set; }

    /// <summary>The talk a scenario stage plays.</summary>
    public string? ScenarioPath { get; set; }

    public string? VictoryCond { get; set; }

    public int CondType { get; set; }

    public int CondParam { get; set; }

    /// <summary>The stamina a battle costs.</summary>
    public int? ActionPoint { get; set; }

    public int? RecommendLevel { get; set; }

    /// <summary>Above 0 when open.</summary>
    public int OpenFlag { get; set; }

    public int HideFlag { get; set; }

    /// <summary>The group of a side-story stage; 0 on the main story.</summary>
    public int GroupID { get; set; }

    /// <summary>The star missions in wire order.</summary>
    public List<ValueCond> ValueCondList { get; } = [];

    public List<Item> DropItemList { get; } = [];

    /// <summary>The enemy fighters in wire order.</summary>
    public List<int> EnemyID { get; } = [];

    public string? MobImageName { get; set; }

    /// <summary>The stars earned: the missions whose status is above 0. Every story view counts them so.</summary>
    public int EarnedStars => ValueCondList.Count(mission => mission.IsEarned);

    /// <summary>The stars the stage can give: three, none for a prologue or an epilogue.</summary>
    public int PossibleStars => Type is StageType.Prologue or StageType.Epilogue ? 0 : StarsPerStage;

    public static Stage CreateFrom(string key, int chapterId, GetUserStageList.MainStoryListItem data) => Create(key, chapterId, data);

    public static Stage CreateFrom(string key, int chapterId, GetUserStageList.StageListItem data)
    {
        var stage = Create(key, chapterId, data);
        stage.GroupID = data.group_id;
        return stage;
    }

    private static Stage Create(string key, int chapterId, GetUserStageList.IStageItem data)
    {
        var stage = new Stage
        {
            StageID = RecordKey.Parse(key),
            ChapterID = chapterId,
            Name = data.name,
            Text = CommonLineFeed.ConvertText(data.text),
            Hint = CommonLineFeed.ConvertText(data.hint),
            Difficulty = data.difficulty,
            BestValue = data.best_value,
            NewFlag = data.new_flag,
            ClearFlag = data.clear_flag,
            SkipFlag = data.skip_flag,
            BossBGM = data.boss_bgm,
            BossIcon = data.boss_icon,
            ScenarioPath = data.scenario_path,
            VictoryCond = data.victory_cond,
            OpenFlag = data.open_flag,
            HideFlag = data.hide_flag,
            MobImageName = data.mob_image,
            Type = (StageType)data.type,
            CondType = data.cond_type ?? 0,
            CondParam = data.cond_param ?? 0,
            ActionPoint = data.action_point,
            RecommendLevel = data.recommend_level,
        };
        foreach (var mission in (data.reward_info ?? []).Values)
        {
            var cond = new ValueCond { Text = mission.text, Status = mission.status };
            foreach (var (rewardKey, reward) in mission.stage_mission_reward ?? [])
            {
                cond.Item.Add(rewardKey, new Item { item_id = reward.item_id, item_type = reward.item_category, num = reward.item_num });
            }
            stage.ValueCondList.Add(cond);
        }
        foreach (var drop in (data.drop_item_list ?? []).Values)
        {
            var category = drop.item_category == (int)RewardData.CategoryType.None && NonUseDorpItemType ? (int)RewardData.CategoryType.Item : drop.item_category;
            stage.DropItemList.Add(new Item { item_id = drop.item_id, item_type = category, num = drop.num, item_num = drop.item_num });
        }
        stage.EnemyID.AddRange((data.enemy_info ?? []).Values.Select(enemy => enemy.character_id));
        return stage;
    }

    /// <summary>One star mission: earned when <see cref="Status"/> is above 0.</summary>
    public sealed class ValueCond
    {
        public string? Text { get; set; }

        public int Status { get; set; }

        /// <summary>The mission's rewards by the server's key.</summary>
        public OrderedDictionary<string, Item> Item { get; } = new(StringComparer.Ordinal);

        public bool IsEarned => Status > 0;
    }
}
