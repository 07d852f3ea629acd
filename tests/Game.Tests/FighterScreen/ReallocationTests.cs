/*
 * Tests taking back a fighter's spent build-up steps and spreading them again: the slider range,
 * the payment, the step counts and the panel's warnings and reset. The pure rules are called
 * directly on plain numbers or on AgainData. The panel tests first write steps into the owned
 * fighter, then open the screen, set the currency held and press the Again button, because the
 * panel takes its starting counts from what is already spent.
 */
using CharacterScene;
using CharacterScene.Data;
using Common;
using Data;
using Engine.UI;
using Owned = Data.Player;

namespace Game.Tests.FighterScreen;

/// <summary>
/// The re-allocation panel on the fighter screen's layout: fighter 100001 at level 1, a step adding one point, with
/// steps already spent on its stats; the level's price and the currency held are the fixture's.
/// </summary>
public sealed class ReallocationTests : BuildupScreenTest
{
    private AgainBuildupViewer Panel => Status.AgainBuildupViewer!;

    public static TheoryData<int, int, int> SliderMaxima => new()
    {
        // base value, cap, step: the slider's maximum
        { 150, 180, 10 }, // 3
        { 150, 159, 10 }, // 0: a partial step does not count
        { 2000, 2300, 100 }, // 3
        { 200, 180, 10 }, // −1: the base already passes the cap
    };

    /// <summary>
    /// The expected value is looked up by the three arguments, so a new data row also needs an
    /// entry in the dictionary, or the lookup throws. A base past the cap gives −1 however far past
    /// it is: 180 − 200 over a step of 10 would be −2, yet −1 is expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(SliderMaxima))]
    public void A_slider_reaches_the_whole_steps_between_the_base_and_the_cap(int baseValue, int cap, int step)
    {
        var expected = new Dictionary<(int, int, int), int> { [(150, 180, 10)] = 3, [(150, 159, 10)] = 0, [(2000, 2300, 100)] = 3, [(200, 180, 10)] = -1 };

        Assert.Equal(expected[(baseValue, cap, step)], AgainControl.SliderMaximum(baseValue, cap, step));
    }

    /// <summary>
    /// In the first row the 5 free stones go first and the other 15 come from the charged ones,
    /// leaving 30 − 15 = 15. In the second row the free stones cover the whole price, so the
    /// charged part stays at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 30, 20, 0, 15)]
    [InlineData(50, 0, 20, 30, 0)]
    [InlineData(0, 40, 20, 0, 20)]
    [InlineData(20, 0, 20, 0, 0)]
    public void The_price_taken_comes_from_the_free_currency_first_and_the_free_part_never_passes_the_total(int free, int charges, int useCount, int freeAfter, int chargesAfter)
    {
        var player = new PlayerData { FreeStones = free, ChargesStones = charges, Stones = free + charges };

        ResultAgainViewer.Pay(player, useCount);

        Assert.Equal((freeAfter, chargesAfter, freeAfter + chargesAfter), (player.FreeStones, player.ChargesStones, player.Stones));
        Assert.True(player.FreeStones <= player.Stones);
    }

    /// <summary>
    /// Speed holds one step as well, so in the first two rows 3 steps are spent. In the first,
    /// attack is at its cap of 2 and no step is free, and the lack of a free step decides the
    /// message. In the second, taking one from speed frees a step, so the cap is what stops attack.
    /// </summary>
    public static TheoryData<int, int, string, int, string> Warnings => new()
    {
        // attack's steps, the steps its cap allows, presses: attack's steps after them, the warning
        { 2, 2, "attack+", 2, BuildupWarningViewer.AllSpent }, // every step is spread
        { 2, 2, "speed-,attack+", 2, BuildupWarningViewer.AtLimitRaised }, // at its cap with a step free
        { 0, 30, "attack-", 0, BuildupWarningViewer.NothingRaised },
    };

    [Theory]
    [MemberData(nameof(Warnings))]
    public void Plus_at_the_cap_or_without_a_free_step_and_minus_at_0_open_the_warning_instead_of_moving(int attackSteps, int limitSteps, string presses, int after, string message)
    {
        // The cap and the spent steps go in before Open, so the panel starts from them.
        SetStat(ItemType.Attack, limitSteps: limitSteps);
        Spend(ItemType.Attack, attackSteps);
        Spend(ItemType.Speed, 1);
        Open();
        Stones(500);
        Press(Root.Transform.Find("Content/Buttons/Again")!.GameObject.GetComponent<Button>());
        Assert.True(Panel.Window!.ActiveSelf);

        // The presses run from left to right and the order matters: speed has to give up its step
        // before attack asks for one. Only the last press is expected to warn.
        foreach (var press in presses.Split(','))
        {
            var control = Panel.Control(press.StartsWith("attack", StringComparison.Ordinal) ? ItemType.Attack : ItemType.Speed);
            Press(press.EndsWith('+') ? control.PlusButton : control.MinusButton);
        }

        Assert.True(Warning.GameObject.ActiveSelf);
        Assert.Equal(message, Warning.Message);
        Assert.Equal(after, Panel.Control(ItemType.Attack).GetCountSliderValue());
    }

    [Fact]
    public void Reset_brings_every_slider_back_to_the_start_and_lights_only_while_one_stands_away()
    {
        Spend(ItemType.Attack, 2);
        Open();
        Stones(500);
        Press(Root.Transform.Find("Content/Buttons/Again")!.GameObject.GetComponent<Button>());
        // The button's colour is the sign of its state here: nothing has moved yet, so it is drawn
        // as unavailable.
        Assert.Equal(GameTheme.Unavailable, Panel.ResetButton!.GetComponent<Graphic>()!.Color);

        Press(Panel.Control(ItemType.Attack).MinusButton);
        Assert.Equal(GameTheme.Plain, Panel.ResetButton.GetComponent<Graphic>()!.Color);
        Press(Panel.ResetButton);

        // Minus took attack from 2 to 1 and freed one step. Reset has to restore the slider, the
        // count behind it and the remainder together, or the next press would work from a stale
        // count.
        Assert.Equal((2, 2, 0), (Panel.Control(ItemType.Attack).GetCountSliderValue(), Panel.Data.AttackCount, Panel.Data.GetRemainingCount()));
        Assert.Equal(GameTheme.Unavailable, Panel.ResetButton.GetComponent<Graphic>()!.Color);
    }

    /// <summary>
    /// The remainder is the 15 steps of the start minus the sum of the edited counts: 3 + 3 + 3 + 3
    /// + 2 = 14 leaves 1. The last two rows also add up to 15 but spread the steps differently, so
    /// they are not the same.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 3, 3, 0, true)]
    [InlineData(3, 3, 3, 3, 2, 1, true)] // mind is not compared: the likeness is asked only once no step is left
    [InlineData(1, 5, 3, 3, 3, 0, false)]
    [InlineData(3, 3, 3, 2, 4, 0, false)]
    public void The_remaining_steps_and_the_likeness_to_the_start_follow_the_counts(int attack, int speed, int defense, int hitPoint, int mind, int remaining, bool same)
    {
        var start = new AgainData(Fighter) { AttackCount = 3, SpeedCount = 3, DefenseCount = 3, HitPointCount = 3, MindCount = 3 };
        // The total must be set before the copy is made, because the copy takes it over: it stays
        // 15 even where the edited counts add up to 14.
        start.SetBuildupCount();
        var edit = new AgainData(start) { AttackCount = attack, SpeedCount = speed, DefenseCount = defense, HitPointCount = hitPoint, MindCount = mind };

        Assert.Equal(15, edit.BuildupCount);
        Assert.Equal(remaining, edit.GetRemainingCount());
        Assert.Equal(same, edit.CheckSameBuildupData(start));
    }

    /// <summary>
    /// Adds to the owned fighter's record, not to the panel, so it has to run before the screen
    /// opens.
    /// </summary>
    private static void Spend(ItemType stat, int steps) => BuildupRules.AddGain(Owned.Character.Manager.Get(Fighter)!, stat, steps);

    /// <summary>
    /// Changes only the total held, and needs a player record to be there already.
    /// </summary>
    private static void Stones(int held) => PlayerData.Manager.Get()!.Stones = held;
}
