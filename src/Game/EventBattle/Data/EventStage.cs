using System.Globalization;
using Common;
using Common.Story;
using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace EventBattle.Data;

/// <summary>
/// One stage of an event chapter as the stage list gave it: what the stage windows show, its three reward conditions
/// and the items it can drop (the story's drop record, so the story's drop icon shows them as well).
/// </summary>
public sealed class EventStage : IndexableDataObject<EventStage, int>
{
    /// <summary>The server's category 0 of a drop is an item (8) while this is set.</summary>
    public static readonly bool NonUseDorpItemType = true;

    private const int ItemCategory = 8;

    private EventStage()
    {
    }

    public override int IndexKey => StageID;

    /// <summary>The kind of event the stage belongs to.</summary>
    public EventType EventType { get; private set; }

    public int StageID { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public int Difficulty { get; private set; }

    public string Text { get; private set; } = string.Empty;

    /// <summary>2 a boss stage, 3 and 4 talk stages, anything else a plain battle.</summary>
    public int Type { get; private set; }

    public int? Round { get; private set; }

    public int BestValue { get; private set; }

    /// <summary>1 while not played yet.</summary>
    public int NewFlag { get; private set; }

    public int ClearFlag { get; private set; }

    public string? VictoryCond { get; private set; }

    public int CondType { get; private set; }

    public int CondParam { get; private set; }

    /// <summary>The stamina cost; none shows an empty text.</summary>
    public int? ActionPoint { get; private set; }

    public int? RecommendLevel { get; private set; }

    public List<ValueCond> ValueCondList { get; } = [];

    public List<Item> DropItemList { get; } = [];

    /// <summary>A talk stage's script folder.</summary>
    public string? ScenarioPath { get; private set; }

    /// <summary>The name of the enemy's picture.</summary>
    public string? MobImageName { get; private set; }

    /// <summary>The stage of one entry of the stage list; a key that is not a decimal id is refused.</summary>
    public static EventStage CreateFrom(string key, EventType eventType, GetUserEventStageList.StageListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var stage = new EventStage
        {
            EventType = eventType,
            StageID = int.Parse(key, NumberStyles.None, CultureInfo.InvariantCulture),
            Name = item.name ?? string.Empty,
            Difficulty = item.difficulty,
            Text = CommonLineFeed.ConvertText(item.text) ?? string.Empty,
            Type = item.type,
            Round = item.round,
            BestValue = item.best_value,
            NewFlag = item.new_flag,
            ClearFlag = item.clear_flag,
            VictoryCond = item.victory_cond,
            CondType = item.cond_type ?? 0,
            CondParam = item.cond_param ?? 0,
            ActionPoint = item.action_point,
            RecommendLevel = item.recommend_level,
            ScenarioPath = item.scenario_path,
            MobImageName = item.mob_image,
        };
        if (item.reward_info is { } info)
        {
            stage.ValueCondList.Add(new ValueCond(info.value1_cond_type ?? 0, info.value1_cond_param ?? 0, info.value1_cond_reward_id ?? 0));
            stage.ValueCondList.Add(new ValueCond(info.value2_cond_type ?? 0, info.value2_cond_param ?? 0, info.value2_cond_reward_id ?? 0));
            stage.ValueCondList.Add(new ValueCond(info.value3_cond_type ?? 0, info.value3_cond_param ?? 0, info.value3_cond_reward_id ?? 0));
        }
        else
        {
            stage.ValueCondList.Add(new ValueCond(0, 0, 0));
        }
        foreach (var drop in (item.drop_item_list ?? []).Values)
        {
            stage.DropItemList.Add(new Item
            {
                item_id = drop.item_id,
                item_type = drop.item_category == 0 && NonUseDorpItemType ? ItemCategory : drop.item_category,
                num = drop.num,
                item_num = drop.item_num,
            });
        }
        return stage;
    }

    /// <summary>A talk stage: its talk plays instead of a battle.</summary>
    public bool CheckStageTypeEventTalk() => Type is (int)StageType.Prologue or (int)StageType.Epilogue;

    /// <summary>One reward condition of a stage.</summary>
    public sealed record ValueCond(int Type, int Param, int RewardID);
}
