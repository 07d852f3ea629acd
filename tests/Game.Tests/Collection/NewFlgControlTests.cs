/*
 * Tests which new cards a visit records as seen, through direct calls to the flag control and
 * through the opened card detail. The ids gathered there decide which badges a rebuilt catalogue
 * still shows; with none gathered, leaving the screen leads straight home.
 */
using Navigation;

namespace Game.Tests.Collection;

/// <summary>The new marks seen in a visit: each id once in the order first seen, card 0 never, the badges gone for good.</summary>
public sealed class NewFlgControlTests : CollectionScreenTest
{
    public static TheoryData<string, int[], int[]> Sightings => new()
    {
        { "one card three times", [1002, 1002, 1002], [1002] },
        { "A, B, then A again", [1003, 1001, 1003], [1003, 1001] },
        { "card 0", [0, 1001, 0], [1001] },
        { "nothing", [], [] },
    };

    [Theory]
    [MemberData(nameof(Sightings))]
    public void Each_card_seen_is_kept_once_in_the_order_first_seen(string form, int[] seen, int[] kept)
    {
        Open(Answer(3));
        foreach (var id in seen)
        {
            Screen.FlgControl.ReleaseSkillNewFlg(id);
        }

        // SequenceEqual compares the order as well, and the form names the failing row.
        Assert.True(kept.SequenceEqual(Screen.FlgControl.SkillIdList), form);
        Assert.Empty(Screen.FlgControl.CharacterIdList);
    }

    [Fact]
    public void A_card_page_in_view_with_card_0_adds_nothing()
    {
        var answer = Answer(2);
        answer.skill_collection!["1"].new_flg = 1;
        Open(answer);
        // Set before the detail opens, so the page comes into view with id 0 although its card is
        // marked new.
        Screen.SkillViewer.SkillList[0].SkillID = 0;

        Screen.DetailViewer.OpenSkillSet(1);
        Step(2);

        Assert.Empty(Screen.FlgControl.SkillIdList);
    }

    [Fact]
    public void A_rebuilt_catalogue_shows_no_badge_on_cards_seen_while_unseen_new_cards_keep_theirs()
    {
        var answer = Answer(3);
        answer.skill_collection!["1"].new_flg = 1;
        answer.skill_collection["2"].new_flg = 1;
        Open(answer);
        Screen.DetailViewer.OpenSkillSet(1);
        Step(2);

        Screen.SkillViewer.CreateSkillIconList([.. Context.SkillList]);
        Step(2);

        // Card 1 was new and has been seen, card 2 is new but unseen, and card 3 was not new at
        // all.
        Assert.Equal([false, true, false], Screen.SkillViewer.PageTable[1].Select(icon => icon.IsNewBadgeShown));
        Assert.Equal([FirstCard], Screen.FlgControl.SkillIdList);
    }

    [Fact]
    public void Leaving_with_nothing_seen_sends_nothing_and_goes_home()
    {
        Open(Answer(3));

        Screen.Header!.OnTapBack();
        Step(3);

        Assert.IsType<MypageSceneContext>(Loading()!.NextContext);
    }
}
