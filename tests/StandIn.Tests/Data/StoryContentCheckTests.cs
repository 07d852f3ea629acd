/*
 * Runs StoryContentCheck over the sample content as it stands, where it must find nothing, and
 * over content broken in one way at a time, where it must name the fault. Breakages pairs a label
 * with the message expected, and the switch turns the label into a change made directly on the
 * loaded objects. xUnit builds a new instance, and with it a new SampleContent, for each case.
 */
using StandIn.Content;
using StandIn.Data;

namespace StandIn.Tests.Data;

public sealed class StoryContentCheckTests
{
    private readonly SampleContent content = new();

    [Fact]
    public void The_sample_story_and_supporters_hold_what_the_story_screen_needs()
    {
        var problems = StoryContentCheck.Problems(content.Story, content.Supporters, SampleMasterRows.Of());

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static TheoryData<string, string> Breakages => new()
    {
        { "crowded chapter", "chapter 20101002 has more stages than its layout 1 has points" },
        { "no prologue", "the story does not open with the prologue talk 30100100" },
        { "boss by number", "boss stage 30100104 names no skeleton for its icon" },
        { "unknown drop", "stage 30100101 drops 5109999, which is no item" },
        { "typed drops only", "no stage lists its drops without a category" },
        { "follower befriended", "the supporters are not four mutual, six followed and one follower" },
        { "borrowed card", "supporter 900001 lends a deck that is not of fighter 100002's cards" },
        { "foreign costume", "supporter 900001 lends fighter 100002 in a costume not its own" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_story_or_supporter_is_found(string breakage, string problem)
    {
        var story = content.Story;
        var supporter = content.Supporters["900001"];
        switch (breakage)
        {
            case "crowded chapter":
                story.chapters[1].map_pattern_id = 1;
                // The first chapter's stages are added to the second's own, which takes the count
                // past the points of layout 1.
                story.chapters[1].stages.AddRange(story.chapters[0].stages);
                break;
            case "no prologue":
                story.chapters[0].stages.RemoveAt(0);
                break;
            case "boss by number":
                story.chapters[0].stages[4].boss_icon = "100003";
                break;
            case "unknown drop":
                story.chapters[0].stages[1].drops.Add(5109999);
                break;
            case "typed drops only":
                // A single stage with the flag satisfies the check, so it has to be cleared on all
                // of them.
                story.chapters.SelectMany(chapter => chapter.stages).ToList().ForEach(stage => stage.drops_untyped = false);
                break;
            case "follower befriended":
                // One more supporter of state 1 makes five, so the expected 4, 6 and 1 no longer
                // hold.
                content.Supporters["900011"].friend_state = 1;
                break;
            case "borrowed card":
                // One card of another fighter is enough, since the check looks at each filled
                // slot.
                supporter.deck_data!.skill_2 = new() { id = 101001, level = 1 };
                break;
            case "foreign costume":
                supporter.character_data!.costume_id = 1000011;
                break;
        }

        // Looks for the expected text among the problems, because one change may set off other
        // rules as well.
        Assert.Contains(problem, StoryContentCheck.Problems(story, content.Supporters, SampleMasterRows.Of()));
    }
}
