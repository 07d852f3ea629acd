/*
 * Follows the detail view as its three reused pages move through the card or fighter list. Tests
 * open an entry by its collection number or by a press in the catalogue, swipe with the arrow
 * buttons, and read through Shown which list position each page holds. They also cover the links
 * to the catalogue: its current page, its new marks and the loading of missing pictures.
 */
using Collection;
using Common;
using Orvik.Utility;

namespace Game.Tests.Collection;

/// <summary>The detail's two carousels of three pages walking through the catalogues' lists.</summary>
public sealed class DetailCarouselTests : CollectionScreenTest
{
    /// <summary>
    /// Collection numbers start at 1 and list positions at 0. Opening number 10 of 10 shows
    /// position 9, with 0 on the right after wrapping and 8 on the left. A single card is its own
    /// neighbour on both sides.
    /// </summary>
    public static TheoryData<int, int, int[]> Openings => new()
    {
        // Cards in the catalogue, the collection number opened, then the entries (list positions) in view, right and left.
        { 10, 5, [4, 5, 3] },
        { 10, 1, [0, 1, 9] },
        { 10, 10, [9, 0, 8] },
        { 1, 1, [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Opening_a_card_fills_the_page_in_view_and_its_neighbours_wrapping_round_the_list(int cards, int opened, int[] entries)
    {
        Open(Answer(cards));

        Screen.DetailViewer.OpenSkillSet(opened);
        Step();

        Assert.True(Screen.DetailViewer.IsSkillOpen);
        Assert.False(Screen.DetailViewer.IsCharacterOpen);
        Assert.Equal(entries, Shown(Screen.DetailViewer.SkillScroll!, Screen.DetailViewer.SkillSetList));
        Assert.Equal($"No.{opened} 技{FirstCard + opened - 1}(ワザ)", Screen.DetailViewer.TitleText);
    }

    [Fact]
    public void Fighters_not_revealed_are_stepped_over_and_one_revealed_fighter_fills_every_page()
    {
        // Fighter 2 becomes unrevealed. From position 0 the right neighbour skips 1 and lands on
        // 2, and the left one wraps round to 2 as well.
        var answer = Answer(0, fighters: 3);
        answer.character_collection!["2"].character_id = 0;
        answer.character_collection["2"].status = 0;
        Open(answer);

        Screen.DetailViewer.OpenCharacterSet(1);
        Step();
        Assert.Equal([0, 2, 2], Shown(Screen.DetailViewer.CharacterScroll!, Screen.DetailViewer.CharacterSetList));

        // Only the first of the four fighters is revealed, so the search for a neighbour comes
        // back to position 0 in both directions.
        answer = Answer(0, fighters: 4, unrevealed: 3);
        Open(answer);
        Screen.DetailViewer.OpenCharacterSet(1);
        Step();
        Assert.Equal([0, 0, 0], Shown(Screen.DetailViewer.CharacterScroll!, Screen.DetailViewer.CharacterSetList));
        Assert.All(Screen.DetailViewer.CharacterSetList, page => Assert.Equal(FirstFighter, page.CharacterID));
    }

    [Fact]
    public void Swiping_onto_the_next_card_sets_the_title_moves_the_catalogue_to_its_page_and_releases_its_new_mark_once()
    {
        var answer = Answer(40);
        answer.skill_collection!["16"].new_flg = 1;
        Open(answer);
        Screen.StartViewer.SkillButton!.Press();
        Step(2);
        // A catalogue page holds 15 cards, so card 16 is the first on page 2. The icon is kept
        // here to see its badge vanish later, while the detail is open.
        var badge = Screen.SkillViewer.PageTable[2][0];
        Assert.True(badge.IsNewBadgeShown);
        // Opens card 15, the last on page 1, so that one swipe crosses to the next catalogue page.
        Screen.SkillViewer.PageTable[1][14].IconButton!.Press();
        Step(2);

        Swipe(right: true, 15);
        Assert.Equal($"No.16 技{FirstCard + 15}(ワザ)", Screen.DetailViewer.TitleText);
        Assert.Equal(2, Screen.SkillViewer.Scroll!.GetSelectPage());
        Assert.Equal([FirstCard + 15], Screen.FlgControl.SkillIdList);
        Assert.False(badge.IsNewBadgeShown);
        // The page that jumped to the far end holds the entry after the one in view.
        Assert.Equal([15, 16, 14], Shown(Screen.DetailViewer.SkillScroll!, Screen.DetailViewer.SkillSetList));

        // Leaves card 16 and comes back to it. Its id must still be listed once, so a second
        // viewing doesn't release the mark again.
        Swipe(right: false, 14);
        Swipe(right: true, 15);
        Assert.Equal([FirstCard + 15], Screen.FlgControl.SkillIdList);
    }

    [Fact]
    public void Back_on_a_fighter_paged_on_from_its_opening_returns_to_the_catalogue_page_of_the_fighter_in_view()
    {
        Open(Answer(0, fighters: 25));
        Screen.StartViewer.CharacterButton!.Press();
        Step(2);
        // Fighter pages hold 10, so this is fighter 10, the last on page 1. The swipe goes to
        // position 10, fighter 11, which is why back must show page 2 of 3.
        Screen.CharacterViewer.PageTable[1][9].IconButton!.Press();
        Step(2);

        SwipeFighter(10);
        Screen.Header!.OnTapBack();
        Step(2);

        Assert.True(Screen.CharacterViewer.GameObject.ActiveSelf);
        Assert.False(Screen.DetailViewer.GameObject.ActiveSelf);
        Assert.Equal("2/3", Screen.CharacterViewer.PageCountText);
    }

    [Fact]
    public void A_page_whose_picture_is_missing_asks_for_its_catalogue_page_and_is_filled_when_it_arrives()
    {
        Open(Answer(60));
        Loader.Batches.Clear();

        // The opening holds pictures for cards 1 to 30 and 46 to 60. Card 31 and its right
        // neighbour 32 are both missing and both on catalogue page 3, while card 30 on the left is
        // already there.
        Screen.DetailViewer.OpenSkillSet(31);
        Driver.StepUntil(() => Screen.DetailViewer.SkillSetList.All(page => page.IsTexture), maxFrames: 30);

        Assert.Equal([3], SkillPagesAsked().Distinct());
        Assert.True(Screen.DetailViewer.SkillSet!.ShowsCardPicture);
    }

    [Fact]
    public void A_picture_that_never_arrives_ends_the_chain_of_page_loads()
    {
        Open(Answer(60));
        // This is card number 31, the one about to be opened, so the page in view can never be
        // completed.
        Loader.Never.Add(CommonMenuSkillIcon.IconPath(FirstCard + 30));
        Loader.Batches.Clear();

        Screen.DetailViewer.OpenSkillSet(31);
        Step(30);
        var asked = Loader.Batches.Count;
        // Sixty more frames must add no batch to the count taken after thirty; a page that kept
        // asking again would raise it.
        Step(60);

        // The two pages missing pictures at the opening, then the page in view once more after a load.
        Assert.Equal((3, 3), (asked, Loader.Batches.Count));
        Assert.False(Screen.DetailViewer.SkillSet!.IsTexture);
    }

    /// <summary>
    /// Presses an arrow and waits until the page in view holds the expected list position. The
    /// extra 40 frames let the movement finish before the next press or check, as the far page is
    /// refilled too.
    /// </summary>
    private void Swipe(bool right, int expected)
    {
        var scroll = Screen.DetailViewer.SkillScroll!;
        (right ? scroll.rightButton : scroll.leftButton)!.Press();
        Driver.StepUntil(() => Screen.DetailViewer.SkillSet?.Index == expected, maxFrames: 120);
        Step(40);
    }

    /// <summary>
    /// The same for the fighters' carousel, to the right only.
    /// </summary>
    private void SwipeFighter(int expected)
    {
        Screen.DetailViewer.CharacterScroll!.rightButton!.Press();
        Driver.StepUntil(() => Screen.DetailViewer.CharacterSet?.Index == expected, maxFrames: 120);
        Step(40);
    }

    /// <summary>The list positions of the page in view, the page at the right end and the page at the left end.</summary>
    private static int[] Shown<TPage>(UISideScroll scroll, IReadOnlyList<TPage> pages)
        where TPage : IDetailPage =>
        [pages[scroll.GetSelectPage() - 1].Index, pages[scroll.GetRightPage() - 1].Index, pages[scroll.GetLeftPage() - 1].Index];
}
