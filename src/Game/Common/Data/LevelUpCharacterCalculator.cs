using Data;
using Data.Master;
using Data.Player;

namespace Common.Data;

/// <summary>Whether a fighter may level up now.</summary>
public static class LevelUpCharacterCalculator
{
    /// <summary>
    /// True when every level-up item is held in the number required, the fighter is below the level limit, and all
    /// build-up points of its current level are spent (each stat divided by its up-value, truncated, summing to the
    /// level's build-up limit). A fighter or level row the store lacks is a fault of the data.
    /// </summary>
    public static bool IsLevelUp(CharacterLevelUpData data)
    {
        var fighter = Character.Manager.Get(data.CharacterID)
            ?? throw new InvalidDataException($"The player owns no fighter {data.CharacterID}.");
        var limit = CharacterRadarChartMaster.Manager.Get(fighter.Level)?.BuildupLimit
            ?? throw new InvalidDataException($"MstRadarChart has no row for level {fighter.Level}.");
        var settings = new CharacterSettings();
        if (data.ItemList.Any(item => item.Num < item.RequireNum))
        {
            return false;
        }
        if (fighter.Level >= settings.CharacterLevelLimit)
        {
            return false;
        }
        var spent = (fighter.Attack / settings.AttackUpValue)
            + (fighter.Speed / settings.SpeedUpValue)
            + (fighter.Defense / settings.DefenseUpValue)
            + (fighter.HitPoint / settings.HitPointUpValue)
            + (fighter.Mind / settings.MindUpValue);
        return spent == limit;
    }
}
