/*
 * Exercises the filter panel on an opened screen and reads the result from the card list, the
 * panel's own state and the stored preferences. A test usually opens the screen, reshapes the card
 * masters, then makes its choices through Apply, which confirms them and waits for the rebuild to
 * end. The preferences outlive a single opening within a test, which is how a choice is shown to
 * return on the next visit.
 */
using Collection;
using Collection.Data;
using Common;
using Data.Master;

namespace Game.Tests.Collection;

/// <summary>The card catalogue's filter, sort and owned-only toggle, each change a rebuild from every card record.</summary>
public sealed class CollectionFilterTests : CollectionScreenTest
{
    [Fact]
    public void A_first_visit_stores_the_defaults_and_shows_every_card_by_number_ascending_with_all_cards()
    {
        // Keys 1 and 4 swap their cards, so number 1 holds card 1004. The expected order 1 to 4
        // therefore follows the collection number; sorting by card id would give 4, 2, 3, 1.
        var answer = Answer(4);
        (answer.skill_collection!["1"], answer.skill_collection["4"]) = (answer.skill_collection["4"], answer.skill_collection["1"]);
        Open(answer);

        Assert.Equal([0, 0, 0, FilterSortData.DefaultSort, 0, 0], Stored());
        Assert.Equal((HaveFilter.AllLabel, true), (Panel.HaveFilter!.Label, Panel.IsSortUp));
        Assert.Equal([1, 2, 3, 4], Screen.SkillViewer.SkillList.Select(skill => skill.CollectionID));
        Assert.Equal([false, false, false, false, true], Panel.SortList.Select(button => button.IsOn));
    }

    [Fact]
    public void Two_attributes_sorted_by_rarity_give_the_first_attributes_cards_in_rarity_order_then_the_seconds()
    {
        // The screen must be open before Shape runs, because Open adds the master rows that Shape
        // edits. The rebuild started by Apply then picks up the new values.
        Open(Answer(6));
        // Attributes and rarities of cards 1 to 6.
        Shape([(2, 3), (1, 2), (2, 1), (1, 1), (0, 1), (1, 3)]);

        Apply(() =>
        {
            Panel.AttributeList[0].PushEvent.Invoke();
            Panel.AttributeList[1].PushEvent.Invoke();
            Panel.SortList[0].PushEvent.Invoke();
        });

        // The two buttons keep attributes 1 and 2, so card 5 with attribute 0 drops out. Attribute
        // 1 gives cards 4, 2, 6 with rarities 1, 2, 3, then attribute 2 gives cards 3 and 1 with
        // rarities 1 and 3.
        Assert.Equal([4, 2, 6, 3, 1], Screen.SkillViewer.SkillList.Select(skill => skill.CollectionID));
        // The two attributes are stored as one number with bits 2 and 3 set, which is 12. The sort
        // is 0 because the first sort button was chosen.
        Assert.Equal([0b1100, 0, 0, 0, 0, 0], Stored());
        Assert.True(Panel.IsClearActive);
    }

    [Fact]
    public void Descending_by_number_puts_the_highest_number_first_and_the_choice_comes_back_on_the_next_visit()
    {
        Open(Answer(5));

        Apply(() =>
        {
            Panel.SortDownButton!.Press();
            // Two sort buttons are pushed in turn and the later one counts, as the order by number
            // shows.
            Panel.SortList[1].PushEvent.Invoke();
            Panel.SortList[4].PushEvent.Invoke();
        });
        Assert.Equal([5, 4, 3, 2, 1], Screen.SkillViewer.SkillList.Select(skill => skill.CollectionID));

        // A second opening builds a new screen and context but keeps the same preferences object,
        // so the descending order must come from what was stored.
        Open(Answer(5));
        Assert.Equal((false, true), (Panel.IsSortUp, Panel.SortList[4].IsOn));
        Assert.Equal([5, 4, 3, 2, 1], Screen.SkillViewer.SkillList.Select(skill => skill.CollectionID));
    }

    [Fact]
    public void Owned_only_with_nothing_owned_left_by_the_filters_empties_the_catalogue_and_is_stored()
    {
        var answer = Answer(4);
        answer.skill_collection!["3"].status = 0;
        Open(answer);
        // Only card 3 has attribute 2, and it is also the one card not owned. The attribute filter
        // leaves just that card, and owned-only then removes it.
        Shape([(1, 1), (1, 1), (2, 1), (1, 1)]);
        Apply(() => Panel.AttributeList[1].PushEvent.Invoke());
        Assert.Equal([3], Screen.SkillViewer.SkillList.Select(skill => skill.CollectionID));

        // The toggle works without opening the panel or pressing OK; it starts a rebuild itself,
        // hence the wait on IsLoad.
        Panel.HaveFilter!.Button!.Press();
        Driver.StepUntil(() => !Panel.IsLoad, maxFrames: 30);
        Step(2);

        Assert.Empty(Screen.SkillViewer.SkillList);
        Assert.Equal(("0/0", HaveFilter.HaveLabel), (Screen.SkillViewer.PageCountText, Panel.HaveFilter.Label));
        Assert.Equal(1, Stored()[5]);
    }

    [Fact]
    public void A_tap_on_the_owned_only_toggle_during_a_rebuild_does_nothing()
    {
        Open(Answer(4));
        ShowCards();
        Panel.OpenButton!.Press();
        Step();

        // No frame is stepped between OK and the toggle, so the second press is sure to land while
        // the rebuild is running.
        Panel.OkButton!.Press();
        Assert.True(Panel.IsLoad);
        Panel.HaveFilter!.Button!.Press();
        Driver.StepUntil(() => !Panel.IsLoad, maxFrames: 30);

        Assert.Equal((false, HaveFilter.AllLabel), (Panel.HaveFilter.IsHave, Panel.HaveFilter.Label));
        Assert.False(Panel.IsOpen);
        Assert.Equal(4, Screen.SkillViewer.SkillList.Count);
    }

    /// <summary>
    /// With 100 cards the ranges are 1 to 30 and 86 to 100, 45 in all. With 40 they are 1 to 30 and
    /// 26 to 40, which overlap and cover just 40 cards.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 1, 30, 86, 100 }, 45)]
    [InlineData(40, new[] { 1, 40 }, 40)]
    public void The_rebuild_loads_the_first_thirty_and_the_last_fifteen_cards_before_the_catalogue_is_made(int cards, int[] included, int count)
    {
        Open(Answer(cards));

        var wanted = Screen.SkillViewer.SkillList.Select(skill => CommonMenuSkillIcon.IconPath(skill.SkillID)).ToList();
        // Single also demands that the opening queued exactly one batch. Intersect counts only the
        // icons of listed cards, so other pictures in the batch don't alter the number.
        Assert.Equal(count, OpeningBatches.Single().Intersect(wanted).Count());
        Assert.All(included, number => Assert.Contains(CommonMenuSkillIcon.IconPath(FirstCard + number - 1), OpeningBatches.Single()));
    }

    [Fact]
    public void The_back_key_cancels_the_open_panel_and_puts_its_buttons_back()
    {
        Open(Answer(3));
        ShowCards();
        Panel.OpenButton!.Press();
        Step();
        Panel.AttributeList[0].PushEvent.Invoke();

        global::Common.CommonModule.BackKey.Back();
        Step();

        Assert.False(Panel.IsOpen);
        Assert.False(Panel.AttributeList[0].IsOn);
        Assert.False(Panel.IsClearActive);
    }

    /// <summary>
    /// Looks the panel up through Screen on each use, so after a second Open it is the new screen's
    /// panel.
    /// </summary>
    private FilterViewer Panel => Screen.FilterViewer;

    /// <summary>
    /// Makes choices the way a player would: open the panel, choose, press OK. The choices must run
    /// while the panel is open, and the wait for IsLoad must come before any look at the card list.
    /// </summary>
    private void Apply(Action choose)
    {
        ShowCards();
        Panel.OpenButton!.Press();
        Step();
        choose();
        Panel.OkButton!.Press();
        Driver.StepUntil(() => !Panel.IsLoad, maxFrames: 30);
        Step(2);
        Assert.False(Panel.IsOpen);
    }

    private void ShowCards()
    {
        // Tests may call this more than once, so the start view's button is pressed only when the
        // catalogue isn't already showing.
        if (!Screen.SkillViewer.GameObject.ActiveSelf)
        {
            Screen.StartViewer.SkillButton!.Press();
            Step(2);
        }
    }

    /// <summary>
    /// Gives the cards from 1001 upwards their attribute and rarity by position, so element 0 is
    /// card 1001. The master rows must exist already.
    /// </summary>
    private static void Shape(IReadOnlyList<(int Attribute, int Rarity)> cards)
    {
        // The base class registers rarity 1 alone, so rows for other rarities are added here, once
        // each, with the same level cap and pattern.
        foreach (var rarity in cards.Select(card => card.Rarity).Distinct().Where(rarity => SkillRarityMaster.Manager.Get(rarity) is null))
        {
            SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = rarity, MaxLevel = MaxLevel, ExpPatternID = Pattern });
        }
        for (var i = 0; i < cards.Count; i++)
        {
            var master = SkillBaseMaster.Manager.Get(FirstCard + i)!;
            master.Attribute = cards[i].Attribute;
            master.Rarity = cards[i].Rarity;
        }
    }

    /// <summary>
    /// The order is attribute, rarity, cost, sort, direction, owned-only; the expected arrays and
    /// the index 5 used above depend on it.
    /// </summary>
    private int[] Stored() =>
    [
        Preferences.GetInt(FilterSortData.AttributeKey), Preferences.GetInt(FilterSortData.RarityKey), Preferences.GetInt(FilterSortData.CostKey),
        Preferences.GetInt(FilterSortData.SortKey), Preferences.GetInt(FilterSortData.SortUpDownKey), Preferences.GetInt(FilterSortData.HaveSkillKey),
    ];
}
