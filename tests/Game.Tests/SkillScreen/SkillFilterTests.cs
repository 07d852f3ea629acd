using Common;
using Common.Data;
using CommonUI;
using Engine;
using Engine.UI;
using Game.Tests.Present;

namespace Game.Tests.SkillScreen;

/// <summary>
/// The filter over six cards given in id order: 1 (武技, N, cost 1), 2 (特殊, R, cost 2), 3 (暴力, SR, cost 3),
/// 4 (武技, SSR, cost 1), 5 (特殊, N, cost 5) and 6 (卑劣, R, cost 8). Buttons are named by their values: the
/// attribute buttons 1 武技, 2 暴力, 3 卑劣, 4 特殊 (attribute 0), rarity 1 to 4, cost 1 to 8.
/// </summary>
public sealed class SkillFilterTests : SkillScreenTest
{
    private readonly List<Data.Player.Skill> cards;

    public SkillFilterTests()
    {
        cards =
        [
            CardOf(1, rarity: 1, cost: 1, attribute: 1),
            CardOf(2, rarity: 2, cost: 2, attribute: 0),
            CardOf(3, rarity: 3, cost: 3, attribute: 2),
            CardOf(4, rarity: 4, cost: 1, attribute: 1),
            CardOf(5, rarity: 1, cost: 5, attribute: 0),
            CardOf(6, rarity: 2, cost: 8, attribute: 3),
        ];
    }

    public static TheoryData<int[], int[], int[], int[]> Groups => new()
    {
        // Nothing on lets every card through in input order.
        { [], [], [], [1, 2, 3, 4, 5, 6] },
        // 武技 and 特殊: attribute 1, then attribute 0, each in input order.
        { [1, 4], [], [], [1, 4, 2, 5] },
        { [], [1, 2, 3, 4], [], [1, 5, 2, 6, 3, 4] },
        // Groups combine as AND.
        { [1, 4], [1], [], [1, 5] },
        { [], [], [1, 5], [1, 4, 5] },
        { [2], [], [8], [] },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Buttons_of_a_group_combine_as_or_in_panel_order_and_groups_as_and(int[] attributes, int[] rarities, int[] costs, int[] passed)
    {
        var filter = Filter(attributes, rarities, costs, levelUp: false);

        Assert.Equal(passed, filter.GetFilterSkill(cards).Select(card => card.SkillID));
    }

    [Fact]
    public void The_collection_s_records_pass_the_three_groups_whatever_their_state()
    {
        var records = cards.Select((card, i) => new SkillCollection { CollectionID = 10 + i, SkillID = card.SkillID, Status = i % 2 }).ToList();
        var filter = Filter([1, 4], [1], [], levelUp: false);

        Assert.Equal([10, 14], filter.GetFilterSkill(records).Select(record => record.CollectionID));
        Assert.Equal([11, 15, 13], SkillFilter.TypeFilterSkill(records, Buttons(FilterSortType.Rarity, 4, [2, 4])).Select(record => record.CollectionID));
    }

    [Fact]
    public void The_level_up_button_hides_a_card_at_its_cap_however_rich_and_keeps_one_exactly_at_its_needs()
    {
        // Level 2 takes two copies and 20 points, and so would level 11, past the settings' cap of 10 for N.
        Data.Master.SkillExpPatternMaster.Manager.Add(new Data.Master.SkillExpPatternMaster { SkillExpPatternID = Pattern, Level = Cap + 1, RequiredNum = 2, Point = 20 });
        var capped = Card(21, level: Cap, stock: 99);
        var exact = Card(22, stock: 2);
        var short1 = Card(23, stock: 1);
        SetSkillPoints(20);
        List<Data.Player.Skill> list = [capped, exact, short1];

        Assert.Equal([22], Filter([], [], [], levelUp: true).GetFilterSkill(list).Select(card => card.SkillID));
        Assert.Equal([21, 22, 23], Filter([], [], [], levelUp: false).GetFilterSkill(list).Select(card => card.SkillID));
        SetSkillPoints(19);
        Assert.Empty(Filter([], [], [], levelUp: true).GetFilterSkill(list));
    }

    private static SkillFilter Filter(int[] attributes, int[] rarities, int[] costs, bool levelUp)
    {
        var levelUpButton = Button(FilterSortType.LevelUp, 0);
        levelUpButton.SetIsOn(levelUp);
        return new SkillFilter(Buttons(FilterSortType.Attribute, 4, attributes), Buttons(FilterSortType.Rarity, 4, rarities), Buttons(FilterSortType.Cost, 8, costs), levelUpButton);
    }

    /// <summary>A group's buttons 1 to <paramref name="count"/> in panel order, those named on.</summary>
    private static List<FilterSortButton> Buttons(FilterSortType type, int count, int[] on) =>
        [.. Enumerable.Range(1, count).Select(value =>
        {
            var button = Button(type, value);
            button.SetIsOn(on.Contains(value));
            return button;
        })];

    private static FilterSortButton Button(FilterSortType type, int value)
    {
        var holder = GameObject.CreateUI($"{type}{value}");
        var button = holder.AddComponent<FilterSortButton>();
        Fields.Set(button, "onButton", DefaultControls.CreateButton(holder.Transform, "On", ""));
        Fields.Set(button, "text", DefaultControls.CreateText(holder.Transform, "Label", "", 20f, TextAnchor.MiddleCenter));
        Fields.Set(button, "buttonOnImage", GameObject.CreateUI("OnImage", holder.Transform));
        button.Initialize(type, value);
        return button;
    }
}
