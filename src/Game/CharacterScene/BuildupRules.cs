using Common.Data;
using Data;
using Data.Master;
using Owned = Data.Player.Character;

namespace CharacterScene;

/// <summary>
/// The bounds of a build-up shared by the manual and automatic windows: a stat's step value, its level's limit, the
/// steps that limit leaves, the fighter's free points, and the fighter's gain and build-up item of each stat.
/// </summary>
public static class BuildupRules
{
    /// <summary>The stat value one step adds.</summary>
    public static int StepValue(ItemType stat) => StatRows.Step(new CharacterSettings(), stat);

    /// <summary>The highest value the stat may reach at the fighter's level.</summary>
    public static int Limit(int characterId, ItemType stat)
    {
        var level = Fighter(characterId).Level;
        var row = CharacterExpPatternMaster.Manager.Get(characterId, level)
            ?? throw new InvalidDataException($"MstCharacterExpPattern has no row for fighter {characterId} at level {level}.");
        return StatRows.Cap(row, stat);
    }

    /// <summary>
    /// The steps that keep <paramref name="currentStatus"/> within <paramref name="limitStatus"/>: a count from −1,
    /// raised with each addition of <paramref name="upStatus"/> while the sum stays within the limit.
    /// </summary>
    public static int LimitItemCountCalculator(int currentStatus, int limitStatus, int upStatus)
    {
        if (upStatus < 1)
        {
            throw new InvalidDataException($"A build-up step of {upStatus} cannot be counted.");
        }
        var count = -1;
        long status = currentStatus;
        do
        {
            status += upStatus;
            count++;
        }
        while (status <= limitStatus);
        return count;
    }

    /// <summary>The steps the stat's limit leaves the fighter as it stands.</summary>
    public static int GetLimitItemCount(ItemType stat, int characterId) =>
        LimitItemCountCalculator(StatRows.Value(characterId, stat), Limit(characterId, stat), StepValue(stat));

    /// <summary>Points spent on the stat: its gain over its step value.</summary>
    public static int SpentPoints(int characterId, ItemType stat) => Gain(Fighter(characterId), stat) / StepValue(stat);

    /// <summary>The points the fighter's level allows, less those spent on the five stats.</summary>
    public static int FreePoints(int characterId)
    {
        var level = Fighter(characterId).Level;
        var limit = CharacterRadarChartMaster.Manager.Get(level)?.BuildupLimit
            ?? throw new InvalidDataException($"MstRadarChart has no row for level {level}.");
        return limit - StatRows.Order.Sum(stat => SpentPoints(characterId, stat));
    }

    public static int Gain(Owned fighter, ItemType stat) => stat switch
    {
        ItemType.Attack => fighter.Attack,
        ItemType.Speed => fighter.Speed,
        ItemType.Defense => fighter.Defense,
        ItemType.HitPoint => fighter.HitPoint,
        _ => fighter.Mind,
    };

    public static void AddGain(Owned fighter, ItemType stat, int amount)
    {
        switch (stat)
        {
            case ItemType.Attack:
                fighter.Attack += amount;
                break;
            case ItemType.Speed:
                fighter.Speed += amount;
                break;
            case ItemType.Defense:
                fighter.Defense += amount;
                break;
            case ItemType.HitPoint:
                fighter.HitPoint += amount;
                break;
            default:
                fighter.Mind += amount;
                break;
        }
    }

    /// <summary>The build-up item of the stat in the fighter's record.</summary>
    public static CharacterBuildupData.BuildupDataItem RecordItem(CharacterBuildupData record, ItemType stat) => stat switch
    {
        ItemType.Attack => record.Attack,
        ItemType.Speed => record.Speed,
        ItemType.Defense => record.Defense,
        ItemType.HitPoint => record.HitPoint,
        _ => record.Mind,
    };

    /// <summary>
    /// Writes a committed row into the records: the fighter's gain rises by steps × step value, and the record's
    /// count and the player's held items fall by steps × the items a step takes.
    /// </summary>
    public static void Apply(int characterId, ItemType stat, int steps, int itemId, int requiredCount)
    {
        if (steps == 0)
        {
            return;
        }
        AddGain(Fighter(characterId), stat, steps * StepValue(stat));
        if (CharacterBuildupData.Manager.Get(characterId) is { } record)
        {
            RecordItem(record, stat).Num -= steps * requiredCount;
        }
        if (global::Data.Player.Item.Manager.Get(itemId) is { } held)
        {
            held.Count -= steps * requiredCount;
        }
    }

    /// <summary>Opens the item detail of the stat's build-up item, when the fighter's record is loaded.</summary>
    public static void OpenItemDetail(ItemViewer? itemViewer, int characterId, ItemType stat)
    {
        if (CharacterBuildupData.Manager.Get(characterId) is { } record)
        {
            itemViewer?.OpenViewer(RecordItem(record, stat));
        }
    }

    public static Owned Fighter(int characterId) =>
        Owned.Manager.Get(characterId) ?? throw new InvalidDataException($"The player owns no fighter {characterId}.");
}
