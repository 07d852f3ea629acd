/*
 * Checks a set of battle tables and collects the findings as text. Problems first looks for
 * repeated keys, then reads the build-up and level settings and runs one check per area: AI,
 * battle settings, action texts, fighters, motions and markers. The checks share nothing but the
 * problem list, to which they append, so their order decides only the order of the lines. Most
 * checks turn the ids of a table into a set or dictionary and look up the references of other rows
 * in it. Where one mistake could be seen by two rules, the later rule often skips it, which the
 * single-fault tests depend on.
 */
using System.Globalization;
using Battle.Data;
using Battle.Marker;

namespace StandIn.Tests.Data;

/// <summary>
/// What the client relies on in <see cref="BattleTablesA"/>: every id a row names has its row, every fighter has
/// the rows a battle needs, and the values lie where the battle can use them. Returns one line per problem.
/// </summary>
internal static class BattleTablesARules
{
    /// <summary>
    /// CheckAI demands a row with this id whatever else the table holds.
    /// </summary>
    private const int PracticeAI = 9000998;
    /// <summary>
    /// Taps and long taps use spots 1 to 9, both ends included.
    /// </summary>
    private const int TapSpots = 9;
    /// <summary>
    /// Flicks have their own, shorter range of spots, 1 to 3.
    /// </summary>
    private const int FlickSpots = 3;
    /// <summary>
    /// The limit itself is excluded, and the sign is ignored: 89 and -89 pass, 90 does not.
    /// </summary>
    private const float MaxFlickDegrees = 90f;

    /// <summary>The log types whose sentence gets one argument.</summary>
    private static readonly int[] actionTextsWithArgument = [1, 2, 5, 6, 8, 9, 11, 12, 13, 14, 15, 16, 17, 26];
    /// <summary>
    /// Log types are numbered from 1 to this count without gaps. Raising it makes a sentence for
    /// each new number compulsory, and a new type that takes an argument must also join the list
    /// above.
    /// </summary>
    private const int ActionTextCount = 29;

    /// <summary>
    /// The list is used in both directions: a key that is here but not in the table is missing, and
    /// a key that is in the table but not here is unknown. Adding a battle setting therefore means
    /// changing the data and this list together.
    /// </summary>
    private static readonly string[] battleSettingKeys =
    [
        "BaseValueSP", "AutoSkillGaugeRemainderHP", "DamageSkillGaugeRemainderHP",
        "ParamRateAttack", "ParamRateDefense", "RandomRateMin", "RandomRateMax",
        "MarkerTypeRateTap", "MarkerTypeRateLongTap", "MarkerTypeRateSwipe",
        "MarkerDamageRateGood", "MarkerDamageRateGreat", "MarkerDamageRateExcellent",
        "MarkerDamageReduceRate", "MarkerDamageReduceMathPowRate", "MarkerDamageReduceMin", "MarkerDamageReduceMax",
        "DamageRateExtraAttack", "DamageRateExtraFinish",
        "DamageRateRush", "DamageRateRushCombo", "DamageRateRushFinish", "ParamRateAttackRush", "ParamRateDefenseRush",
        "ParamRateSpeedRush", "ParamRateSpeedBuildUpCount", "RushHitCountMax", "RushBaseTime",
        "RushExtraTimeDenominatorRate", "RushExtraTimeMathPowRate", "RushExtraTimeGetaRate", "RushExtraTimeMin",
        "RushExtraTimeMax", "RushExtraTimeMagnificationRate",
        "MarkerSPRateGood", "MarkerSPRateGreat", "MarkerSPRateExcellent",
        .. BorderKeys("Tap"), .. BorderKeys("Swipe"), "MarkerBorderLongTapGoodBetween",
        "MindInfluenceDenominatorRate", "MindInfluenceMathPowRate", "MindInfluenceGetaRate", "MindInfluenceMinRate",
        "MindInfluenceMaxRate", "MindInfluenceMagnificationRate",
        "ParamRateAttackSkill", "ParamRateDefenseSkill", "ParamRateAttackBuildUpCount", "DamageRateSkill",
        "SkillMathPowRate", "SkillMathPowRateAttackParDefense", "SkillLoserDamageRate",
        "SkillReduceRateDelta1", "SkillReduceRateDelta2", "SkillReduceRateDelta3", "SkillReduceRateDelta4",
        "SkillReduceRateDelta5", "SkillReduceRateDelta6", "SkillReduceRateDelta7",
        "SkillRemainderHPRateHigh", "SkillRemainderHPRateMiddle", "SkillRemainderHPRateLow",
    ];

    /// <summary>
    /// An empty list means the tables passed. Nothing is thrown for a broken reference, so one run
    /// can report many problems.
    /// </summary>
    public static List<string> Problems(BattleTablesA t)
    {
        var problems = new List<string>();
        Duplicates(problems, "MstAiPattern", t.AIs.Select(r => r.AIID));
        Duplicates(problems, "MstAiAttackSkill", t.AttackTimings.Select(r => r.AttackTimingAIID));
        Duplicates(problems, "MstAiBuffSkill", t.BuffTimings.Select(r => r.BuffTimingAIID));
        Duplicates(problems, "MstAiMarker", t.MarkerAIs.Select(r => r.MarkerAIID));
        Duplicates(problems, "MstBattleSettingParams", t.BattleSettings.Select(r => r.Key));
        Duplicates(problems, "MstBattleActionText", t.ActionTexts.Select(r => r.ID));
        Duplicates(problems, "MstCharacterStatus", t.Statuses.Select(r => r.CharacterID));
        Duplicates(problems, "MstCharacterInfo", t.Infos.Select(r => r.CharacterID));
        Duplicates(problems, "MstCharacterBattleVoice", t.Voices.Select(r => r.CharacterID));
        Duplicates(problems, "MstCharacterCostume", t.Costumes.Select(r => r.CostumeID));
        Duplicates(problems, "MstDressupSkin", t.Skins.Select(r => r.SkinID));
        Duplicates(problems, "MstMotion", t.Motions.Select(r => r.MotionID));
        Duplicates(problems, "MstFinishMotion", t.FinishMotions.Select(r => r.CharacterID));
        // The key is the pair, so a fighter may have several rows as long as their motions differ.
        Duplicates(problems, "MstFinishMotionParams", t.FinishParams.Select(r => (r.CharacterID, r.MotionID)));
        Duplicates(problems, "MstCounterMotion", t.CounterMotions.Select(r => r.CharacterID));
        Duplicates(problems, "MstCounterFinishMotion", t.CounterFinishMotions.Select(r => r.CharacterID));
        Duplicates(problems, "MstMarkerData", t.MarkerDatas.Select(r => r.ID));
        // Numbers restart for each fighter: (100001, 1) and (100002, 1) may both exist, but not
        // (100001, 1) twice.
        Duplicates(problems, "MstMarkerTable", t.MarkerTables.Select(r => (r.CharacterID, r.No)));

        var settings = t.Settings.ToDictionary(r => r.Key, r => r.Value);
        // If the setting is unusable the limit becomes 1, and CheckMarkers then reports tables
        // above level 1 as well.
        var levelLimit = SettingInt(problems, settings, "CHARACTER_LEVEL_LIMIT");
        CheckAI(problems, t);
        CheckBattleSettings(problems, t);
        CheckActionTexts(problems, t);
        CheckFighters(problems, t, settings);
        CheckMotions(problems, t);
        CheckMarkers(problems, t, levelLimit);
        return problems;
    }

    /// <summary>
    /// Crosses five suffixes with two grades into ten names per kind. For "Tap" the first are
    /// MarkerBorderTapExcellent, MarkerBorderTapGreat and MarkerBorderTapExcellentDown1.
    /// </summary>
    private static IEnumerable<string> BorderKeys(string kind) =>
        from suffix in new[] { "", "Down1", "Down2", "UP1", "UP2" }
        from grade in new[] { "Excellent", "Great" }
        select $"MarkerBorder{kind}{grade}{suffix}";

    /// <summary>
    /// Ids in an AI row have no "none" value here: a 0 is looked up like any other id and reported
    /// unless a row 0 exists.
    /// </summary>
    private static void CheckAI(List<string> problems, BattleTablesA t)
    {
        var attackTimings = t.AttackTimings.Select(r => r.AttackTimingAIID).ToHashSet();
        var buffTimings = t.BuffTimings.Select(r => r.BuffTimingAIID).ToHashSet();
        var markers = t.MarkerAIs.Select(r => r.MarkerAIID).ToHashSet();
        var logics = t.SkillLogics.Select(r => r.SkillLogicID).ToHashSet();
        if (t.AIs.Count == 0)
        {
            problems.Add("MstAiPattern: empty, but the PVP bot takes its first row");
        }
        // All is true for an empty list, so an empty table yields this problem in addition to the
        // one above.
        if (t.AIs.All(r => r.AIID != PracticeAI))
        {
            problems.Add($"MstAiPattern: the practice row {PracticeAI} is missing");
        }
        foreach (var ai in t.AIs)
        {
            Require(problems, attackTimings, ai.AttackTimingAI, $"MstAiPattern {ai.AIID}: attack timing row");
            Require(problems, buffTimings, ai.BuffTimingAI, $"MstAiPattern {ai.AIID}: buff timing row");
            Require(problems, markers, ai.AttackMarkerAI, $"MstAiPattern {ai.AIID}: attack marker row");
            Require(problems, markers, ai.ExtraAttackMarkerAI, $"MstAiPattern {ai.AIID}: extra-attack marker row");
            Require(problems, logics, ai.AttackLogicAI, $"MstAiPattern {ai.AIID}: attack skill-logic row");
            Require(problems, logics, ai.DefenseLogicAI, $"MstAiPattern {ai.AIID}: defence skill-logic row");
            // Equal ends are allowed: 5 to 9 and 5 to 5 pass, 9 to 5 and -1 to 5 do not.
            if (ai.RushTapCountMin < 0 || ai.RushTapCountMin > ai.RushTapCountMax)
            {
                problems.Add($"MstAiPattern {ai.AIID}: rush taps {ai.RushTapCountMin}…{ai.RushTapCountMax} are not a range");
            }
        }
        foreach (var marker in t.MarkerAIs)
        {
            // The three chances may leave a remainder but not exceed the whole: 50/30/10 adds up
            // to 90 and passes, 50/30/30 adds up to 110 and is reported. The separate sign tests
            // are needed because a negative chance could hide an excess in the sum.
            if (marker.Excellent < 0 || marker.Great < 0 || marker.Good < 0 || marker.Excellent + marker.Great + marker.Good > 100)
            {
                problems.Add($"MstAiMarker {marker.MarkerAIID}: chances {marker.Excellent}/{marker.Great}/{marker.Good} are not percentages");
            }
        }
    }

    private static void CheckBattleSettings(List<string> problems, BattleTablesA t)
    {
        var values = t.BattleSettings.ToDictionary(r => r.Key, r => r.Value);
        foreach (var key in battleSettingKeys.Where(key => !values.ContainsKey(key)))
        {
            problems.Add($"MstBattleSettingParams: {key} is missing");
        }
        // An unknown key is reported once and its value is left unread. BaseValueSP must be the
        // exact text "100", so even "100.0" is refused. Other values need only parse as a float
        // with a decimal point, whatever the culture of the machine: "0.85" passes and "0,85" does
        // not.
        foreach (var (key, value) in values)
        {
            if (!battleSettingKeys.Contains(key))
            {
                problems.Add($"MstBattleSettingParams: {key} is not a battle setting");
            }
            else if (key == "BaseValueSP" ? value != "100" : !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            {
                problems.Add($"MstBattleSettingParams: {key} = \"{value}\" does not convert");
            }
        }
    }

    private static void CheckActionTexts(List<string> problems, BattleTablesA t)
    {
        var texts = t.ActionTexts.ToDictionary(r => r.ID, r => r.Text);
        // The comparison below reports a mismatch either way: type 1 is listed as taking an
        // argument, so its sentence needs {0}, while type 3 is not listed, so its sentence must
        // not have it. Rows with ids above the count are not looked at.
        for (var id = 1; id <= ActionTextCount; id++)
        {
            if (!texts.TryGetValue(id, out var text) || text.Length == 0)
            {
                problems.Add($"MstBattleActionText: log type {id} has no sentence");
            }
            else if (actionTextsWithArgument.Contains(id) != text.Contains("{0}", StringComparison.Ordinal))
            {
                problems.Add($"MstBattleActionText {id}: \"{text}\" does not fit its argument");
            }
        }
    }

    /// <summary>
    /// The profile rows in Infos define which fighters exist. Status, voice, costume and skin rows
    /// must point to one of them, and each profile in turn needs voices and a costume.
    /// </summary>
    private static void CheckFighters(List<string> problems, BattleTablesA t, Dictionary<string, string> settings)
    {
        var fighters = t.Infos.Select(r => r.CharacterID).ToHashSet();
        var voices = t.Voices.Select(r => r.CharacterID).ToHashSet();
        var costumes = t.Costumes.ToDictionary(r => r.CostumeID);
        var skins = t.Skins.ToDictionary(r => r.SkinID);
        var skills = t.Skills.ToDictionary(r => r.SkillID);
        // The steps are read once, before the loop, so a bad setting is reported once and not for
        // each fighter. SettingInt never returns 0, which keeps the remainders below from dividing
        // by zero; its fallback of 1 divides everything, so no stat problem follows from a bad
        // setting.
        var steps = (
            HitPoint: SettingInt(problems, settings, "CHARACTER_BUILDUP_HIT_POINT_VALUE"),
            Attack: SettingInt(problems, settings, "CHARACTER_BUILDUP_ATTACK_VALUE"),
            Defense: SettingInt(problems, settings, "CHARACTER_BUILDUP_DEFENSE_VALUE"),
            Speed: SettingInt(problems, settings, "CHARACTER_BUILDUP_SPEED_VALUE"),
            Mind: SettingInt(problems, settings, "CHARACTER_BUILDUP_MIND_VALUE"));

        foreach (var s in t.Statuses)
        {
            var name = $"MstCharacterStatus {s.CharacterID}";
            Require(problems, fighters, s.CharacterID, $"{name}: profile");
            // Existence is not enough, the costume must belong to this fighter. The skin below
            // follows the same rule.
            if (!costumes.TryGetValue(s.InitCostumeID, out var costume) || costume.CharacterID != s.CharacterID)
            {
                problems.Add($"{name}: initial costume {s.InitCostumeID} is not one of its costumes");
            }
            if (!skins.TryGetValue(s.InitSkinID, out var skin) || skin.CharacterID != s.CharacterID)
            {
                problems.Add($"{name}: initial skin {s.InitSkinID} is not one of its skins");
            }
            // A 0 marks an empty slot and is dropped before the cards are counted and looked up.
            // Eight slots holding five cards and three zeros pass; four cards and four zeros do
            // not.
            var cards = s.InitSkillIds.Where(id => id != 0).ToList();
            if (s.InitSkillIds.Count != 8 || cards.Count < 5)
            {
                problems.Add($"{name}: needs eight initial card slots with at least five cards");
            }
            // A card must exist and be restricted to this very fighter, so a card with any other
            // restriction id is reported too.
            foreach (var card in cards.Where(card => !skills.TryGetValue(card, out var skill) || skill.RestrictionID != s.CharacterID))
            {
                problems.Add($"{name}: initial card {card} is not one of its cards");
            }
            // With a build-up step of 50, an initial value of 150 leaves no remainder and passes,
            // while 120 leaves 20 and is reported. One line covers all five stats.
            if (s.InitHitPoint % steps.HitPoint != 0 || s.InitAttack % steps.Attack != 0 || s.InitDefense % steps.Defense != 0
                || s.InitSpeed % steps.Speed != 0 || s.InitMind % steps.Mind != 0)
            {
                problems.Add($"{name}: initial stats are not whole build-up steps");
            }
            if (s.MarkerSpeedBefore <= 0 || s.MarkerSpeedAfter <= 0 || s.AttackStepCount < 1 || s.ExtraAttackStepCount < 1)
            {
                problems.Add($"{name}: marker window or step counts are not positive");
            }
        }
        // This loop covers each profile, including fighters that have no status row.
        foreach (var info in t.Infos)
        {
            var name = $"MstCharacterInfo {info.CharacterID}";
            Require(problems, voices, info.CharacterID, $"{name}: battle voices");
            if (info.BlowMotionTime <= 0)
            {
                problems.Add($"{name}: blow stop time is missing");
            }
            if (info.ResourceID1.Length == 0 || info.Name.Length == 0)
            {
                problems.Add($"{name}: name or medium picture is missing");
            }
            if (t.Costumes.All(c => c.CharacterID != info.CharacterID))
            {
                problems.Add($"{name}: has no costume");
            }
        }
        foreach (var voice in t.Voices)
        {
            Require(problems, fighters, voice.CharacterID, $"MstCharacterBattleVoice {voice.CharacterID}: fighter");
            // One empty or null voice is enough for the problem, and several in the same row still
            // give one line.
            if (new[] { voice.AttackLight, voice.AttackHeavy, voice.AttackFinish, voice.LoseDown }.Any(string.IsNullOrEmpty))
            {
                problems.Add($"MstCharacterBattleVoice {voice.CharacterID}: a voice is missing");
            }
        }
        foreach (var c in t.Costumes)
        {
            Require(problems, fighters, c.CharacterID, $"MstCharacterCostume {c.CostumeID}: fighter");
            // Gathered into one array so that a single test covers both skeletons and the eight
            // versus pictures.
            string[] assets =
            [
                c.Spine, c.Spine2P, c.VSLeftHead1P, c.VSLeftHead2P, c.VSLeftBody1P, c.VSLeftBody2P,
                c.VSRightHead1P, c.VSRightHead2P, c.VSRightBody1P, c.VSRightBody2P,
            ];
            if (assets.Any(string.IsNullOrEmpty) || c.SpineSize <= 0)
            {
                problems.Add($"MstCharacterCostume {c.CostumeID}: a skeleton, versus picture or size is missing");
            }
        }
        foreach (var skin in t.Skins)
        {
            Require(problems, fighters, skin.CharacterID, $"MstDressupSkin {skin.SkinID}: fighter");
        }
    }

    private static void CheckMotions(List<string> problems, BattleTablesA t)
    {
        var fighters = t.Infos.Select(r => r.CharacterID).ToHashSet();
        // Grouping lets a repeated id through, where ToDictionary alone would throw. The last row
        // wins, and Duplicates has already reported the repetition.
        var motions = t.Motions.GroupBy(r => r.MotionID).ToDictionary(g => g.Key, g => g.Last());
        var finishParams = t.FinishParams.Select(r => (r.CharacterID, r.MotionID)).ToHashSet();
        var finishes = t.FinishMotions.Select(r => r.CharacterID).ToHashSet();

        // Shared by the finish, counter and counter-finish rows, which differ only in how many
        // motions they may list. A motion that is missing and one that belongs to another fighter
        // give the same message.
        void RequireOwnMotions(string name, int fighter, List<int> ids, int most)
        {
            if (ids.Count < 1 || ids.Count > most)
            {
                problems.Add($"{name}: needs 1 to {most} motions, has {ids.Count}");
            }
            foreach (var id in ids.Where(id => !motions.TryGetValue(id, out var motion) || motion.CharacterID != fighter))
            {
                problems.Add($"{name}: motion {id} is not one of the fighter's motions");
            }
        }

        // Each fighter needs at least one motion and a finish row. Counter rows are not demanded;
        // they are checked further down where they exist.
        foreach (var fighter in fighters)
        {
            if (!t.Motions.Any(m => m.CharacterID == fighter))
            {
                problems.Add($"MstMotion: fighter {fighter} has no motions");
            }
            Require(problems, finishes, fighter, $"MstFinishMotion: fighter {fighter}'s row");
        }
        foreach (var m in t.Motions)
        {
            var name = $"MstMotion {m.MotionID}";
            Require(problems, fighters, m.CharacterID, $"{name}: fighter");
            // IsDefined is needed because an enum variable can hold a number that has no member.
            // Weight runs from 1 to 4, both included.
            if (!Enum.IsDefined(m.MotionType) || m.Weight is < 1 or > 4 || m.Asset.Length == 0 || m.SoundID.Length == 0)
            {
                problems.Add($"{name}: type, weight, animation or sound is not usable");
            }
            // Normal motions are exempt here, but one that is used as a finishing blow needs the
            // row after all, as the finish loop checks.
            if (m.MotionType != MotionType.Normal && !finishParams.Contains((m.CharacterID, m.MotionID)))
            {
                problems.Add($"{name}: a throw-like motion needs its MstFinishMotionParams row");
            }
        }
        foreach (var finish in t.FinishMotions)
        {
            var name = $"MstFinishMotion {finish.CharacterID}";
            RequireOwnMotions(name, finish.CharacterID, finish.Motions, 3);
            // Ownership is not tested again here, since RequireOwnMotions has just reported
            // foreign motions.
            if (!finish.Motions.Any(id => motions.TryGetValue(id, out var m) && m.MotionType == MotionType.Normal))
            {
                problems.Add($"{name}: needs a normal finishing blow");
            }
            // Only the fighter's own motions go on to the parameter check. A foreign one such as
            // 10000201 in the fixture would otherwise be reported twice, once for its owner and
            // once for its missing parameters.
            var own = finish.Motions.Where(id => motions.TryGetValue(id, out var m) && m.CharacterID == finish.CharacterID);
            foreach (var id in own.Where(id => !finishParams.Contains((finish.CharacterID, id))))
            {
                problems.Add($"{name}: motion {id} has no MstFinishMotionParams row");
            }
        }
        foreach (var p in t.FinishParams)
        {
            var name = $"MstFinishMotionParams ({p.CharacterID}, {p.MotionID})";
            // The types are compared only once the motion is known to exist and to belong to the
            // fighter; otherwise there is nothing meaningful to compare with.
            if (!motions.TryGetValue(p.MotionID, out var motion) || motion.CharacterID != p.CharacterID)
            {
                problems.Add($"{name}: motion {p.MotionID} is not one of the fighter's motions");
            }
            else if (motion.MotionType != p.MotionType)
            {
                problems.Add($"{name}: copied type {p.MotionType} differs from the motion's {motion.MotionType}");
            }
            if (p.Finish.Length == 0 || p.FinishEnemy.Length == 0 || p.After.Length == 0)
            {
                problems.Add($"{name}: an animation is missing");
            }
        }
        foreach (var counter in t.CounterMotions)
        {
            RequireOwnMotions($"MstCounterMotion {counter.CharacterID}", counter.CharacterID, counter.Motions, 3);
        }
        foreach (var counter in t.CounterFinishMotions)
        {
            RequireOwnMotions($"MstCounterFinishMotion {counter.CharacterID}", counter.CharacterID, counter.Motions, 2);
        }
    }

    /// <summary>
    /// Steps are checked on their own first, then the tables that list them, and last whether each
    /// fighter's tables form an unbroken run that covers the needed levels.
    /// </summary>
    private static void CheckMarkers(List<string> problems, BattleTablesA t, int levelLimit)
    {
        var fighters = t.Infos.Select(r => r.CharacterID).ToHashSet();
        // A fighter with a status row counts as playable and needs more levels than one with only
        // a profile.
        var playable = t.Statuses.Select(r => r.CharacterID).ToHashSet();
        var motions = t.Motions.GroupBy(r => r.MotionID).ToDictionary(g => g.Key, g => g.Last());
        var datas = t.MarkerDatas.GroupBy(r => r.ID).ToDictionary(g => g.Key, g => g.Last());

        foreach (var d in t.MarkerDatas)
        {
            var name = $"MstMarkerData {d.ID}";
            // The meaning of LongTapTime depends on the kind. A long tap needs it above zero,
            // while a flick carries an angle in thousandths there: 0.045 becomes 45 degrees and
            // passes, 0.12 becomes 120 and fails. A type not listed is never usable.
            var usable = d.Type switch
            {
                MarkerType.Tap => d.Spot is >= 1 and <= TapSpots,
                MarkerType.LongTap => d.Spot is >= 1 and <= TapSpots && d.LongTapTime > 0,
                MarkerType.Flick => d.Spot is >= 1 and <= FlickSpots && Math.Abs(d.LongTapTime * 1000f) < MaxFlickDegrees,
                _ => false,
            };
            if (!usable || d.DeltaTime < 0)
            {
                problems.Add($"{name}: kind {d.Type}, spot {d.Spot} or timing is not usable");
            }
            // Only existence is tested here. Whose motion it is can be judged only from the table
            // that uses the step, in the next loop.
            if (d.Motions.Count is < 1 or > 3 || d.Motions.Any(id => !motions.ContainsKey(id)))
            {
                problems.Add($"{name}: needs 1 to 3 existing motions ({string.Join(", ", d.Motions)})");
            }
        }
        foreach (var table in t.MarkerTables)
        {
            var name = $"MstMarkerTable ({table.CharacterID}, No {table.No})";
            Require(problems, fighters, table.CharacterID, $"{name}: fighter");
            if (table.Datas.Count is < 1 or > 8 || table.Level < 1 || table.Level > levelLimit)
            {
                problems.Add($"{name}: needs 1 to 8 steps and a level from 1 to {levelLimit}");
            }
            foreach (var id in table.Datas)
            {
                // A motion that does not exist is passed over in the second branch, because the
                // loop above has already reported it with its step.
                if (!datas.TryGetValue(id, out var data))
                {
                    problems.Add($"{name}: marker step {id} is missing");
                }
                else if (data.Motions.Any(m => motions.TryGetValue(m, out var motion) && motion.CharacterID != table.CharacterID))
                {
                    problems.Add($"{name}: marker step {id} plays another fighter's motion");
                }
            }
        }
        foreach (var fighter in fighters)
        {
            var numbers = t.MarkerTables.Where(r => r.CharacterID == fighter).Select(r => r.No).ToHashSet();
            // Counts how far the numbers run from 1 without a hole. For 1, 2 and 4 it stops at 2,
            // so 4 is reported; without a number 1 it stays 0 and all the fighter's tables are
            // reported.
            var reachable = 0;
            while (numbers.Contains(reachable + 1))
            {
                reachable++;
            }
            // Sorted because a set promises no order, which keeps the report the same from run to
            // run.
            foreach (var no in numbers.Where(no => no > reachable).Order())
            {
                problems.Add($"MstMarkerTable: fighter {fighter}'s No {no} follows a gap and is never drawn");
            }
            // Tables beyond the gap do not count, so a level found only there is also reported as
            // having no table.
            var levels = t.MarkerTables.Where(r => r.CharacterID == fighter && r.No <= reachable).Select(r => r.Level).ToHashSet();
            // Without a status row only level 1 is required. With one, each level up to the limit
            // needs a reachable table: for a limit of 3 and levels 1 and 3, level 2 is reported.
            var needed = playable.Contains(fighter) ? levelLimit : 1;
            for (var level = 1; level <= needed; level++)
            {
                if (!levels.Contains(level))
                {
                    problems.Add($"MstMarkerTable: fighter {fighter} has no table for level {level}");
                }
            }
        }
    }

    /// <summary>
    /// Reports a repeated key once however often it occurs. A pair prints in brackets, as in "key
    /// (100001, 3) appears more than once".
    /// </summary>
    private static void Duplicates<TKey>(List<string> problems, string table, IEnumerable<TKey> keys)
    {
        foreach (var key in keys.GroupBy(key => key).Where(group => group.Count() > 1).Select(group => group.Key))
        {
            problems.Add($"{table}: key {key} appears more than once");
        }
    }

    /// <summary>
    /// The id is appended to the text, so callers pass a phrase that ends just before it:
    /// "MstCharacterStatus 100001: profile" becomes "MstCharacterStatus 100001: profile 100001 is
    /// missing".
    /// </summary>
    private static void Require(List<string> problems, HashSet<int> present, int id, string what)
    {
        if (!present.Contains(id))
        {
            problems.Add($"{what} {id} is missing");
        }
    }

    /// <summary>
    /// Missing keys, "0", "-3" and "1.5" are all refused. The fallback of 1 lets the caller carry
    /// on with a usable number after the problem is noted.
    /// </summary>
    private static int SettingInt(List<string> problems, Dictionary<string, string> settings, string key)
    {
        if (settings.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value > 0)
        {
            return value;
        }
        problems.Add($"MstSettingParams: {key} is missing or not a positive int");
        return 1;
    }
}
