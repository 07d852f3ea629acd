using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// Whether the lose-tips window opens after one kind of battle in one chapter or league, and which tip categories
/// it draws from. Keyed by (kind, chapter or league id).
/// </summary>
public sealed class LoseTipsControlMaster : IndexableDataObject<LoseTipsControlMaster, int, int>
{
    /// <summary>Kind of battle: a story battle the player gives up.</summary>
    public const int TypeStory = 1;

    /// <summary>Kind of battle: a PVP battle the player lost.</summary>
    public const int TypePVP = 2;

    /// <summary>The window opens whatever the enemy has left.</summary>
    public const int ConditionNone = 0;

    /// <summary>The window opens only when the enemy has at least <see cref="ConditionParameter"/> percent of its hit points left.</summary>
    public const int ConditionEnemyRemainingHP = 1;

    public override int IndexKey1 => Type;

    public override int IndexKey2 => Parameter;

    public int ID { get; set; }

    public int Type { get; set; }

    /// <summary>The chapter id of the stage for a story battle, the league id for a PVP battle.</summary>
    public int Parameter { get; set; }

    public bool IsEnable { get; set; }

    public int ConditionType { get; set; }

    public int ConditionParameter { get; set; }

    public List<int> TipsCategoryList { get; set; } = [];

    public static LoseTipsControlMaster CreateFrom(GetMasterData.MstLoseTipsControlItem data)
    {
        var categories = new List<int>();
        foreach (var category in new[] { data.mltc_tips_category_1, data.mltc_tips_category_2, data.mltc_tips_category_3 })
        {
            if (category is { } value)
            {
                categories.Add(value);
            }
        }
        return new LoseTipsControlMaster
        {
            ID = data.mltc_id,
            Type = data.mltc_type,
            Parameter = data.mltc_params,
            IsEnable = data.mltc_hidden_flg == 0,
            ConditionType = data.mltc_cond_type,
            ConditionParameter = data.mltc_cond_params ?? 0,
            TipsCategoryList = categories,
        };
    }

    /// <summary>Whether this row lets the window open, given the enemy's remaining hit points in percent.</summary>
    public bool Opens(float enemyRemainingPercent) =>
        IsEnable && ConditionType switch
        {
            ConditionNone => true,
            ConditionEnemyRemainingHP => enemyRemainingPercent >= ConditionParameter,
            _ => false,
        };
}
