/*
 * Drives the manual build-up window through button presses and a simulated pointer, then checks
 * what its rows, counter and warning show. A test sets free points, limits and items held first,
 * and then opens the screen and the window, so that the window is filled from those numbers. Steps
 * taken here are pending: they move the texts and the previewed stat, while the owned fighter's
 * own record stays as it was. The slider tests go through Hold, which runs real frames with the
 * pointer down.
 */
using System.Numerics;
using CharacterScene;
using Common;
using Engine;
using Owned = Data.Player;

namespace Game.Tests.FighterScreen;

/// <summary>The manual build-up window: its refusals, the bounds a held slider snaps back to, and its texts.</summary>
public sealed class BuildupWindowTests : BuildupScreenTest
{
    /// <summary>
    /// In each row the last press is the refused one, so the steps column counts the presses before
    /// it: "+++" with 2 items held gives two accepted steps and a third that is refused. Rows also
    /// pin which message wins when two could apply. With a limit of 0 steps, minus reports
    /// AtLimitLower and not NothingRaised, although nothing was raised there either.
    /// </summary>
    public static TheoryData<int, int, int, string, string, string> Refusals => new()
    {
        // free points, attack's steps to its limit, attack items held, presses, steps after them, message
        { 0, 30, 99, "+", "0", BuildupWarningViewer.AllSpent },
        { 0, 30, 99, "-", "0", BuildupWarningViewer.NothingRaised },
        { 5, 1, 3, "++", "1", BuildupWarningViewer.AtLimitRaised },
        { 5, 5, 2, "+++", "2", BuildupWarningViewer.ItemsShort },
        { 5, 0, 99, "+", "0", BuildupWarningViewer.AtLimit },
        { 5, 30, 0, "+", "0", BuildupWarningViewer.ItemsShort },
        { 5, 0, 99, "-", "0", BuildupWarningViewer.AtLimitLower },
        { 5, 30, 99, "-", "0", BuildupWarningViewer.NothingRaised },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_step_opens_the_warning_with_the_message_of_its_case(int free, int limitSteps, int held, string presses, string steps, string message)
    {
        SetFree(free);
        SetStat(ItemType.Attack, limitSteps, held);
        Open();
        OpenManual();
        var attack = Manual.Row(ItemType.Attack);

        foreach (var press in presses)
        {
            // Checked before each press, so a warning that opens too early fails here and is not
            // mistaken for the one expected from the last press.
            Assert.False(Warning.GameObject.ActiveSelf);
            Press(press == '+' ? attack.PlusButton : attack.MinusButton);
        }

        Assert.True(Warning.GameObject.ActiveSelf);
        Assert.Equal((message, steps), (Warning.Message, attack.UpText));
    }

    [Fact]
    public void With_no_free_points_the_counter_is_0_in_red_and_every_plus_button_is_grey()
    {
        SetFree(0);
        Open();
        OpenManual();

        Assert.Equal(("0", GameTheme.Exhausted), (Manual.ItemCheck!.BuildupCountText!.Content, Manual.ItemCheck.BuildupCountText.Color));
        Assert.All(Manual.Rows, row => Assert.Equal(GameTheme.Unavailable, row.PlusButton!.GetComponent<Engine.UI.Graphic>()!.Color));
    }

    [Fact]
    public void A_slider_held_past_the_items_held_snaps_back_while_it_is_held()
    {
        // Points and limit both allow 5 steps while the items allow 2, so the items are the bound
        // that decides. The slider's range still ends at 5, which is why the handle can be dragged
        // past 2 at all.
        SetFree(5);
        SetStat(ItemType.Attack, limitSteps: 5, held: 2);
        Open();
        OpenManual();
        var slider = Manual.Row(ItemType.Attack).Slider!;

        Hold(slider.GameObject, from: 0.02f, to: 0.8f);

        Assert.Equal((5f, 2f), (slider.MaxValue, slider.Value));
        Assert.Equal("2", Manual.Row(ItemType.Attack).UpText);
    }

    [Fact]
    public void A_slider_held_past_the_points_left_snaps_back_and_the_counter_stays_at_0_in_red()
    {
        // Two presses on attack and one on speed use up the 3 free points, so defense has none to
        // draw on and its slider has to return to 0. The points are shared by the rows.
        SetFree(3);
        Open();
        OpenManual();
        Press(Manual.Row(ItemType.Attack).PlusButton);
        Press(Manual.Row(ItemType.Attack).PlusButton);
        Press(Manual.Row(ItemType.Speed).PlusButton);
        var defense = Manual.Row(ItemType.Defense).Slider!;

        Hold(defense.GameObject, from: 0.02f, to: 0.5f);

        Assert.Equal(0f, defense.Value);
        Assert.Equal(("0", GameTheme.Exhausted), (Manual.ItemCheck!.BuildupCountText!.Content, Manual.ItemCheck.BuildupCountText.Color));
    }

    [Fact]
    public void Three_steps_show_3_with_the_items_used_and_left_and_the_chart_previews_the_stat()
    {
        // Three steps at 2 items each use 6 of the 7 held and leave 1, too few for another step.
        SetStat(ItemType.Mind, held: 7, require: 2);
        Open();
        OpenManual();
        var mind = Manual.Row(ItemType.Mind);

        for (var i = 0; i < 3; i++)
        {
            Press(mind.PlusButton);
        }

        Assert.Equal("3", mind.UpText);
        Assert.Equal(("6", "1", GameTheme.Exhausted), (mind.UseItemCountText!.Content, mind.ItemTotalCountText!.Content, mind.ItemTotalCountText.Color));
        // The preview adds the 3 pending steps to a shown value of 10, and the counter below drops
        // to 7 for the same 3 steps.
        Assert.Equal("13", Status.Status!.TextOf(ItemType.Mind)!.Content);
        Assert.Equal("7", Manual.ItemCheck!.BuildupCountText!.Content);
        // Nothing is written before a commit; closing clears the steps and the preview.
        Assert.Equal(0, Owned.Character.Manager.Get(Fighter)!.Mind);
        Press(Root.Transform.Find("BuildupWindow/Panel/Buttons/Close")!.GameObject.GetComponent<Engine.UI.Button>());
        Assert.Equal(("0", "10"), (mind.UpText, Status.Status.TextOf(ItemType.Mind)!.Content));
    }

    [Fact]
    public void Reset_and_build_up_with_no_steps_change_nothing()
    {
        Open();
        OpenManual();

        Press(Root.Transform.Find("BuildupWindow/Panel/Buttons/Reset")!.GameObject.GetComponent<Engine.UI.Button>());
        Press(Root.Transform.Find("BuildupWindow/Panel/Buttons/Buildup")!.GameObject.GetComponent<Engine.UI.Button>());

        // With no steps pending, the Buildup press must neither start a build-up nor open the
        // result window.
        Assert.False(Manual.IsBuildUpOn);
        Assert.False(Root.Transform.Find("ResultWindow")!.GameObject.ActiveSelf);
    }

    // Presses on the slider near one end, moves along it while held for a few frames, then lets go.
    private void Hold(GameObject slider, float from, float to)
    {
        // Corners 0 and 2 lie diagonally opposite, so they give the left and right edges, and the
        // mean of their heights gives the middle line of the slider.
        Span<Vector2> corners = stackalloc Vector2[4];
        slider.RectTransform!.GetWorldCorners(corners);
        var (left, right, y) = (corners[0].X, corners[2].X, (corners[0].Y + corners[2].Y) / 2f);
        Vector2 At(float t) => new(left + ((right - left) * t), y);
        var input = Host.SyntheticInput;
        input.MovePointer(At(from));
        input.PressPointer();
        Step(1);
        for (var i = 1; i <= 5; i++)
        {
            // Five even moves, one per frame: from 0.02 to 0.8 the pointer stands at 0.176 after
            // the first and at 0.8 after the fifth.
            input.MovePointer(At(from + ((to - from) * i / 5f)));
            Step(1);
        }
        // The pointer rests at the far end with the button still down, giving the slider frames in
        // which to snap back before the release.
        Step(3);
        input.ReleasePointer();
        Step(1);
    }
}
