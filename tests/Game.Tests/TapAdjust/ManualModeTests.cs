/*
 * Drives manual mode through its slider, step buttons, save button and exits, and checks the
 * edited value, the stored preference and the context handed to the loading screen. Open seeds the
 * stored offset; moving the slider changes Values.AdjustingValue, and whether that differs from
 * the saved value decides both the save button's state and whether leaving asks first. Results are
 * read through the base class: Viewer for the dialog and Loading for the destination. Press steps
 * one frame by itself, and the tests that end in a scene change step two more before they look.
 */
using Common;
using Engine.UI;
using Navigation;
using Orvik.Sound;
using TapAdjust.UI;

namespace Game.Tests.TapAdjust;

/// <summary>Manual mode's slider, buttons and save, and the ways out of the screen with and without a change.</summary>
public sealed class ManualModeTests : TapAdjustTest
{
    private Slider Slider => Find<Slider>("ManualMode/Window/Controls/Slider");

    private SaveButton Save => Find<SaveButton>("ManualMode/Buttons/Save");

    [Fact]
    public void A_stored_12_shows_on_the_slider_with_save_off_13_turns_it_on_and_12_off_again()
    {
        Open(stored: 12);
        Assert.Equal((12f, "12", false), (Slider.Value, Find<Text>("ManualMode/Window/Controls/Value").Content, Save.IsChange));

        Slider.Value = 13;
        Assert.Equal((13, true, true), (Values.AdjustingValue, Save.IsChange, Find<Button>("ManualMode/Buttons/Save").Enabled));
        Assert.True(SoundManager.SEPlayer.IsNowPlay(ManualAdjustDirector.RiseSound));

        // Going back to the stored number must clear the change, so the state depends on comparing
        // with the saved value and not on the slider having been touched.
        Slider.Value = 12;
        Assert.Equal((12, false, false), (Values.AdjustingValue, Save.IsChange, Find<Button>("ManualMode/Buttons/Save").Enabled));
    }

    [Theory]
    [InlineData(80, 50)]
    [InlineData(-51, -50)]
    [InlineData(-12, -12)]
    public void A_stored_offset_out_of_range_is_read_within_50(int stored, int shown)
    {
        Open(stored: stored);

        // The saved value is held to the range as well as the edited one: a stored 80 reads as 50
        // in both, and -12 passes through untouched.
        Assert.Equal(((float)shown, shown, shown), (Slider.Value, Values.AdjustingValue, Values.SavedValue));
    }

    [Theory]
    [InlineData(-50, "ManualMode/Window/Controls/Left", -50)]
    [InlineData(50, "ManualMode/Window/Controls/Right", 50)]
    [InlineData(-49, "ManualMode/Window/Controls/Left", -50)]
    [InlineData(0, "ManualMode/Window/Controls/Right", 1)]
    public void A_step_button_moves_the_value_by_one_but_at_its_end_only_clicks(int stored, string button, int after)
    {
        Open(stored: stored);

        Press(button);

        // A row whose value does not move, such as -50 pressed left, is one where the button's end
        // was already reached; it expects the plain click in place of the rise or fall sound.
        var atEnd = stored == after;
        Assert.Equal((after, after.ToString(System.Globalization.CultureInfo.InvariantCulture)), (Values.AdjustingValue, Find<Text>("ManualMode/Window/Controls/Value").Content));
        Assert.Equal(atEnd, SoundManager.SEPlayer.IsNowPlay(ManualAdjustDirector.ButtonSound));
        Assert.Equal(!atEnd, SoundManager.SEPlayer.IsNowPlay(ManualAdjustDirector.RiseSound) || SoundManager.SEPlayer.IsNowPlay(ManualAdjustDirector.FallSound));
    }

    [Theory]
    [InlineData(-50, 0.5f, 1f)]
    [InlineData(50, 1f, 0.5f)]
    [InlineData(0, 1f, 1f)]
    public void The_button_toward_a_reached_end_is_grey(int stored, float left, float right)
    {
        Open(stored: stored);

        Assert.Equal(left, Find<Button>("ManualMode/Window/Controls/Left").TargetGraphic!.Color.R, 3);
        Assert.Equal(right, Find<Button>("ManualMode/Window/Controls/Right").TargetGraphic!.Color.R, 3);
    }

    [Fact]
    public void Save_writes_the_device_option_and_its_OK_goes_home_with_the_menu_open()
    {
        Open(stored: 3);
        Slider.Value = -8;

        Press("ManualMode/Buttons/Save");

        // The preference, the saved value and the change flag have to move together, or a later
        // exit would still ask about a change already stored.
        Assert.Equal((-8, -8, false), (Preferences.GetInt(UtilityOption.TapSensibilityKey), Values.SavedValue, Save.IsChange));
        Assert.Equal((ViewerType.SaveBack, "変更を保存しました"), (Viewer.Type, Viewer.Message));
        Assert.True(Shown("Confirmation/Panel/Buttons/Ok") && !Shown("Confirmation/Panel/Buttons/Yes"));
        Press("Confirmation/Panel/Buttons/Ok");
        Step(2);
        Assert.Equal((MypageSceneContext.SceneName, true), (Loading()?.NextSceneName, (Loading()?.NextContext as MypageSceneContext)?.OpenMenuFlag));
    }

    [Theory]
    [InlineData("Header/Bar/BackButton", true)]
    [InlineData("Header/Bar/HomeButton", false)]
    public void Leaving_without_a_change_goes_home_at_once(string button, bool menu)
    {
        Open(stored: 5);

        Press(button);
        Step(2);

        // SceneController reports errors to this list through its OnError event, so a failed scene
        // change shows here and not as a thrown exception.
        Assert.Empty(Failures);
        Assert.Equal((MypageSceneContext.SceneName, menu), (Loading()?.NextSceneName, (Loading()?.NextContext as MypageSceneContext)?.OpenMenuFlag));
    }

    [Theory]
    [InlineData("Header/Bar/BackButton", ViewerType.MenuBack, "タイミング調整を破棄して\nメニュー画面に戻りますか?", true)]
    [InlineData("Header/Bar/HomeButton", ViewerType.HomeBack, "タイミング調整を破棄して\nホーム画面に戻りますか?", false)]
    public void Leaving_with_a_change_asks_first_No_stays_and_Yes_drops_the_change(string button, ViewerType type, string question, bool menu)
    {
        Open(stored: 5);
        Slider.Value = 6;

        Press(button);
        Assert.Equal((type, question), (Viewer.Type, Viewer.Message));
        Press("Confirmation/Panel/Buttons/No");
        Assert.False(Viewer.IsOpen);
        // No loading scene exists yet, which shows that No started no scene change; the edit is
        // kept, so the same button asks again below.
        Assert.Null(Loading());
        Press(button);
        Press("Confirmation/Panel/Buttons/Yes");
        Step(2);

        Assert.Equal((MypageSceneContext.SceneName, menu), (Loading()?.NextSceneName, (Loading()?.NextContext as MypageSceneContext)?.OpenMenuFlag));
        // Only the edited value had become 6; the device option still holds the 5 that was stored
        // before opening.
        Assert.Equal(5, Preferences.GetInt(UtilityOption.TapSensibilityKey));
    }

    [Fact]
    public void The_back_key_asks_through_the_header_and_then_presses_No()
    {
        Open(stored: 5);
        Slider.Value = 6;

        PressBack();
        Assert.Equal(ViewerType.MenuBack, Viewer.Type);
        Assert.True(Viewer.IsOpen);
        // With the dialog open the same key goes to its No button, so it closes the question and
        // does not leave the screen.
        PressBack();

        Assert.False(Viewer.IsOpen);
        Assert.Null(Loading());
    }
}
