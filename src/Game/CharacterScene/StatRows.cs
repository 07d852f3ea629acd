using Data;
using Data.Master;

namespace CharacterScene;

/// <summary>Each stat's column in the status, growth and chart rows, its shown value, its step and its points.</summary>
public static class StatRows
{
    /// <summary>The stats in the order the status panel walks them.</summary>
    public static readonly ItemType[] Order = [ItemType.Attack, ItemType.Speed, ItemType.Defense, ItemType.HitPoint, ItemType.Mind];

    public static int Initial(CharacterStatusMaster row, ItemType stat) => stat switch
    {
        ItemType.Attack => row.InitAttack,
        ItemType.Speed => row.InitSpeed,
        ItemType.Defense => row.InitDefense,
        ItemType.HitPoint => row.InitHitPoint,
        _ => row.InitMind,
    };

    /// <summary>The highest stat value the level allows.</summary>
    public static int Cap(CharacterExpPatternMaster row, ItemType stat) => stat switch
    {
        ItemType.Attack => row.AtkLimit,
        ItemType.Speed => row.SpdLimit,
        ItemType.Defense => row.DefLimit,
        ItemType.HitPoint => row.HPLimit,
        _ => row.MndLimit,
    };

    /// <summary>The stat value the chart's axis end stands for at the level.</summary>
    public static int FullScale(CharacterRadarChartMaster row, ItemType stat) => stat switch
    {
        ItemType.Attack => row.Attack,
        ItemType.Speed => row.Speed,
        ItemType.Defense => row.Defense,
        ItemType.HitPoint => row.HitPoint,
        _ => row.Mind,
    };

    /// <summary>The owned fighter's stat value: its initial value and its build-up.</summary>
    public static int Value(int characterId, ItemType stat) => stat switch
    {
        ItemType.Attack => BuildUpCharacterCalculator.GetAttackStatus(characterId),
        ItemType.Speed => BuildUpCharacterCalculator.GetSpeedStatus(characterId),
        ItemType.Defense => BuildUpCharacterCalculator.GetDefenseStatus(characterId),
        ItemType.HitPoint => BuildUpCharacterCalculator.GetHitPointStatus(characterId),
        _ => BuildUpCharacterCalculator.GetMindStatus(characterId),
    };

    /// <summary>A stat value in build-up points.</summary>
    public static int Points(ItemType stat, int value) => stat switch
    {
        ItemType.Attack => BuildUpCharacterCalculator.GetAttackSplitValue(value),
        ItemType.Speed => BuildUpCharacterCalculator.GetSpeedSplitValue(value),
        ItemType.Defense => BuildUpCharacterCalculator.GetDefenseSplitValue(value),
        ItemType.HitPoint => BuildUpCharacterCalculator.GetHitPointSplitValue(value),
        _ => BuildUpCharacterCalculator.GetMindSplitValue(value),
    };

    /// <summary>The stat value one build-up step adds.</summary>
    public static int Step(CharacterSettings settings, ItemType stat) => stat switch
    {
        ItemType.Attack => settings.AttackUpValue,
        ItemType.Speed => settings.SpeedUpValue,
        ItemType.Defense => settings.DefenseUpValue,
        ItemType.HitPoint => settings.HitPointUpValue,
        _ => settings.MindUpValue,
    };
}
