/*
 * Tests when the level-up panel lets a fighter go up, and how the level-up record is built from
 * the server's answer. Readiness needs three things together: a level below the cap, no free
 * points left, and enough of every required item. Spend sets the fighter's level and points and
 * must run before Open, which takes the item list. Pressing Yes then either leaves the panel open
 * or closes it and raises LevelUpEvent.
 */
using Common;
using Common.Data;
using Engine.UI;
using WebAPI;
using Owned = Data.Player;

namespace Game.Tests.FighterScreen;

/// <summary>The level-up panel's readiness and the level-up record filled from the build-up data answer.</summary>
public sealed class LevelUpReadinessTests : BuildupScreenTest
{
    /// <summary>
    /// The first row meets every condition and each later row breaks one: an item short, a point
    /// unspent, the cap reached. Red depends on held against required alone, so the last two rows
    /// stay white although the fighter is not ready.
    /// </summary>
    public static TheoryData<int, int, int, int, bool, string> Cases => new()
    {
        // level, points spent (of 10), held, required, ready, held count's colour
        { 1, 10, 3, 3, true, "white" },
        { 1, 10, 2, 3, false, "red" },
        { 1, 9, 3, 3, false, "white" },
        { 10, 10, 3, 3, false, "white" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fighter_is_ready_below_the_cap_with_no_free_points_and_every_item_held(int level, int spent, int held, int required, bool ready, string colour)
    {
        Spend(level, spent);
        Open([Item(held, required)]);

        Assert.Equal(ready, LevelUp.IsLevelUp);
        Assert.Equal(level == 10, LevelUp.IsMaxLevel);
        Assert.Equal((10 - spent).ToString(System.Globalization.CultureInfo.InvariantCulture), LevelUp.RemainingCount);
        var icon = Assert.Single(LevelUp.Icons);
        Assert.Equal(colour == "red" ? GameTheme.Exhausted : GameTheme.Plain, icon.ItemCountText!.Color);
        Assert.Equal(ready ? GameTheme.Plain : GameTheme.Unavailable, Yes().GetComponent<Graphic>()!.Color);
    }

    [Fact]
    public void An_empty_item_list_with_no_free_points_is_ready_and_shows_no_icons()
    {
        Spend(1, 10);
        // No items are passed, so none can be missing and the spent points alone decide.
        Open();

        Assert.True(LevelUp.IsLevelUp);
        Assert.Empty(LevelUp.Icons);
    }

    [Fact]
    public void At_the_cap_the_level_up_button_is_off_and_its_press_opens_nothing()
    {
        Spend(10, 10);
        Open([Item(3, 3)]);

        Press(Root.Transform.Find("Content/Buttons/LevelUp")!.GameObject.GetComponent<Button>());

        Assert.False(LevelUp.Window!.ActiveSelf);
        Assert.Equal(GameTheme.Unavailable, Root.Transform.Find("Content/Buttons/LevelUp")!.GameObject.GetComponent<Graphic>()!.Color);
    }

    [Fact]
    public void Yes_on_a_fighter_with_a_free_point_left_keeps_the_panel_and_yes_on_a_ready_one_hands_over()
    {
        Spend(1, 9);
        Open();
        var handed = 0;
        LevelUp.LevelUpEvent.AddListener(() => handed++);
        Press(Root.Transform.Find("Content/Buttons/LevelUp")!.GameObject.GetComponent<Button>());

        Press(Yes());
        // One free point is left, so the press must neither close the panel nor raise the event.
        Assert.Equal((true, 0), (LevelUp.Window!.ActiveSelf, handed));

        // Spends the last point directly on the owned fighter. The status and the panel were
        // filled earlier, so both are told to read the fighter again before the second press.
        Owned.Character.Manager.Get(Fighter)!.Mind += 1;
        Status.ChangeCharacter(Fighter);
        LevelUp.ChangeCharacterItem(Fighter);
        Press(Yes());
        Assert.Equal((false, 1), (LevelUp.Window.ActiveSelf, handed));
    }

    [Fact]
    public void The_record_takes_the_answer_s_items_in_order_with_line_feeds_and_keeps_none_for_a_missing_drop_list()
    {
        // Key "b" and the higher item ID come first on purpose: the expected order is the answer's
        // own, which sorting by key or by ID would reverse.
        var answer = new OrderedDictionary<string, GetCharacterBuildupData.LevelupItemListItem>(StringComparer.Ordinal)
        {
            ["b"] = new() { item_id = 5103102, name = "秘伝書", desc = "一行目[n]二行目[n]三行目", num = 1, require_num = 2, drop_stage = [new() { chapter_id = 3, stage_id = 30101, open_flg = 1 }] },
            ["a"] = new() { item_id = 5103101, name = "巻物", desc = "説明", num = 4, require_num = 4 },
        };

        var record = CharacterLevelUpData.CreateFrom(Fighter, answer);

        Assert.Equal([5103102, 5103101], record.ItemList.Select(item => item.ItemID));
        Assert.Equal(("一行目\n二行目\n三行目", 30101), (record.ItemList[0].Desc, record.ItemList[0].DropStage!.Single().StageID));
        // The second item has no drop list and keeps null, distinct from an empty list.
        Assert.Null(record.ItemList[1].DropStage);
        Assert.Equal((4, 4), (record.ItemList[1].Num, record.ItemList[1].RequireNum));

        // A null answer clears the items already held and leaves an empty list, never a null one.
        record.UpdateData(null);
        Assert.Empty(record.ItemList);
        Assert.Empty(CharacterLevelUpData.CreateFrom(Fighter, null).ItemList);
    }

    private Button Yes() => Root.Transform.Find("LevelUpWindow/Panel/Buttons/Yes")!.GameObject.GetComponent<Button>()!;

    private static CharacterLevelUpData.LevelUpItemList Item(int held, int required) =>
        new() { ItemID = 5103101, Name = "巻物", Num = held, RequireNum = required };

    // Points spent by the fighter at its level, on hit points and then attack; every stat has room at every level.
    private static void Spend(int level, int spent)
    {
        var fighter = Owned.Character.Manager.Get(Fighter)!;
        fighter.Level = level;
        (fighter.HitPoint, fighter.Attack) = (Math.Min(spent, 5), Math.Max(0, spent - 5));
        // Adds the row for level 10, which the cap cases need. Its limit of 10 keeps the remaining
        // count at 10 minus the points spent there too.
        Data.Master.CharacterRadarChartMaster.Manager.Add(new Data.Master.CharacterRadarChartMaster { Level = 10, BuildupLimit = 10, HitPoint = 100, Attack = 100, Speed = 100, Mind = 100, Defense = 100 });
    }
}
