/*
 * Checks the battle tables as they stand in the static store and gives one line of text per
 * problem, empty when all rules hold. Problems collects the fighter ids once and hands them, with
 * one shared problem list, to a check per group of tables; each check appends and goes on, so one
 * run shows all findings. The store has to be filled beforehand, by BattleTablesBLoader.Load or
 * BattleTablesBFixture.Fill, since nothing here loads a row. LevelCap supplies the level limit
 * that both the effect and the rarity checks rely on.
 */
using System.Globalization;
using Battle.Data;
using Data.Master;

namespace StandIn.Tests.Data;

/// <summary>
/// What the card, effect, status, rarity, level-cost, skill-motion, line, skill-logic, rush and motion-rank tables
/// must hold, checked over the tables in the store: every reference lands on a row, every row a reader needs exists,
/// numbered rows run from 1 without gaps, and stored enumerations hold values the game knows. References into the
/// fighter, motion, AI and settings tables are checked against whatever those tables hold.
/// </summary>
internal static class BattleTablesBRules
{
    /// <summary>
    /// The highest gauge cost a card may have; CheckCards accepts 1 to 8, both ends included.
    /// </summary>
    private const int GaugeBars = 8;

    // Card rarities and the settings that cap them.
    private static readonly (int Rarity, string Suffix)[] rarities = [(1, "N"), (2, "R"), (3, "SR"), (4, "SSR")];

    /// <summary>
    /// Reads the store at the moment of the call and changes nothing in it. With every table empty
    /// the result is four lines, one per missing rarity, because the other checks start from rows
    /// that are there.
    /// </summary>
    public static IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        var fighters = CharacterInfoMaster.Manager.GetAll().Select(info => info.CharacterID).ToHashSet();
        CheckCards(problems, fighters);
        CheckEffects(problems);
        CheckRarities(problems);
        CheckLines(problems, fighters);
        CheckMotionLists(problems, fighters);
        CheckNeighbourReferences(problems);
        return problems;
    }

    /// <summary>
    /// Checks each card on its own and reports all its faults, not just the first. The skill motion
    /// is checked through the card, so a motion that no card names is not looked at, and a bad one
    /// shared by two cards is reported twice.
    /// </summary>
    private static void CheckCards(List<string> problems, HashSet<int> fighters)
    {
        foreach (var card in SkillBaseMaster.Manager.GetAll())
        {
            var at = $"MstSkillBase {card.SkillID}";
            if (!fighters.Contains(card.RestrictionID))
            {
                problems.Add($"{at}: no fighter {card.RestrictionID}");
            }

            if (SkillRarityMaster.Manager.Get(card.Rarity) is null)
            {
                problems.Add($"{at}: no rarity {card.Rarity}");
            }

            // The pattern both tests for the row and names it, so the texts are read only when the
            // motion exists.
            if (SkillMotionMaster.Manager.Get(card.SkillMotion) is not { } motion)
            {
                problems.Add($"{at}: no skill motion {card.SkillMotion}");
            }
            else if (motion.Cutin.Length == 0 || motion.After.Length == 0 || motion.SoundID.Length == 0)
            {
                problems.Add($"MstSkillMotion {motion.ID}: a motion or the sound is empty");
            }

            // Five fields share one message. The casts cannot fail on an unknown number, so
            // Enum.IsDefined is what turns such a number down.
            if (card.Type is < 1 or > 3 || card.Attribute is < 0 or > 3 || card.EffectNameType is < 0 or > 2
                || !Enum.IsDefined((AvailableType)card.Available) || !Enum.IsDefined((SkillBlowType)card.FlyingType))
            {
                problems.Add($"{at}: kind, attribute, availability, blow or effect-name side out of range");
            }

            if (card.GuageCost is < 1 or > GaugeBars)
            {
                problems.Add($"{at}: gauge cost {card.GuageCost} outside 1–{GaugeBars}");
            }

            if (card.Name.Length == 0 || card.ImageID.Length == 0)
            {
                problems.Add($"{at}: no name or art id");
            }

            // The pose of an SR card plays one line art and an SSR card's two; a missing one would stand as an empty picture.
            var lineArts = card.Rarity switch { 3 => 1, 4 => 2, _ => 0 };
            // Only as many line arts as the rarity plays are looked at: none for rarities 1 and 2,
            // the first for 3, both for 4. An SR card with an empty second id therefore passes.
            if (new[] { card.HighRarityCutinID1, card.HighRarityCutinID2 }.Take(lineArts).Any(id => id.Length == 0))
            {
                problems.Add($"{at}: {(lineArts == 1 ? "an SR card without its line art" : "an SSR card without both line arts")}");
            }

            // GetParams is taken to follow the numbers from 1 and stop at the first gap, while the
            // count below takes in all of the card's rows. Effects 1, 2 and 4 give 2 against 3 and
            // are reported; a card whose only effect is number 2 gives 0 against 1 and gets both
            // messages.
            var effects = SkillParamsMaster.GetParams(card.SkillID).ToList();
            var rows = SkillParamsMaster.Manager.GetAll().Count(effect => effect.SkillID == card.SkillID);
            if (effects.Count == 0)
            {
                problems.Add($"{at}: no effect 1");
            }

            if (rows != effects.Count)
            {
                problems.Add($"{at}: effects not numbered from 1 without gaps");
            }

            // Only type 1 has to carry a damage effect, and it may stand at any number; types 2
            // and 3 are free of this rule.
            if (card.Type == 1 && !effects.Any(effect => SkillEffectCode.KindOf(effect.Type) == SkillParamType.MultipleDamage))
            {
                problems.Add($"{at}: an attack card without a damage effect");
            }
        }
    }

    /// <summary>
    /// Goes through the effect rows themselves, so it also finds rows whose card is missing, which
    /// CheckCards cannot see.
    /// </summary>
    private static void CheckEffects(List<string> problems)
    {
        foreach (var effect in SkillParamsMaster.Manager.GetAll())
        {
            var at = $"MstSkillParams {effect.SkillID}/{effect.No}";
            // Without the card there is no rarity to take a level cap from, so the other rules are
            // skipped for this row.
            if (SkillBaseMaster.Manager.Get(effect.SkillID) is not { } card)
            {
                problems.Add($"{at}: no card {effect.SkillID}");
                continue;
            }
            var kind = SkillEffectCode.KindOf(effect.Type);
            // The code is split into a kind and a reference, and both parts have to be known. The
            // status lookup comes after this test, so an unknown code gives one message and not a
            // second about its status.
            if (effect.Type < 0 || !Enum.IsDefined(kind) || !Enum.IsDefined(SkillEffectCode.ReferenceOf(effect.Type)))
            {
                problems.Add($"{at}: unknown effect code {effect.Type}");
            }
            else if (kind >= SkillParamType.Buff && SkillAbnormalStateMaster.Manager.Get(effect.Type) is null)
            {
                problems.Add($"{at}: no status {effect.Type}");
            }

            if (!Enum.IsDefined((SkillTargetType)effect.Target))
            {
                problems.Add($"{at}: unknown target {effect.Target}");
            }

            if (effect.Probability is < 0 or > 100)
            {
                problems.Add($"{at}: probability {effect.Probability} outside 0–100");
            }

            // The cap is null when neither a setting nor a rarity row gives one; then only the
            // lower bound of 1 is checked. With a cap of 3, levels 1 to 3 pass and 4 is reported.
            var cap = LevelCap(card.Rarity);
            if (effect.LevelObtained < 1 || (cap is { } level && effect.LevelObtained > level))
            {
                problems.Add($"{at}: opens at level {effect.LevelObtained}, beyond the card's levels");
            }
        }
    }

    /// <summary>
    /// Walks the four known rarities rather than the stored rows, so a missing rarity is noticed.
    /// </summary>
    private static void CheckRarities(List<string> problems)
    {
        foreach (var (rarity, _) in rarities)
        {
            if (SkillRarityMaster.Manager.Get(rarity) is not { } row)
            {
                problems.Add($"MstSkillRarity: no rarity {rarity}");
                continue;
            }
            // The setting and the rarity row may differ, and costs have to reach the higher of the
            // two. A setting of 3 beside a row maximum of 2 asks for costs at levels 2 and 3;
            // level 1 needs none.
            var cap = Math.Max(LevelCap(rarity) ?? 0, row.MaxLevel);
            for (var level = 2; level <= cap; level++)
            {
                if (SkillExpPatternMaster.Manager.Get(row.ExpPatternID, level) is not { } cost)
                {
                    problems.Add($"MstSkillExpPattern: no cost ({row.ExpPatternID}, {level}) for rarity {rarity}");
                }
                else if (cost.RequiredNum < 0 || cost.Point < 0)
                {
                    problems.Add($"MstSkillExpPattern ({row.ExpPatternID}, {level}): a negative cost");
                }
            }
        }
    }

    /// <summary>
    /// Starts from the lines that exist, so a fighter without any line is not reported. The
    /// numbering test works as in CheckCards: all rows of the owner against those GetParams reaches
    /// from 1.
    /// </summary>
    private static void CheckLines(List<string> problems, HashSet<int> fighters)
    {
        foreach (var owner in SkillWordsMaster.Manager.GetAll().Select(line => line.CharacterID).Distinct())
        {
            if (!fighters.Contains(owner))
            {
                problems.Add($"MstSkillWords {owner}: no fighter {owner}");
            }

            var rows = SkillWordsMaster.Manager.GetAll().Count(line => line.CharacterID == owner);
            if (SkillWordsMaster.GetParams(owner).Count() != rows)
            {
                problems.Add($"MstSkillWords {owner}: lines not numbered from 1 without gaps");
            }
        }
    }

    /// <summary>
    /// Every fighter needs a rush row, while a fighter without a rank row is let through. Rows of
    /// both tables then go through CheckMotions.
    /// </summary>
    private static void CheckMotionLists(List<string> problems, HashSet<int> fighters)
    {
        foreach (var fighter in fighters.Where(fighter => RushMotionMaster.Manager.Get(fighter) is null))
        {
            problems.Add($"MstRushMotion: fighter {fighter} has no rush motions");
        }

        foreach (var rush in RushMotionMaster.Manager.GetAll())
        {
            CheckMotions(problems, $"MstRushMotion {rush.CharacterID}", rush.CharacterID, fighters, rush.Motions);
            // Missing motions come back as null and are passed over here, because CheckMotions has
            // just reported them.
            if (rush.Motions.Select(MotionMaster.Manager.Get).Any(motion => motion is not null && motion.MotionType != MotionType.Normal))
            {
                problems.Add($"MstRushMotion {rush.CharacterID}: a throw-like motion among the rush hits");
            }
        }
        foreach (var rank in MotionRankMaster.Manager.GetAll())
        {
            // The six lists are joined into one, so a message names the fighter's rank row but not
            // the list the motion stands in.
            CheckMotions(problems, $"MstMotionRank {rank.CharacterID}", rank.CharacterID, fighters,
            [
                .. rank.Rank1MainMotions, .. rank.Rank1SubMotions, .. rank.Rank2MainMotions, .. rank.Rank2SubMotions,
                .. rank.Rank3MainMotions, .. rank.Rank3SubMotions,
            ]);
        }
    }

    /// <summary>
    /// Shared by the rush and rank rows. It asks for more than existence: the motion has to belong
    /// to the same fighter as the row that names it. The text in at opens each message, so the
    /// table can be told.
    /// </summary>
    private static void CheckMotions(List<string> problems, string at, int fighter, HashSet<int> fighters, IEnumerable<int> motions)
    {
        if (!fighters.Contains(fighter))
        {
            problems.Add($"{at}: no fighter {fighter}");
        }

        foreach (var id in motions)
        {
            if (MotionMaster.Manager.Get(id) is not { } motion)
            {
                problems.Add($"{at}: no motion {id}");
            }
            else if (motion.CharacterID != fighter)
            {
                problems.Add($"{at}: motion {id} belongs to fighter {motion.CharacterID}");
            }
        }
    }

    // Rows of these tables that the AI and fighter tables name.
    private static void CheckNeighbourReferences(List<string> problems)
    {
        foreach (var ai in AIMaster.Manager.GetAll())
        {
            // Both ids are required, so 0 is looked up like any other id, and a missing id named
            // in both columns gives two lines.
            foreach (var logic in new[] { ai.AttackLogicAI, ai.DefenseLogicAI })
            {
                if (SkillLogicMaster.Manager.Get(logic) is null)
                {
                    problems.Add($"MstAiPattern {ai.AIID}: no skill logic {logic}");
                }
            }
        }
        foreach (var status in CharacterStatusMaster.Manager.GetAll())
        {
            // An id of 0 marks an empty slot and is skipped; any other has to be a card restricted
            // to this same fighter.
            foreach (var id in status.InitSkillIds.Where(id => id != 0))
            {
                if (SkillBaseMaster.Manager.Get(id) is not { } card)
                {
                    problems.Add($"MstCharacterStatus {status.CharacterID}: no initial card {id}");
                }
                else if (card.RestrictionID != status.CharacterID)
                {
                    problems.Add($"MstCharacterStatus {status.CharacterID}: initial card {id} belongs to fighter {card.RestrictionID}");
                }
            }
        }
    }

    // The level cap of a rarity's cards, from the settings when they hold it.
    private static int? LevelCap(int rarity)
    {
        // For a rarity outside 1 to 4, FirstOrDefault gives a default tuple whose suffix is null.
        // That case, a missing setting and a value that is not a whole number all fall through to
        // the rarity row's maximum, and to null when there is no such row.
        var suffix = rarities.FirstOrDefault(r => r.Rarity == rarity).Suffix;
        return suffix is not null
            && SettingMaster.Manager.Get(SettingKeys.SkillLevelLimitPrefix + suffix) is { } setting
            && int.TryParse(setting.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cap)
                ? cap
                : SkillRarityMaster.Manager.Get(rarity)?.MaxLevel;
    }
}
