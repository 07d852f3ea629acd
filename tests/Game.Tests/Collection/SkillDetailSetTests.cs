/*
 * Tests the texts, grey states and level preview of the card detail for owned, unowned and
 * withheld cards. OpenDetail builds an answer with the given status and reaches the detail by the
 * buttons a player would press. Press then raises the previewed level one step a frame, and the
 * tests read the resulting texts from the set. Player data a test needs must be added before
 * OpenDetail.
 */
using Collection;
using Common.Data;

namespace Game.Tests.Collection;

public sealed class SkillDetailSetTests : CollectionScreenTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void An_unowned_card_shows_grey_at_level_1_says_its_description_comes_with_it_and_previews_every_level(int status)
    {
        var set = OpenDetail(status);

        Assert.Equal(("1", "4"), (set.LevelText, set.NextText));
        Assert.True(set.IsGrey);
        Assert.Equal(SkillDetailSet.UnownedInfoText, set.InfoText);
        Assert.False(set.IllustrationButton!.IsOpen);
        Assert.True(set.IsMinusGrey);

        // From level 1 the top is reached after MaxLevel - 1 presses, so the last press also
        // checks that the level stops there.
        Press(set, MaxLevel);

        Assert.Equal((MaxLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), SkillDetailSet.MaxText), (set.LevelText, set.NextText));
        Assert.Equal(SkillDetailSet.UnownedInfoText, set.InfoText);
    }

    [Fact]
    public void An_owned_level_4_card_reaches_max_after_six_presses_and_stops_there()
    {
        // Added before the detail opens, so the preview starts at the player's level 4 and not at
        // 1.
        Data.Player.Skill.Manager.Add(new Data.Player.Skill { SkillID = FirstCard, CharacterID = FirstFighter, Level = 4 });
        var set = OpenDetail(SkillCollection.Owned);

        Assert.Equal(("4", "10"), (set.LevelText, set.NextText));
        Assert.Equal((false, false), (set.IsPlusGrey, set.IsMinusGrey));
        Assert.True(set.IllustrationButton!.IsOpen);
        Assert.False(set.IsGrey);

        // 4 + 6 = 10, the highest level; the seventh press below must leave it there.
        Press(set, 6);
        Assert.Equal(("10", SkillDetailSet.MaxText, true), (set.LevelText, set.NextText, set.IsPlusGrey));

        Press(set, 1);
        Assert.Equal("10", set.LevelText);

        // One step down from 10 gives 9 and makes the plus button usable again.
        set.MinusButton!.Press();
        Step();
        Assert.Equal(("9", "20", false), (set.LevelText, set.NextText, set.IsPlusGrey));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_card_that_is_not_an_attack_has_no_power_at_any_level(int card)
    {
        var set = OpenDetail(SkillCollection.Owned, card);

        Assert.Equal("--", set.PowerText);
        // The power is read again after the preview has moved, since a change of level could bring
        // up a number.
        Press(set, 3);
        Assert.Equal("--", set.PowerText);
    }

    [Fact]
    public void An_attack_card_shows_its_power_rising_with_the_level_previewed()
    {
        var set = OpenDetail(SkillCollection.Owned, card: 3);
        // Parsing throws on the "--" of a card without power, so this also checks that a number is
        // shown.
        var first = int.Parse(set.PowerText, System.Globalization.CultureInfo.InvariantCulture);

        Press(set, 3);

        Assert.True(int.Parse(set.PowerText, System.Globalization.CultureInfo.InvariantCulture) > first);
    }

    [Fact]
    public void A_withheld_card_hides_every_detail_but_keeps_its_illustration_open()
    {
        var set = OpenDetail(SkillCollection.Withheld);

        Assert.False(set.ShowsCardPicture);
        Assert.Equal((string.Empty, string.Empty, string.Empty, string.Empty, string.Empty), (set.CostText, set.InfoText, set.PowerText, set.CardName, set.Kana));
        Assert.False(set.ShowsAttribute);
        Assert.False(set.ShowsFighter);
        Assert.True(set.IllustrationButton!.IsOpen);
    }

    /// <summary>
    /// The card number counts from 1 and picks the icon at card - 1 on page 1; the answer holds
    /// five cards, so 1 to 5 are valid.
    /// </summary>
    private SkillDetailSet OpenDetail(int status, int card = 1)
    {
        var answer = Answer(5, status: status);
        Open(answer);
        Screen.StartViewer.SkillButton!.Press();
        Step(2);
        Screen.SkillViewer.PageTable[1][card - 1].IconButton!.Press();
        Step(2);
        Assert.True(Screen.DetailViewer.IsSkillOpen);
        return Screen.DetailViewer.SkillSet!;
    }

    private void Press(SkillDetailSet set, int times)
    {
        for (var i = 0; i < times; i++)
        {
            set.PlusButton!.Press();
            // A frame passes after every press, so the presses are handled one at a time.
            Step();
        }
    }
}
