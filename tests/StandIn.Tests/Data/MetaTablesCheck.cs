/*
 * Judges a set of loaded settings and meta-game tables and lists what is wrong with them, without
 * touching the static store. Problems runs one check per group of tables over the MetaTables
 * record it is given, all of them appending to one list. CheckSettings goes first, because it
 * turns the setting rows into the dictionary from which the level and rank limits are read, and
 * those limits decide how many growth, radar and rank rows are asked for. Unique, IntSetting and
 * WellFormed are the shared helpers that find repeated keys and read values.
 */
using System.Globalization;
using Data.Master;

namespace StandIn.Tests.Data;

/// <summary>
/// What the client relies on in the settings and meta-game tables: every setting it reads, well formed; every row
/// another row or setting names; the rows every level, rank and lecture needs. Gives one line per problem found.
/// </summary>
public static class MetaTablesCheck
{
    /// <summary>
    /// The form a setting's text must have, tested by WellFormed. Text and Lines are held to the
    /// same rule, not being empty; the name of the kind also appears in the message about a
    /// malformed value.
    /// </summary>
    private enum Kind { Int, Float, Text, Lines, IntList, Time, Folder }

    /// <summary>
    /// Settings with one fixed key; those with a key per level or rarity are added in
    /// CheckSettings. The list works both ways: a key in it that has no row is reported as missing,
    /// and a row whose key is not expected is reported as read by nobody. A new setting therefore
    /// needs an entry here as well as its row.
    /// </summary>
    private static readonly (string Key, Kind Kind)[] singleSettings =
    [
        (SettingKeys.ApRegenerationIntervalTime, Kind.Int), (SettingKeys.AppDateLine, Kind.Time),
        (SettingKeys.AppDateLineMessage, Kind.Lines), (SettingKeys.CharacterBaseHitPointValue, Kind.Int),
        (SettingKeys.CharacterBuildupAttackValue, Kind.Int), (SettingKeys.CharacterBuildupSpeedValue, Kind.Int),
        (SettingKeys.CharacterBuildupDefenseValue, Kind.Int), (SettingKeys.CharacterBuildupHitPointValue, Kind.Int),
        (SettingKeys.CharacterBuildupMindValue, Kind.Int), (SettingKeys.CharacterLevelLimit, Kind.Int),
        (SettingKeys.ContinueCost, Kind.Int), (SettingKeys.FriendLimitFollow, Kind.Int), (SettingKeys.FriendLimitFollower, Kind.Int),
        (SettingKeys.ItemDescriptionSkillPoint, Kind.Text), (SettingKeys.ItemDescriptionStone, Kind.Text),
        (SettingKeys.ItemEventOpenKey, Kind.Int), (SettingKeys.ItemIconHonoraryTitle, Kind.Int),
        (SettingKeys.ItemIconSkillPoint, Kind.Int), (SettingKeys.ItemIconStone, Kind.Int),
        (SettingKeys.ItemNameSkillPoint, Kind.Text), (SettingKeys.ItemNameStone, Kind.Text),
        (SettingKeys.ItemStaminaRecoveryId, Kind.IntList), (SettingKeys.NewCharacterGetText, Kind.Lines),
        (SettingKeys.NewCharacterTalkPath, Kind.Folder), (SettingKeys.PossessionLimitForItem, Kind.Int),
        (SettingKeys.PossessionLimitForSkillPoint, Kind.Int), (SettingKeys.PossessionLimitForStone, Kind.Int),
        (SettingKeys.PresentDuplicateErrorText, Kind.Lines), (SettingKeys.PVPMatchingEchoTimeout, Kind.Int),
        (SettingKeys.PVPMatchingTimeout, Kind.Int), (SettingKeys.PVPMatchingTimeoutMax, Kind.Int),
        (SettingKeys.PVPMatchingTimeoutMessage, Kind.Text), (SettingKeys.PVPRankingLoadCount, Kind.Int),
        (SettingKeys.PVPSelfEchoInterval, Kind.Float), (SettingKeys.PVPSelfEchoAlertTime, Kind.Float),
        (SettingKeys.PVPOpenStageId, Kind.Int), (SettingKeys.PVPTime, Kind.Int), (SettingKeys.PVPTimeRedAlert, Kind.Int),
        (SettingKeys.RankingOffset, Kind.Int),
        (SettingKeys.RentalSkillPoint, Kind.Int), (SettingKeys.ResumePVPText, Kind.Lines), (SettingKeys.TreasureBoxSlot, Kind.Int),
        (SettingKeys.TreasureBoxUnlockCostIncrease, Kind.Float), (SettingKeys.TreasureBoxUnlockCostIntervalTime, Kind.Float),
        (SettingKeys.TutorialStage1Id, Kind.Int), (SettingKeys.TutorialStage2Id, Kind.Int), (SettingKeys.TutorialTalkPath, Kind.Folder),
        (SettingKeys.UseItemEventOpenTime, Kind.Int), (SettingKeys.UserLimitRank, Kind.Int),
    ];

    /// <summary>The playable fighters, each of which needs growth rows for every level.</summary>
    public static readonly IReadOnlyList<int> PlayableFighters = [100001, 100002, 100003, 100004, 100005, 100006, 100007];

    /// <summary>The main story's chapters, the ids a story retire names.</summary>
    public static readonly IReadOnlyList<int> Chapters = [.. Enumerable.Range(20101001, 11)];

    /// <summary>The PVP leagues, the ids a PVP loss names.</summary>
    public static readonly IReadOnlyList<int> Leagues = [.. Enumerable.Range(1, 10)];

    /// <summary>
    /// Compared exactly, case included, with the keys of the parts table, so the spelling here has
    /// to stay that of the data. Keys beyond these are allowed, as the new-fighter parts need.
    /// </summary>
    public static readonly IReadOnlyList<string> TutorialPartNames =
    [
        "TERM_OF_SERVICE", "TUTORIAL_DOWNLOAD", "PROLOG", "BATTLE_01", "BATTLE_02", "BATTLE_2_FREE_END_TALK", "EPILOGUE", "GASHA",
        "NAME_INPUT", "DOWNLOAD", "LOGIN", "CHARACTER_START", "CHARACTER_PARAMETOR", "CHARACTER_BUILDUP_01", "CHARACTER_BUILDUP_02",
        "CHARACTER_LIMIT_BREAK", "CHARACTER_END", "SKILL_START", "SKILL_BUILDUP_START", "SKILL_DETAIL", "SKILL_BUILDUP_DETAIL",
        "SKILL_BUILDUP_RESULT", "SKILL_CHANGE", "SKILL_END", "PVP_START", "PVP_LOSE", "PVP_BOX_OPEN", "PVP_BOX_QUICK_OPEN", "PVP_END",
        "PVP_BUILDUP_END", "CHARACTER_CHANGE", "USER_RANK_UP", "BATTLE_03", "BATTLE_04", "HOME", "RESULT", "RESULT_PVP",
        "QUICK_BATTLE", "STORY_TREASURE", "TAP_ADJUST",
    ];

    /// <summary>
    /// Matched like the part names: each has to be the exact key of a talk row, and further talks
    /// are not reported.
    /// </summary>
    public static readonly IReadOnlyList<string> TutorialTalkNames =
    [
        "Prologue", "Epilogue", "Gasha",
        "Battle01_Start", "Battle01_DemonstrationTapMarker", "Battle01_LectureTapMarker", "Battle01_FailureTap",
        "Battle01_LectureStepUp", "Battle01_FailureStepUp", "Battle01_DemonstrationToRush", "Battle01_LectureRush",
        "Battle01_FailureRush", "Battle01_End",
        "Battle02_Start", "Battle02_LectureSkillIcon", "Battle02_LectureSkillGauge", "Battle02_LectureUseSkill",
        "Battle02_EnemyAttackStart", "Battle02_EnemyStepUpStart", "Battle02_PlayerAttackStartAfterRobTurn",
        "Battle02_LectureSkillCounter", "Battle02_LectureSkillBattle", "Battle02_LectureSkillStepUp", "Battle02_FreeBattleStart",
        "Battle02_ForceEnd", "Battle02_End",
        "Battle03_Start", "Battle03_DemonstrationLongTapMarker", "Battle03_LectureLongTapMarker", "Battle03_FailureLongTap", "Battle03_End",
        "Battle04_Start", "Battle04_DemonstrationSwipeMarker", "Battle04_LectureSwipeMarker", "Battle04_FailureSwipe", "Battle04_End",
        "Character_Start", "Character_LectureParameter", "Character_LectureBuildUp01", "Character_LectureBuildUp02",
        "Character_LectureLimitBreak", "Character_End", "Character_TutorialBattle03Start", "Character_TutorialBattle04Start",
        "Skill_Start", "Skill_BuildUpStart", "Skill_LectureDetail", "Skill_LectureBuildUpDetail", "Skill_LectureBuildUpResult",
        "Skill_LectureExchange", "Skill_End",
        "PVP_Start", "PVP_Lose", "PVP_LoseCharacter", "PVP_LoseSkill", "PVP_BoxOpen", "PVP_BoxQuickOpen", "PVP_End", "PVP_BuildUpEnd",
        "CharacterChange", "RankUp", "Home",
    ];

    /// <summary>
    /// The order counts, since the setting's list is compared element by element with this one.
    /// </summary>
    private static readonly int[] staminaItems = [5102001, 5102002];
    /// <summary>
    /// The categories CheckItems accepts; an item of any other category is reported unless it is
    /// the one unlisted sample item.
    /// </summary>
    private static readonly int[] listedItemCategories = [1, 2, 3, 5];

    // The sample keeps one item the item box lists nowhere and one past its close date, so both roads are shown.
    private const int UnlistedSampleItem = 5104001;
    private const int ClosedSampleItem = 5105101;

    /// <summary>Every problem of <paramref name="tables"/>, judged as of <paramref name="now"/>; none when the tables are sound.</summary>
    public static IReadOnlyList<string> Problems(MetaTables tables, DateTime now)
    {
        // One list is shared by all checks, so the lines come in the order of the calls below.
        var problems = new List<string>();
        var settings = CheckSettings(tables, problems);
        // Null when the setting is missing or not a whole number. CheckGrowth then leaves out its
        // per-level rules, and the setting itself has already been reported.
        var levelLimit = IntSetting(settings, SettingKeys.CharacterLevelLimit);
        CheckItems(tables, now, problems);
        CheckGrowth(tables, levelLimit, problems);
        CheckRanks(tables, IntSetting(settings, SettingKeys.UserLimitRank), problems);
        CheckTipsAndBackgrounds(tables, problems);
        CheckLoseTips(tables, problems);
        CheckTutorial(tables, problems);
        Unique("MstEventRankingReward", tables.RankingRewards.Select(row => row.ID), problems);
        return problems;
    }

    /// <summary>
    /// Builds the full list of expected settings, compares it with the rows in both directions,
    /// then tests rules between values. The dictionary it returns also holds malformed values, so
    /// callers read numbers through IntSetting.
    /// </summary>
    private static Dictionary<string, string> CheckSettings(MetaTables tables, List<string> problems)
    {
        Unique("MstSettingParams", tables.Settings.Select(row => row.Key), problems);
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in tables.Settings)
        {
            // The indexer overwrites, so of two rows with one key the last one counts, as the
            // message of Unique says.
            settings[row.Key] = row.Value;
        }

        // The level limit decides how many keys are expected, two per level. When it cannot be
        // read, 0 gives an empty range: no level key is asked for, and those that are present come
        // out below as read by nobody.
        var levelLimit = IntSetting(settings, SettingKeys.CharacterLevelLimit) ?? 0;
        var expected = singleSettings.ToList();
        foreach (var level in Enumerable.Range(1, levelLimit))
        {
            expected.Add((SettingKeys.CharacterStatusResetCostIncrease(level), Kind.Int));
            expected.Add((SettingKeys.RadarChartRate(level), Kind.Float));
        }
        // Two keys for each of the four card rarities, eight in all.
        foreach (var rarity in Enumerable.Range(1, 4))
        {
            expected.Add((SettingKeys.SkillLevelLimit(rarity), Kind.Int));
            expected.Add((SettingKeys.ItemIconSkill(rarity), Kind.Int));
        }
        // Treasure boxes have six rarities against the cards' four, with three keys each, which
        // adds 18 expected settings.
        foreach (var rarity in Enumerable.Range(1, 6))
        {
            expected.Add((SettingKeys.TreasureBoxUnlockCostIncreaseOf(rarity)!, Kind.Float));
            expected.Add((SettingKeys.TreasureBoxUnlockCostIntervalTimeOf(rarity)!, Kind.Float));
            expected.Add((SettingKeys.TreasureBoxWaitTime(rarity)!, Kind.Int));
        }

        foreach (var (key, kind) in expected)
        {
            // Missing and malformed exclude each other, so an expected key gives at most one line
            // here.
            if (!settings.TryGetValue(key, out var value))
            {
                problems.Add($"MstSettingParams: the setting {key} is missing.");
            }
            else if (!WellFormed(value, kind))
            {
                problems.Add($"MstSettingParams: the setting {key} holds \"{value}\", which is not of kind {kind}.");
            }
        }
        // Looks the other way, from the rows to the expected keys. Besides misspelt keys this
        // catches leftovers, such as a per-level key for a level above the limit.
        foreach (var key in settings.Keys.Except(expected.Select(entry => entry.Key), StringComparer.Ordinal))
        {
            problems.Add($"MstSettingParams: the setting {key} is read by nobody (a misspelt key?).");
        }

        foreach (var positive in new[]
        {
            SettingKeys.ApRegenerationIntervalTime, SettingKeys.CharacterBuildupAttackValue, SettingKeys.CharacterBuildupSpeedValue,
            SettingKeys.CharacterBuildupDefenseValue, SettingKeys.CharacterBuildupHitPointValue, SettingKeys.CharacterBuildupMindValue,
            SettingKeys.CharacterLevelLimit, SettingKeys.UserLimitRank, SettingKeys.TreasureBoxSlot,
        })
        {
            // The pattern does not match null, so a missing or malformed value, already reported
            // above, is not reported again as too low.
            if (IntSetting(settings, positive) is <= 0)
            {
                problems.Add($"MstSettingParams: the setting {positive} must be above 0.");
            }
        }
        // A comparison with null is false, so the rule applies only when both values can be read;
        // equal values pass.
        if (IntSetting(settings, SettingKeys.PVPMatchingTimeout) > IntSetting(settings, SettingKeys.PVPMatchingTimeoutMax))
        {
            problems.Add("MstSettingParams: PVP_MATCHING_TIMEOUT is above PVP_MATCHING_TIMEOUT_MAX.");
        }

        var items = tables.Items.ToDictionary(item => item.ItemID);
        // The form is tested before the pieces are parsed, so int.Parse below meets whole numbers
        // only.
        if (settings.TryGetValue(SettingKeys.ItemStaminaRecoveryId, out var stamina) && WellFormed(stamina, Kind.IntList))
        {
            var ids = stamina.Split(',').Select(piece => int.Parse(piece, CultureInfo.InvariantCulture)).ToArray();
            // Same ids in another order fail too: "5102002,5102001" is reported although both
            // items are the right ones.
            if (!ids.SequenceEqual(staminaItems))
            {
                problems.Add($"MstSettingParams: ITEM_STAMINA_RECOVERY_ID must list {string.Join(",", staminaItems)}, small first.");
            }

            // Runs over the ids the setting holds, not the expected ones, so a wrong list is also
            // checked for items that do not exist.
            foreach (var id in ids)
            {
                if (!items.TryGetValue(id, out var item))
                {
                    problems.Add($"MstSettingParams: ITEM_STAMINA_RECOVERY_ID names the item {id}, which MstItem lacks.");
                }
                else if (item.Category != 2 || item.TypeParameter <= 0)
                {
                    problems.Add($"MstItem: the stamina item {id} needs category 2 and the stamina it restores as its type parameter.");
                }
            }
        }
        // Only a readable id is looked up; a missing or malformed setting has had its line
        // already.
        if (IntSetting(settings, SettingKeys.ItemEventOpenKey) is { } eventKey && !items.ContainsKey(eventKey))
        {
            problems.Add($"MstSettingParams: ITEM_EVENT_OPEN_KEY names the item {eventKey}, which MstItem lacks.");
        }

        return settings;
    }

    /// <summary>
    /// Tests each item by itself: name, category and the two dates. One item may give several
    /// lines.
    /// </summary>
    private static void CheckItems(MetaTables tables, DateTime now, List<string> problems)
    {
        Unique("MstItem", tables.Items.Select(item => item.ItemID), problems);
        foreach (var item in tables.Items)
        {
            if (item.Name.Length == 0)
            {
                problems.Add($"MstItem: the item {item.ItemID} has no name.");
            }

            if (!listedItemCategories.Contains(item.Category) && item.ItemID != UnlistedSampleItem)
            {
                problems.Add($"MstItem: the item {item.ItemID} has category {item.Category}, which the item box lists nowhere.");
            }

            // Either part is enough: a close date that cannot be read, or one at or before now.
            // The closed sample item is excused from the second part only, so its date still has
            // to be readable. A date equal to now counts as closed.
            if (!DateTime.TryParse(item.CloseDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out var close) || (close <= now && item.ItemID != ClosedSampleItem))
            {
                problems.Add($"MstItem: the item {item.ItemID} closes at \"{item.CloseDate}\", not a date to come.");
            }

            // Only the form matters here; an open date may lie in the past or in the future.
            if (!DateTime.TryParse(item.OpenDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
            {
                problems.Add($"MstItem: the item {item.ItemID} opens at \"{item.OpenDate}\", not a date.");
            }
        }
    }

    /// <summary>
    /// Works in two stages. Item references and repeated keys are tested on the rows that exist;
    /// completeness and the run of the limits need the level limit and are left out when it is
    /// null.
    /// </summary>
    private static void CheckGrowth(MetaTables tables, int? levelLimit, List<string> problems)
    {
        Unique("MstCharacterExpPattern", tables.Growth.Select(row => (row.CharacterExpPatternID, row.Level)), problems);
        Unique("MstRadarChart", tables.RadarCharts.Select(row => row.Level), problems);
        var items = tables.Items.Select(item => item.ItemID).ToHashSet();
        foreach (var row in tables.Growth)
        {
            var where = $"MstCharacterExpPattern ({row.CharacterExpPatternID}, {row.Level})";
            // Each growth row names up to eight items, five for the single values and three for
            // the level-up, each paired with its count.
            foreach (var (id, count) in new[]
            {
                (row.HPItemID, row.HPItemNum), (row.AtkItemID, row.AtkItemNum), (row.DefItemID, row.DefItemNum),
                (row.SpdItemID, row.SpdItemNum), (row.MndItemID, row.MndItemNum), (row.LevelUpItemID1, row.LevelUpItemNum1),
                (row.LevelUpItemID2, row.LevelUpItemNum2), (row.LevelUpItemID3, row.LevelUpItemNum3),
            })
            {
                // An id of 0 means no item is asked for, so it is not looked up.
                if (id != 0 && !items.Contains(id))
                {
                    problems.Add($"{where}: names the item {id}, which MstItem lacks.");
                }

                // Id and count have to be both zero or both set. (0, 0) passes; (0, 3) and
                // (5102001, 0) are reported, as a count without an item and an item without a
                // count.
                if ((id == 0) != (count == 0))
                {
                    problems.Add($"{where}: the item {id} comes with the count {count}.");
                }
            }
        }
        if (levelLimit is not { } limit)
        {
            return;
        }

        var growth = tables.Growth.ToDictionary(row => (row.CharacterExpPatternID, row.Level));
        // Joins the playable fighters with every pattern id found in the rows, without repeats. A
        // playable fighter with no rows at all is noticed, and an id outside that list that has
        // even one row needs a row for every level too.
        foreach (var fighter in PlayableFighters.Union(tables.Growth.Select(row => row.CharacterExpPatternID)))
        {
            CharacterExpPatternMaster? previous = null;
            foreach (var level in Enumerable.Range(1, limit))
            {
                if (!growth.TryGetValue((fighter, level), out var row))
                {
                    problems.Add($"MstCharacterExpPattern: fighter {fighter} has no row for level {level}.");
                    // Leaves previous at the last row found, so the next existing level is still
                    // compared with the one before the gap.
                    continue;
                }
                // One falling limit among the five is enough for the message. Equal limits pass,
                // since only a drop is a problem.
                if (previous is not null && (row.HPLimit < previous.HPLimit || row.AtkLimit < previous.AtkLimit
                    || row.DefLimit < previous.DefLimit || row.SpdLimit < previous.SpdLimit || row.MndLimit < previous.MndLimit))
                {
                    problems.Add($"MstCharacterExpPattern: fighter {fighter}'s limits fall from level {level - 1} to {level}.");
                }
                previous = row;
            }
        }
        var radar = tables.RadarCharts.ToDictionary(row => row.Level);
        // Asks for one row per level from 1 to the limit; rows above the limit are not reported.
        foreach (var level in Enumerable.Range(1, limit).Where(level => !radar.ContainsKey(level)))
        {
            problems.Add($"MstRadarChart: level {level} has no row.");
        }
    }

    /// <summary>
    /// Ranks need a row for each level up to the limit, with the required experience rising at
    /// every step. A null limit leaves only the test for repeated levels and the one on rank 1.
    /// </summary>
    private static void CheckRanks(MetaTables tables, int? rankLimit, List<string> problems)
    {
        Unique("MstUserRank", tables.Ranks.Select(row => row.Level), problems);
        // Grouping and taking the last row lets repeated levels through without an exception;
        // Unique has just reported them.
        var ranks = tables.Ranks.GroupBy(row => row.Level).ToDictionary(group => group.Key, group => group.Last());
        // An absent rank 1 is not this rule's concern, as the loop below reports it whenever the
        // limit is 1 or more.
        if (ranks.TryGetValue(1, out var first) && first.Exp != 0)
        {
            problems.Add("MstUserRank: rank 1 must start at 0 experience.");
        }

        UserRankMaster? previous = null;
        foreach (var level in Enumerable.Range(1, rankLimit ?? 0))
        {
            if (!ranks.TryGetValue(level, out var row))
            {
                problems.Add($"MstUserRank: rank {level} has no row.");
                // Forgets the rank before the gap, so the next one found is not compared across it
                // and one missing row gives one line.
                previous = null;
                continue;
            }
            // Unlike the growth limits, equal values fail here: experience of 0, 100 and 100 is
            // reported at rank 3.
            if (previous is not null && row.Exp <= previous.Exp)
            {
                problems.Add($"MstUserRank: rank {level} does not need more experience than rank {level - 1}.");
            }

            // The rate is a percentage in which 100 leaves the damage as it is, so 100 passes and
            // 99 is reported.
            if (row.DamageUpRate < 100)
            {
                problems.Add($"MstUserRank: rank {level} lowers the damage dealt.");
            }

            previous = row;
        }
    }

    private static void CheckTipsAndBackgrounds(MetaTables tables, List<string> problems)
    {
        Unique("MstTips", tables.Tips.Select(tip => tip.TipsID), problems);
        // One tip is enough for each of the two scenes; tips of other scene types are not
        // reported.
        foreach (var scene in new[] { TipsMaster.SceneLoading, TipsMaster.SceneDownload })
        {
            if (!tables.Tips.Any(tip => tip.SceneType == scene))
            {
                problems.Add($"MstTips: no tip of scene type {scene}.");
            }
        }
        Unique("MstStageBackground", tables.Backgrounds.Select(row => row.ID), problems);
        if (!tables.Backgrounds.Any(row => row.ID == StageBackgroundMaster.PracticeID))
        {
            problems.Add($"MstStageBackground: the practice background {StageBackgroundMaster.PracticeID} is missing.");
        }

        foreach (var row in tables.Backgrounds)
        {
            // A width of exactly 3 fails as well, since the background has to be wider than the
            // step.
            if (row.StageSize <= 3f)
            {
                problems.Add($"MstStageBackground: background {row.ID} is {row.StageSize} wide, no more than the 3 a round start steps back.");
            }

            // The four texts share one message, so it tells which background is at fault but not
            // which text is empty.
            if (new[] { row.Name, row.StageBGMID, row.DownSoundID, row.WallHitSoundID }.Any(text => text.Length == 0))
            {
                problems.Add($"MstStageBackground: background {row.ID} lacks its scene name or a sound.");
            }
        }
    }

    /// <summary>
    /// Ties the control rows to what they name: a chapter or league by kind, and tip categories
    /// that hold at least one tip.
    /// </summary>
    private static void CheckLoseTips(MetaTables tables, List<string> problems)
    {
        Unique("MstLoseTips", tables.LoseTips.Select(tip => tip.ID), problems);
        // Kind and parameter form the key together, so a chapter and a league may carry the same
        // number without clashing.
        Unique("MstLoseTipsControl", tables.LoseTipsControls.Select(row => (row.Type, row.Parameter)), problems);
        var categories = tables.LoseTips.Select(tip => tip.Category).ToHashSet();
        foreach (var row in tables.LoseTipsControls)
        {
            var where = $"MstLoseTipsControl {row.ID}";
            // The kind chooses which ids the parameter may hold: 20101001 to 20101011 for a story
            // retire, 1 to 10 for a PVP loss. An unknown kind gives null and is reported once,
            // without a test of its parameter.
            var ids = row.Type switch
            {
                LoseTipsControlMaster.TypeStory => Chapters,
                LoseTipsControlMaster.TypePVP => Leagues,
                _ => null,
            };
            if (ids is null)
            {
                problems.Add($"{where}: kind {row.Type} is neither a story retire nor a PVP loss.");
            }
            else if (!ids.Contains(row.Parameter))
            {
                problems.Add($"{where}: names {(row.Type == LoseTipsControlMaster.TypeStory ? "chapter" : "league")} {row.Parameter}, which does not exist.");
            }

            if (row.ConditionType is not (LoseTipsControlMaster.ConditionNone or LoseTipsControlMaster.ConditionEnemyRemainingHP))
            {
                problems.Add($"{where}: condition type {row.ConditionType} never opens the window.");
            }

            // Only an enabled row has to name a category; a disabled one may leave the list empty.
            if (row.IsEnable && row.TipsCategoryList.Count == 0)
            {
                problems.Add($"{where}: opens the window but names no tip category.");
            }

            // Applies to disabled rows too: whatever category a row names has to have a tip.
            foreach (var category in row.TipsCategoryList.Where(category => !categories.Contains(category)))
            {
                problems.Add($"{where}: names the tip category {category}, which has no tip.");
            }
        }
    }

    /// <summary>
    /// Asks for all listed parts and talks, then tests the numbering of the new-fighter parts.
    /// </summary>
    private static void CheckTutorial(MetaTables tables, List<string> problems)
    {
        Unique("MstTutorialParts", tables.TutorialParts.Select(part => part.Key), problems);
        Unique("MstTutorialTalk", tables.TutorialTalks.Select(talk => talk.Key), problems);
        // Talks must be unique by key and also by id. Both calls use the same table name, so the
        // value in the message shows which of the two was repeated.
        Unique("MstTutorialTalk", tables.TutorialTalks.Select(talk => talk.ID), problems);
        var parts = tables.TutorialParts.Select(part => part.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var name in TutorialPartNames.Where(name => !parts.Contains(name)))
        {
            problems.Add($"MstTutorialParts: the part {name} is missing.");
        }

        var talks = tables.TutorialTalks.Select(talk => talk.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var name in TutorialTalkNames.Where(name => !talks.Contains(name)))
        {
            problems.Add($"MstTutorialTalk: the talk {name} is missing.");
        }

        // New fighters are numbered 0 … count − 1 and found by containment, so each number must find exactly its own key.
        var newFighters = tables.TutorialParts.Count(part => part.Key.Contains(TutorialPartsMaster.NewCharacterPrefix, StringComparison.Ordinal));
        // Take three such keys numbered 00, 01 and 03: the numbers tested are 0, 1 and 2, and 02
        // finds no key, so it is reported. With 00, 01 and a second key containing 01, number 1
        // finds two keys and number 2 none, which gives two lines. No new fighters means an empty
        // range and no line.
        foreach (var number in Enumerable.Range(0, newFighters))
        {
            // Two digits, so number 3 is looked for as 03 and the keys have to be padded the same
            // way.
            var name = TutorialPartsMaster.NewCharacterPrefix + number.ToString("00", CultureInfo.InvariantCulture);
            var matches = tables.TutorialParts.Count(part => part.Key.Contains(name, StringComparison.Ordinal));
            if (matches != 1)
            {
                problems.Add($"MstTutorialParts: {matches} keys contain {name}; the new fighters must be numbered 0 to {newFighters - 1}, one key each.");
            }
        }
    }

    /// <summary>
    /// Groups by the default equality of the key type: strings compare exactly, and tuples match
    /// when all their parts do. A key that comes three times still gives one line.
    /// </summary>
    private static void Unique<T>(string table, IEnumerable<T> keys, List<string> problems)
    {
        foreach (var key in keys.GroupBy(key => key).Where(group => group.Count() > 1).Select(group => group.Key))
        {
            problems.Add($"{table}: the key {key} comes more than once; only the last row would count.");
        }
    }

    /// <summary>
    /// Gives null both for a missing setting and for one that is not a whole number, so callers can
    /// skip a rule without telling the two apart. The form is tested first, with the same number
    /// style and culture, so the parse does not throw.
    /// </summary>
    private static int? IntSetting(IReadOnlyDictionary<string, string> settings, string key) =>
        settings.TryGetValue(key, out var value) && WellFormed(value, Kind.Int) ? int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture) : null;

    /// <summary>
    /// Numbers are read in the invariant culture, so the machine's language does not change the
    /// result. The finite test turns down "NaN" and "Infinity", which float.TryParse accepts. In a
    /// list each piece has to be a whole number, so "1,,2" and an empty text both fail on an empty
    /// piece. For a time, DateTime.MinValue from ParseTime is taken as not readable. A folder such
    /// as "a/b" passes, while "a/b/" fails because splitting leaves an empty last name.
    /// </summary>
    private static bool WellFormed(string value, Kind kind) => kind switch
    {
        Kind.Int => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        Kind.Float => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number),
        Kind.IntList => value.Split(',').All(piece => WellFormed(piece, Kind.Int)),
        Kind.Time => SettingReader.ParseTime(value, DateTime.Today) != DateTime.MinValue,
        // A folder under the web-resources root: relative, "/" between names, never ".." out of the root.
        Kind.Folder => value.Length > 0 && !value.StartsWith('/') && !value.Contains('\\')
            && value.Split('/').All(name => name.Length > 0 && name != ".." && name != "."),
        _ => value.Length > 0,
    };
}
