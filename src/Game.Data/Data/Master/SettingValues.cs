using static Data.Master.SettingReader;

namespace Data.Master;

/// <summary>
/// Every setting the client reads, converted as its readers convert it and read anew on each access, so a new
/// master-data load is seen at once. Required keys fault when missing (see <see cref="SettingReader"/>).
/// </summary>
public static class SettingValues
{
    public const int DefaultPVPMatchingEchoTimeout = 9;
    public const int DefaultPVPMatchingTimeout = 30;
    public const string DefaultPVPMatchingTimeoutMessage = "サーバーとの接続が切れました。";
    public const float DefaultPVPSelfEchoInterval = 3f;
    public const float DefaultPVPSelfEchoAlertTime = 1f;

    /// <summary>Seconds to regenerate one point of stamina.</summary>
    public static int ApRegenerationIntervalTime => Int(SettingKeys.ApRegenerationIntervalTime);

    public static string AppDateLineMessage => Lines(SettingKeys.AppDateLineMessage);

    public static int CharacterBaseHitPointValue => Int(SettingKeys.CharacterBaseHitPointValue);

    public static int CharacterBuildupAttackValue => Int(SettingKeys.CharacterBuildupAttackValue);

    public static int CharacterBuildupSpeedValue => Int(SettingKeys.CharacterBuildupSpeedValue);

    public static int CharacterBuildupDefenseValue => Int(SettingKeys.CharacterBuildupDefenseValue);

    public static int CharacterBuildupHitPointValue => Int(SettingKeys.CharacterBuildupHitPointValue);

    public static int CharacterBuildupMindValue => Int(SettingKeys.CharacterBuildupMindValue);

    public static int CharacterLevelLimit => Int(SettingKeys.CharacterLevelLimit);

    /// <summary>Premium-currency cost of the paid re-allocation of a fighter's build-up at its level.</summary>
    public static int CharacterStatusResetCostIncrease(int level) => Int(SettingKeys.CharacterStatusResetCostIncrease(level));

    public static int ContinueCost => Int(SettingKeys.ContinueCost);

    public static int FriendLimitFollow => Int(SettingKeys.FriendLimitFollow);

    public static int FriendLimitFollower => Int(SettingKeys.FriendLimitFollower);

    public static string ItemDescriptionSkillPoint => Text(SettingKeys.ItemDescriptionSkillPoint);

    public static string ItemDescriptionStone => Text(SettingKeys.ItemDescriptionStone);

    /// <summary>The key item that opens a weekday event on another day.</summary>
    public static int ItemEventOpenKey => Int(SettingKeys.ItemEventOpenKey);

    public static int ItemIconHonoraryTitle => Int(SettingKeys.ItemIconHonoraryTitle);

    /// <summary>The icon of a skill-card reward of a rarity (2 R, 3 SR, 4 SSR, any other N).</summary>
    public static int ItemIconSkill(int rarity) => Int(SettingKeys.ItemIconSkill(rarity));

    public static int ItemIconSkillPoint => Int(SettingKeys.ItemIconSkillPoint);

    public static int ItemIconStone => Int(SettingKeys.ItemIconStone);

    public static string ItemNameSkillPoint => Text(SettingKeys.ItemNameSkillPoint);

    public static string ItemNameStone => Text(SettingKeys.ItemNameStone);

    /// <summary>The stamina-recovery items, the small one first and the large one last.</summary>
    public static IReadOnlyList<int> ItemStaminaRecoveryId => IntList(SettingKeys.ItemStaminaRecoveryId);

    public static string NewCharacterGetText => Lines(SettingKeys.NewCharacterGetText, string.Empty);

    public static string NewCharacterTalkPath => Text(SettingKeys.NewCharacterTalkPath, string.Empty);

    public static int PossessionLimitForItem => Int(SettingKeys.PossessionLimitForItem);

    public static int PossessionLimitForSkillPoint => Int(SettingKeys.PossessionLimitForSkillPoint);

    public static int PossessionLimitForStone => Int(SettingKeys.PossessionLimitForStone);

    public static string PresentDuplicateErrorText => Lines(SettingKeys.PresentDuplicateErrorText, string.Empty);

    public static int PVPMatchingEchoTimeout => LenientInt(SettingKeys.PVPMatchingEchoTimeout, DefaultPVPMatchingEchoTimeout);

    /// <summary>The bounds of the matching time-out in seconds; a maximum below the minimum counts as the minimum.</summary>
    public static (int Min, int Max) PVPMatchingTimeoutBounds
    {
        get
        {
            var min = LenientInt(SettingKeys.PVPMatchingTimeout, DefaultPVPMatchingTimeout);
            var max = LenientInt(SettingKeys.PVPMatchingTimeoutMax, DefaultPVPMatchingTimeout);
            return (min, Math.Max(min, max));
        }
    }

    /// <summary>The matching time-out in whole seconds, drawn from the minimum (inclusive) to the maximum (exclusive); the minimum when both are equal.</summary>
    /// <param name="range">Draws an int from its first bound (included) to its second (excluded), the first when the second is not above it.</param>
    public static int DrawPVPMatchingTimeout(Func<int, int, int> range)
    {
        ArgumentNullException.ThrowIfNull(range);
        var (min, max) = PVPMatchingTimeoutBounds;
        return range(min, max);
    }

    public static string PVPMatchingTimeoutMessage => Text(SettingKeys.PVPMatchingTimeoutMessage, DefaultPVPMatchingTimeoutMessage);

    public static int PVPRankingLoadCount => LenientInt(SettingKeys.PVPRankingLoadCount);

    public static float PVPSelfEchoInterval => LenientFloat(SettingKeys.PVPSelfEchoInterval, DefaultPVPSelfEchoInterval);

    public static float PVPSelfEchoAlertTime => LenientFloat(SettingKeys.PVPSelfEchoAlertTime, DefaultPVPSelfEchoAlertTime);

    public static int PVPTime => Int(SettingKeys.PVPTime);

    public static int PVPTimeRedAlert => Int(SettingKeys.PVPTimeRedAlert);

    /// <summary>The scale of a fighter's radar chart at its level.</summary>
    public static float RadarChartRate(int level) => Float(SettingKeys.RadarChartRate(level));

    /// <summary>The ranking list shows ranks up to this value plus 1.</summary>
    public static int RankingOffset => LenientInt(SettingKeys.RankingOffset);

    public static int RentalSkillPoint => Int(SettingKeys.RentalSkillPoint);

    public static string ResumePVPText => Lines(SettingKeys.ResumePVPText);

    /// <summary>The highest level of a skill card of a rarity; a rarity outside 1 to 4 reads the N cap.</summary>
    public static int SkillLevelLimit(int rarity) => Int(SettingKeys.SkillLevelLimit(rarity));

    public static int TreasureBoxSlot => Int(SettingKeys.TreasureBoxSlot);

    /// <summary>
    /// Premium currency to unlock a box of a rarity at once: ceil(remaining ÷ interval) × increase, truncated; 0 when
    /// the interval is 0. Rarities 1 to 6 have their own increase and interval, any other rarity uses the defaults.
    /// </summary>
    public static int TreasureBoxUnlockCost(int rarity, double remainingSeconds) =>
        TreasureBoxUnlockCost(SettingReader.Find, rarity, remainingSeconds);

    /// <summary>The same price over any settings table: <paramref name="setting"/> gives a key's text, none when missing.</summary>
    public static int TreasureBoxUnlockCost(Func<string, string?> setting, int rarity, double remainingSeconds)
    {
        ArgumentNullException.ThrowIfNull(setting);
        float Read(string key) => SettingReader.ParseLenientFloat(setting(key) ?? string.Empty);
        var increase = Read(SettingKeys.TreasureBoxUnlockCostIncrease);
        var interval = Read(SettingKeys.TreasureBoxUnlockCostIntervalTime);
        if (SettingKeys.TreasureBoxUnlockCostIncreaseOf(rarity) is { } increaseKey
            && SettingKeys.TreasureBoxUnlockCostIntervalTimeOf(rarity) is { } intervalKey)
        {
            increase = Read(increaseKey);
            interval = Read(intervalKey);
        }
        if (interval == 0f)
        {
            return 0;
        }
        // A box whose time has already run out costs nothing, rather than a negative amount.
        return (int)(Math.Ceiling(Math.Max(0d, remainingSeconds) / interval) * increase);
    }

    /// <summary>Seconds a box of a rarity from 1 to 6 takes to unlock; none for any other rarity, which has no key.</summary>
    public static int? TreasureBoxWaitTime(int rarity) =>
        SettingKeys.TreasureBoxWaitTime(rarity) is { } key ? LenientInt(key) : null;

    public static int TutorialStage1Id => Int(SettingKeys.TutorialStage1Id);

    public static int TutorialStage2Id => Int(SettingKeys.TutorialStage2Id);

    public static string TutorialTalkPath => Text(SettingKeys.TutorialTalkPath);

    /// <summary>Seconds a weekday event stays open after its key item is used.</summary>
    public static int UseItemEventOpenTime => Int(SettingKeys.UseItemEventOpenTime);

    /// <summary>The same time as shown: whole minutes, truncated.</summary>
    public static int UseItemEventOpenMinutes => UseItemEventOpenTime / 60;

    public static int UserLimitRank => Int(SettingKeys.UserLimitRank);
}
