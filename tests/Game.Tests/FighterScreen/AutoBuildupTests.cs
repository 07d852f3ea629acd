/*
 * Checks how the automatic build-up shares free points among the five stats. A test sets limits
 * and items with SetStat and points with SetFree, calls Open, which copies the stat settings into
 * the game's data, and then starts a plan through a button or directly on Auto. Results are read
 * with Counts, in the order attack, speed, defense, hit points, mind.
 */
using CharacterScene;
using Common;
using Engine;
using Engine.UI;

namespace Game.Tests.FighterScreen;

/// <summary>The automatic build-up's plans: a favoured stat, the even spread and the random spread, within the points, limits and items.</summary>
public sealed class AutoBuildupTests : BuildupScreenTest
{
    [Fact]
    public void The_attack_plan_fills_attack_to_its_limit_then_spreads_the_rest_from_speed()
    {
        SetStat(ItemType.Attack, limitSteps: 4, held: 6);
        Open();

        OpenAuto();

        // Of 10 points attack takes 4, bound by its limit and not by its 6 items; the other 6 go
        // round from speed as 2, 2, 1, 1. Attack then shows 6 - 4 = 2 items left and a value of 10
        // + 4 = 14.
        Assert.Equal([4, 2, 2, 1, 1], Counts());
        Assert.Equal(("0", GameTheme.Exhausted), (Auto.BuildupCountText!.Content, Auto.BuildupCountText.Color));
        Assert.Equal(("4", "2"), (Auto.Row(ItemType.Attack).PlusText, Auto.Row(ItemType.Attack).TotalItemText!.Content));
        Assert.Equal("14", Status.Status!.TextOf(ItemType.Attack)!.Content);
    }

    [Fact]
    public void The_even_spread_goes_round_from_attack()
    {
        SetFree(7);
        Open();
        OpenAuto();

        Auto.SetAvarageItemCount(true);

        // 7 points over five stats give one each, and the 2 left over go to attack and speed.
        Assert.Equal([2, 2, 1, 1, 1], Counts());
    }

    [Fact]
    public void With_no_items_the_even_spread_plans_nothing_and_the_counter_keeps_the_free_points_in_white()
    {
        foreach (var stat in StatRows.Order)
        {
            SetStat(stat, held: 0);
        }
        Open();

        Auto.SetAvarageItemCount(true);

        Assert.Equal([0, 0, 0, 0, 0], Counts());
        Assert.Equal(("10", GameTheme.Plain), (Auto.BuildupCountText!.Content, Auto.BuildupCountText.Color));
        // Without a step to pay for, the open button only sounds.
        Assert.False(Auto.IsActiveLook);
        Press(OpenButton());
        Assert.False(Auto.Window!.ActiveSelf);
    }

    [Fact]
    public void A_fighter_at_every_limit_opens_with_nothing_planned_and_its_build_up_does_nothing()
    {
        foreach (var stat in StatRows.Order)
        {
            SetStat(stat, limitSteps: 0);
        }
        Open();

        // Items are held here, so the window does open, unlike in the case without items; the
        // build-up button must then leave it open and show no result.
        OpenAuto();
        Press(Root.Transform.Find("AutoWindow/Panel/Buttons/Buildup")!.GameObject.GetComponent<Button>());

        Assert.Equal([0, 0, 0, 0, 0], Counts());
        Assert.Equal(("10", GameTheme.Plain), (Auto.BuildupCountText!.Content, Auto.BuildupCountText.Color));
        Assert.True(Auto.Window!.ActiveSelf);
        Assert.False(Root.Transform.Find("ResultWindow")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_seeded_random_plan_gives_no_stat_more_than_its_items_or_limit_allow(int seed)
    {
        World.Current.Random = new RandomSource(seed);
        SetFree(20);
        SetStat(ItemType.Attack, limitSteps: 2, held: 99);
        SetStat(ItemType.Speed, limitSteps: 30, held: 3);
        SetStat(ItemType.Defense, limitSteps: 1, held: 0);
        // Both bounds meet at 4 steps: the limit is 4, and 8 items at 2 a step pay for 4.
        SetStat(ItemType.HitPoint, limitSteps: 4, held: 8, require: 2);
        SetStat(ItemType.Mind, limitSteps: 0, held: 99);
        Open();

        Auto.SetRandamItemCount();

        // Every bound is met, so the plan uses 2 + 3 + 0 + 4 + 0 of the 20 points.
        Assert.Equal([2, 3, 0, 4, 0], Counts());
        Assert.Equal(("11", GameTheme.Plain), (Auto.BuildupCountText!.Content, Auto.BuildupCountText.Color));
    }

    [Fact]
    public void A_random_plan_stops_when_the_points_run_out_and_replays_with_its_seed()
    {
        SetFree(6);
        Open();
        World.Current.Random = new RandomSource(5);
        Auto.SetRandamItemCount();
        var first = Counts();
        // The source is seeded again because the first plan has drawn from it. The second plan
        // must also replace the first, not add to it, for the counts to match.
        World.Current.Random = new RandomSource(5);
        Auto.SetRandamItemCount();

        Assert.Equal(6, first.Sum());
        Assert.Equal(first, Counts());
        Assert.Equal(("0", GameTheme.Exhausted), (Auto.BuildupCountText!.Content, Auto.BuildupCountText.Color));
    }

    [Fact]
    public void The_next_plan_walks_the_seven_plans_and_the_seventh_press_returns_to_attack()
    {
        SetFree(3);
        Open();
        OpenAuto();
        var retry = Root.Transform.Find("AutoWindow/Panel/Buttons/Reset")!.GameObject.GetComponent<Button>();
        var seen = new List<(AutoType, int[])>();

        for (var press = 0; press < 7; press++)
        {
            Press(retry);
            seen.Add((Auto.AutoType, Counts()));
        }

        // Opening has already applied the attack plan, so the first press shows defense. The
        // random plan's counts are left unchecked, as no seed is set.
        Assert.Equal([AutoType.Defense, AutoType.Speed, AutoType.HitPoint, AutoType.Mind, AutoType.Avarage, AutoType.Random, AutoType.Attack], seen.Select(s => s.Item1));
        Assert.Equal([0, 0, 3, 0, 0], seen[0].Item2);
        Assert.Equal([1, 1, 1, 0, 0], seen[4].Item2);
        Assert.Equal([3, 0, 0, 0, 0], seen[6].Item2);
    }

    [Fact]
    public void Closing_clears_the_plan()
    {
        // With the defaults the attack plan puts all 10 points into attack, so the zeros after
        // closing are a real change.
        Open();
        OpenAuto();

        Press(Root.Transform.Find("AutoWindow/Panel/Buttons/Close")!.GameObject.GetComponent<Button>());

        Assert.False(Auto.Window!.ActiveSelf);
        Assert.Equal([0, 0, 0, 0, 0], Counts());
    }

    /// <summary>
    /// Builds a new array at each call, so a stored result keeps its numbers when the plan changes.
    /// </summary>
    private int[] Counts() => [.. Auto.Rows.Select(row => row.BuildCount)];

    private Button OpenButton() => Root.Transform.Find("Content/Buttons/Auto")!.GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Fails the test if the window stays shut, so it cannot be used where no step can be paid for.
    /// </summary>
    private void OpenAuto()
    {
        Press(OpenButton());
        Assert.True(Auto.Window!.ActiveSelf);
    }
}
