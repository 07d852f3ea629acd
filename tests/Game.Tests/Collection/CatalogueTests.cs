/*
 * Drives the collection screen frame by frame and checks the card and fighter catalogues. Each
 * test builds an answer with a number of entries, opens the screen with it, presses buttons and
 * steps frames so that scrolling and loading can move on. It then reads the page tables, the
 * counters and the pages whose pictures were asked for. Taps on icons lead on to the detail
 * viewer, which for a card waits on its pictures.
 */
using Common;

namespace Game.Tests.Collection;

public sealed class CatalogueTests : CollectionScreenTest
{
    /// <summary>
    /// 31 cards make pages of 15, 15 and 1; page 1 is shown, so page 2 is asked for. With 15 cards
    /// there is just one page, and the page beyond it is page 1 itself.
    /// </summary>
    [Theory]
    [InlineData(31, new[] { 15, 15, 1 }, "1/3", 2)]
    [InlineData(15, new[] { 15 }, "1/1", 1)]
    public void Cards_fill_pages_of_fifteen_and_the_page_beyond_is_asked_for_once_shown(int cards, int[] pages, string counter, int asked)
    {
        Open(Answer(cards));
        // Opening the screen asks for no page; that starts when the viewer is shown.
        Assert.Empty(SkillPagesAsked());

        Screen.StartViewer.SkillButton!.Press();
        Step(2);

        // The table is keyed by page number, so it is sorted by key before the sizes are compared.
        Assert.Equal(pages, Screen.SkillViewer.PageTable.OrderBy(p => p.Key).Select(p => p.Value.Count));
        Assert.Equal(counter, Screen.SkillViewer.PageCountText);
        Assert.Equal([asked], SkillPagesAsked());
        Assert.False(Screen.StartViewer.GameObject.ActiveSelf);
    }

    [Fact]
    public void Swiping_round_five_pages_asks_for_the_page_beyond_in_each_direction()
    {
        Open(Answer(75));
        Screen.StartViewer.SkillButton!.Press();
        Step(2);

        // 75 cards make five pages that wrap round. Going from 1 to 5 is one step back and asks
        // for 4, and going from 5 to 1 is a step forward and asks for 2. With the 2 asked for at
        // the start that gives 2, 4, 2.
        Screen.SkillViewer.Scroll!.SetSelectPageMoment(5);
        Step(2);
        Screen.SkillViewer.Scroll.SetSelectPageMoment(1);
        Step(2);

        Assert.Equal([2, 4, 2], SkillPagesAsked());
        Assert.Equal("1/5", Screen.SkillViewer.PageCountText);
    }

    [Fact]
    public void Fighters_fill_pages_of_ten_and_count_the_revealed_ones()
    {
        // Of 30 fighters 12 are unrevealed, so the entry counter reads 18/30. The unrevealed ones
        // still take up places on the pages, and the last place of page 3 is one of them.
        Open(Answer(0, fighters: 30, unrevealed: 12));
        Screen.StartViewer.CharacterButton!.Press();
        Step(2);

        Assert.Equal([10, 10, 10], Screen.CharacterViewer.PageTable.OrderBy(p => p.Key).Select(p => p.Value.Count));
        Assert.Equal("18/30", Screen.CharacterViewer.EntryCountText);
        Assert.Equal("1/3", Screen.CharacterViewer.PageCountText);
        Assert.Equal([2], FighterPagesAsked());
        var unrevealed = Screen.CharacterViewer.PageTable[3].Last();
        Assert.False(unrevealed.ShowsIcon);
        Assert.True(Screen.CharacterViewer.PageTable[1][0].ShowsIcon);
    }

    [Fact]
    public void Moving_to_the_page_shown_does_not_scroll()
    {
        Open(Answer(31));
        Screen.StartViewer.SkillButton!.Press();
        Step(2);
        // ToList stores the positions now; a lazy query would read them only at the assert and
        // could never show a scroll.
        var before = Screen.SkillViewer.Pages.Select(p => p.AnchoredPosition).ToList();

        // ChangePage takes a card id, not a page number. The fourth card is on page 1, which is
        // already shown, while the 31st further down is the first of page 3 and does scroll.
        Screen.SkillViewer.ChangePage(FirstCard + 3);
        Step(2);

        Assert.Equal(before, Screen.SkillViewer.Pages.Select(p => p.AnchoredPosition));
        Screen.SkillViewer.ChangePage(FirstCard + 30);
        Step(2);
        Assert.Equal("3/3", Screen.SkillViewer.PageCountText);
    }

    [Fact]
    public void Owned_cards_show_in_colour_unowned_ones_grey_and_pictures_not_loaded_the_placeholder()
    {
        var answer = Answer(60);
        // The answer's keys count from 1 and the icons from 0, so card 2 is page[1]. Statuses 2
        // and 0 both show grey, and the new badge appears only on card 4, whose flag is set.
        answer.skill_collection!["2"].status = 2;
        answer.skill_collection["3"].status = 0;
        answer.skill_collection["4"].status = 1;
        answer.skill_collection["4"].new_flg = 1;
        Open(answer);
        var page = Screen.SkillViewer.PageTable[1];

        Assert.Equal((true, false), (page[0].ShowsPicture, page[0].IsGrey));
        Assert.Equal((true, true), (page[1].IsGrey, page[2].IsGrey));
        Assert.Equal([false, false, false, true], page.Take(4).Select(icon => icon.IsNewBadgeShown));
        // 60 cards make four pages. After opening, page 4 already has its pictures, being next to
        // page 1 when the pages wrap round, but page 3 does not.
        Assert.False(Screen.SkillViewer.PageTable[3][0].ShowsPicture);
        Assert.True(Screen.SkillViewer.PageTable[4][0].ShowsPicture);
    }

    [Fact]
    public void A_tap_on_a_card_whose_pictures_are_missing_asks_for_its_page_and_opens_once_it_is_loaded()
    {
        Open(Answer(60));
        Screen.StartViewer.SkillButton!.Press();
        Step(2);
        // Forgets the page asked for when the viewer opened, so that the check below sees only
        // what the tap asks for.
        Loader.Batches.Clear();
        var icon = Screen.SkillViewer.PageTable[3][4];

        icon.IconButton!.Press();
        Step();

        Assert.Equal([3], SkillPagesAsked());
        // The detail opens only after the page's pictures arrive, so the test steps until then,
        // for at most ten frames.
        Driver.StepUntil(() => Screen.DetailViewer.IsSkillOpen, maxFrames: 10);
        Assert.Equal(icon.SkillID, Screen.DetailViewer.GetOpenSkillID());
        Assert.True(Screen.DetailViewer.SkillSet!.ShowsCardPicture);
    }

    [Fact]
    public void A_picture_that_never_arrives_opens_the_detail_without_it()
    {
        Open(Answer(60));
        // The card at offset 30 is the first of page 3, the same icon that is tapped below. Its
        // picture is set never to arrive before the viewer can ask for it.
        Loader.Never.Add(CommonMenuSkillIcon.IconPath(FirstCard + 30));
        Screen.StartViewer.SkillButton!.Press();
        Step(2);

        Screen.SkillViewer.PageTable[3][0].IconButton!.Press();
        // The detail must open within ten frames without the picture; waiting for it without end
        // would lock the player out of the card.
        Driver.StepUntil(() => Screen.DetailViewer.IsSkillOpen, maxFrames: 10);

        Assert.False(Screen.DetailViewer.SkillSet!.IsTexture);
    }

    [Fact]
    public void A_fighter_that_cannot_be_opened_opens_nothing_and_one_revealed_opens_its_page()
    {
        var answer = Answer(0, fighters: 3);
        // Fighter 2 gets status 0 and cannot be opened, while fighter 3 with status 2 can. They
        // are icons[1] and icons[2], as the keys count from 1.
        answer.character_collection!["2"].status = 0;
        answer.character_collection["3"].status = 2;
        Open(answer);
        Screen.StartViewer.CharacterButton!.Press();
        Step(2);
        var icons = Screen.CharacterViewer.PageTable[1];

        icons[1].IconButton!.Press();
        Step(2);
        // Checked before the next tap, since that one opens the same viewer.
        Assert.False(Screen.DetailViewer.GameObject.ActiveSelf);

        icons[2].IconButton!.Press();
        Step(2);
        Assert.True(Screen.DetailViewer.IsCharacterOpen);
        Assert.Equal(FirstFighter + 2, Screen.DetailViewer.GetOpenCharacterID());
        Assert.Equal($"格闘士{FirstFighter + 2}", Screen.DetailViewer.CharacterSet!.FighterName);
    }
}
