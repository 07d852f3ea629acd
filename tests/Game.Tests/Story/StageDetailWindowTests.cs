/*
 * Checks the window that shows a stage's details: its quick battle buttons, stamina cost, enemy
 * and drop icons, and closing. Each test prepares a stage and hands it to OpenDetail, which opens
 * the map on the first call and then the window over it. The window is reached through the shared
 * Screen, whose chosen stage and supporter flag also affect what it does or shows. Changes to the
 * stage or the player's stamina come before OpenDetail.
 */
using Common;
using Common.Story;
using Data;
using Engine;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Sound.Data;
using Story.UI;

namespace Game.Tests.Story;

public sealed class StageDetailWindowTests : StorySceneTest
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this starts false every time and only
    /// guards against opening the map twice within one test.
    /// </summary>
    private bool opened;

    private StageDetailWindow Detail => Screen.StageDetailWindow!;

    /// <summary>
    /// The clear alone allows a single quick battle; ten also need all three missions at status 1.
    /// Status 2 still lights a star, so [1, 2, 1] shows three stars but refuses the ten.
    /// </summary>
    public static TheoryData<bool, int[], bool, bool, int> QuickBattleForms => new()
    {
        // cleared, mission statuses, single allowed, ten-fold allowed, stars shown
        { false, [1, 1, 1], false, false, 3 },
        { true, [1, 1, 0], true, false, 3 },
        { true, [1, 1, 1], true, true, 3 },
        { true, [1, 1], true, false, 2 },
        { true, [1, 2, 1], true, false, 3 },
    };

    [Theory]
    [MemberData(nameof(QuickBattleForms))]
    public void The_quick_battles_are_tinted_by_the_clear_and_the_three_stars_and_a_refused_form_only_plays_its_sound(bool cleared, int[] statuses, bool single, bool ten, int stars)
    {
        var stage = StageOf(30100101, Chapter1, cleared: cleared, statuses: statuses);
        OpenDetail(stage);

        Assert.Equal((single, ten), (Detail.CanUseQuickBattle, Detail.CanUse10QuickBattle));
        Assert.Equal(single ? CommonUtility.PushButtonColor : CommonUtility.NonPushButtonColor, Tint(Detail.QuickBattleButton!));
        Assert.Equal(ten ? CommonUtility.PushButtonColor : CommonUtility.NonPushButtonColor, Tint(Detail.QuickBattle10Button!));
        Assert.Equal(stars, Detail.Transform.Find("Panel/Stars")!.Children.Count(star => star.GameObject.ActiveSelf));
        Assert.Equal(cleared, Detail.RentalButton!.GameObject.ActiveSelf);

        // Only the refused forms are pressed, which is why the first check is for the refusal
        // sound and the other two for no accept sound and no connection.
        foreach (var (button, allowed) in new[] { (Detail.QuickBattleButton!, single), (Detail.QuickBattle10Button!, ten) }.Where(form => !form.Item2))
        {
            // Silences the sound of the previous round, which could otherwise satisfy the check
            // for this button.
            StopSounds();
            button.Press();
            Step();
            Assert.Equal((true, false, false), (Playing(SoundIDWork.SEPushNGButton), Playing(SoundIDWork.SEOK), Connecting.ActiveSelf));
        }
    }

    [Fact]
    public void A_tap_the_stamina_of_ten_runs_cannot_cover_opens_the_shortage_window_and_sends_nothing()
    {
        // With a cost of 5, a stamina of 9 covers one run but not the 50 that ten runs need.
        SetStamina(9);
        var stage = StageOf(30100101, Chapter1, cleared: true, statuses: [1, 1, 1]);
        stage.ActionPoint = 5;
        OpenDetail(stage);

        Assert.True(Detail.ConfStamina());
        Assert.False(Detail.ConfStamina(StageDetailWindow.TenRuns));
        Detail.QuickBattle10Button!.Press();
        Step(2);

        Assert.False(Detail.CallApi);
        Assert.NotNull(Screen.CommonHeader!.StaminaWindow);
        Assert.True(Screen.CommonHeader.StaminaWindow.GameObject.ActiveInHierarchy);
        Assert.True(PressReach.ReachesCentreOf(Screen.CommonHeader.StaminaWindow)); // above the detail that was pressed
    }

    /// <summary>
    /// A stamina equal to the cost is enough. A stage with a null cost passes even at 0 stamina,
    /// and its cost text is empty.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(4, 5, false)]
    [InlineData(0, null, true)]
    public void The_stamina_test_passes_for_a_cost_the_player_has_and_for_a_stage_without_one(int ap, int? cost, bool passes)
    {
        SetStamina(ap);
        var stage = StageOf(30100101, Chapter1);
        stage.ActionPoint = cost;
        OpenDetail(stage);

        Assert.Equal(passes, Detail.ConfStamina());
        Assert.Equal(cost?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "", Detail.StaminaText);
    }

    [Fact]
    public void With_a_supporter_the_stamina_reads_0_in_yellow_and_goes_back_to_the_cost_when_the_supporter_goes()
    {
        var stage = StageOf(30100101, Chapter1, cleared: true);
        OpenDetail(stage);

        Screen.UseRental = true;
        Step();
        // Read now and compared later, because dropping the supporter changes both values on the
        // same window.
        var hired = (Detail.StaminaText, Detail.StaminaColor);
        Screen.UseRental = false;
        Step();

        Assert.Equal(("0", StageDetailWindow.RentalStaminaColor), hired);
        // The 5 is the cost that StageOf gave the stage; this test sets none itself.
        Assert.Equal(("5", StageDetailWindow.BaseStaminaColor), (Detail.StaminaText, Detail.StaminaColor));
    }

    [Fact]
    public void The_first_three_of_five_enemies_and_every_drop_are_shown_and_a_second_open_replaces_them()
    {
        var stage = StageOf(30100101, Chapter1);
        stage.EnemyID.AddRange([100001, 100002, 100003, 100004, 100005]);
        stage.DropItemList.AddRange([new Item { item_type = 8, item_id = 5101001, item_num = 2 }, new Item { item_type = 8, item_id = 5101002 }]);
        OpenDetail(stage);
        // The same stage is opened again on purpose: if icons were appended instead of replaced,
        // there would be six enemies and four drops.
        OpenDetail(stage);
        Step();

        Assert.Equal(3, Detail.EnemyIcons.Count);
        Assert.Equal([5101001, 5101002], Detail.DropIcons.Select(icon => icon.Data!.item_id));
    }

    [Fact]
    public void Closing_hides_the_window_and_forgets_the_stage()
    {
        OpenDetail(StageOf(30100101, Chapter1));

        Detail.CloseButton!.Press();
        Step(2);

        // Closing also resets the chosen stage to -1, so no stage stays selected behind the hidden
        // window.
        Assert.Equal((false, -1), (Detail.GameObject.ActiveSelf, Screen.SelectQuestID));
    }

    private void OpenDetail(Stage stage)
    {
        if (!opened)
        {
            opened = true;
            Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], stage.StageID));
            ReadySounds(SoundIDWork.SEPushNGButton, SoundIDWork.SEOK, SoundIDWork.SEPopupAppeal, SoundIDWork.SEPopupDelete);
        }
        // The chosen stage is set on the screen before the window opens, as Detail.Open alone is
        // not relied on to do it.
        Screen.SelectQuestID = stage.StageID;
        Detail.Open(stage, 0, false);
        Step();
    }

    /// <summary>The stamina the header's countdown keeps: the rest recovers at one point in 180 s.</summary>
    private void SetStamina(int ap)
    {
        var player = PlayerData.Manager.Get()!;
        player.AP = ap;
        // Stamina and the time until it is full are set together so that they agree. With a
        // maximum of 50, for example, a stamina of 9 leaves 41 points, or 7380 s.
        MetaWorld.FullIn(Clock.GetUtcNow(), (player.MaxAP - ap) * 180);
    }

    private static Color Tint(Button button) => button.GameObject.GetComponent<Graphic>()!.Color;

}
