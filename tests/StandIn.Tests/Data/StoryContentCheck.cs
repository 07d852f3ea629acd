/*
 * Checks a story and its supporters against the master tables and returns the faults as lines of
 * text; an empty list means none were found. Problems first gathers item ids, costumes, skeleton
 * names and the fighter of each card, then goes through chapters, stages and supporters. A fault
 * does not stop it, so one call can report several. StoryContentCheckTests compares these texts
 * word for word, so a change of wording must be made there too.
 */
using Common.Story;
using StandIn.Content;
using StandIn.Data;
using WebAPI;

namespace StandIn.Tests.Data;

/// <summary>
/// What the sample story and supporters must hold for the story screen: eleven chapters with the built-in layouts,
/// no more stages than their layout has points, the prologue talk first, boss icons that name a skeleton, items that
/// exist, one stage whose drops come without a category; supporters of every follow kind lending their own fighter,
/// costume and cards.
/// </summary>
internal static class StoryContentCheck
{
    public const int Prologue = 30100100;
    public const string PrologueScript = "talkscript/MainStory/01_VornSaga/chapter_01";

    public static List<string> Problems(StoryContent story, IReadOnlyDictionary<string, GetRentalCharacterList.SupporterListItem> supporters, SampleMasterRows master)
    {
        var problems = new List<string>();
        var layout = new StageLayoutData();
        layout.Initialize();
        var items = master.Rows<GetMasterData.MstItemItem>("MstItem").Select(row => row.mi_id).ToHashSet();
        var costumes = master.Rows<GetMasterData.MstCharacterCostumeItem>("MstCharacterCostume").ToList();
        var skeletons = costumes.Select(row => row.mcc_spine_1p).ToHashSet(StringComparer.Ordinal);
        // Gives for each card id the value compared below with the lent fighter's id. ToDictionary
        // throws if a card id is listed twice.
        var cards = master.Rows<GetMasterData.MstSkillBaseItem>("MstSkillBase").ToDictionary(row => row.msb_id, row => row.msb_restriction_id);

        // Range takes a start and a count, so eleven ids from 20101001 end at 20101011. A missing,
        // extra or misplaced chapter breaks the equality.
        if (!story.chapters.Select(chapter => chapter.id).SequenceEqual(Enumerable.Range(20101001, 11)))
        {
            problems.Add("the main story is not the chapters 20101001 to 20101011 in order");
        }
        foreach (var chapter in story.chapters)
        {
            // A layout pattern that does not exist is reported with the same text as one with too
            // few points; exactly as many points as stages is enough.
            if (!layout.StageLayoutDictionary.TryGetValue(chapter.map_pattern_id, out var points) || points.Count < chapter.stages.Count)
            {
                problems.Add($"chapter {chapter.id} has more stages than its layout {chapter.map_pattern_id} has points");
            }
        }
        // An empty story gives null here, which does not match the pattern, so it is reported
        // instead of throwing.
        if (story.chapters.FirstOrDefault()?.stages.FirstOrDefault() is not { id: Prologue, type: 3, scenario_path: PrologueScript })
        {
            problems.Add($"the story does not open with the prologue talk {Prologue}");
        }
        var stages = story.chapters.SelectMany(chapter => chapter.stages).ToList();
        problems.AddRange(stages.Where(stage => stage.type == ContentStage.Boss && !skeletons.Contains(stage.boss_icon))
            .Select(stage => $"boss stage {stage.id} names no skeleton for its icon"));
        problems.AddRange(stages.SelectMany(stage => stage.drops.Where(item => !items.Contains(item)).Select(item => $"stage {stage.id} drops {item}, which is no item")));
        if (!stages.Any(stage => stage.drops_untyped))
        {
            problems.Add("no stage lists its drops without a category");
        }

        var kinds = supporters.Values.GroupBy(supporter => supporter.friend_state).ToDictionary(group => group.Key, group => group.Count());
        // A kind with no supporters counts as 0. The test for three kinds catches a supporter with
        // some other state, which the three counts would miss.
        if ((kinds.GetValueOrDefault(1), kinds.GetValueOrDefault(2), kinds.GetValueOrDefault(3)) != (4, 6, 1) || kinds.Count != 3)
        {
            problems.Add("the supporters are not four mutual, six followed and one follower");
        }
        foreach (var (id, supporter) in supporters)
        {
            var fighter = supporter.character_data?.character_id ?? 0;
            // One row must match both the costume and the fighter, so a costume that exists but
            // belongs to someone else is reported.
            if (costumes.All(row => row.mcc_id != supporter.character_data?.costume_id || row.mcc_character_id != fighter))
            {
                problems.Add($"supporter {id} lends fighter {fighter} in a costume not its own");
            }
            // OfType leaves out empty slots, so a partly filled deck can pass, while one with no
            // cards is reported.
            var deck = supporter.deck_data?.Slots().OfType<GetFriendList.Skill>().ToList() ?? [];
            if (deck.Count == 0 || deck.Any(card => card.id is not { } skill || cards.GetValueOrDefault(skill) != fighter))
            {
                problems.Add($"supporter {id} lends a deck that is not of fighter {fighter}'s cards");
            }
        }
        return problems;
    }
}
