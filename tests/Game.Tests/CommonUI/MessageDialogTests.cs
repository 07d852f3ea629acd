/*
 * Follows a MessageDialog through its life: buttons are added, Open scales the window in, clicks
 * or the back key answer it, and Close plays out before the object is destroyed. Some tests build
 * a dialog through CommonModule.OpenDialog, which leaves buttons and closing to the caller. Others
 * use the standard forms of DialogOpenHelper, which also hold a UI lock until answered. A dialog
 * takes clicks only once it is fully open, so most tests wait with StepUntilOpen first, and ten
 * further frames are enough for it to close and go.
 */
using Boot;
using Common;
using Engine;
using Engine.Audio;
using Engine.UI;
using Orvik.Sound;

namespace Game.Tests.CommonUI;

public sealed class MessageDialogTests : CommonUITest
{
    // The title's preload reads the device's preferences when an error returns to it.
    public MessageDialogTests() => AddDevicePreferences();

    /// <summary>
    /// Reads the texts in the order of dialog.Buttons. Inactive objects are included because a
    /// dialog can be inspected before it is opened.
    /// </summary>
    private static string[] Labels(MessageDialog dialog) =>
        dialog.Buttons.Select(b => b.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Content).ToArray();

    /// <summary>
    /// Skips dialogs already destroyed but still listed as children, and fails when none or more
    /// than one remains.
    /// </summary>
    private static MessageDialog OnlyDialog() =>
        Assert.Single(GameObject.Find("CommonModule/Dialogs")!.Transform.Children, c => !c.GameObject.IsDestroyed).GameObject.GetComponent<MessageDialog>()!;

    [Fact]
    public void Opening_plays_the_pop_up_sound_and_closing_the_closing_one_once_the_sound_manager_runs()
    {
        var dialog = CommonModule.OpenDialog();
        // This dialog opens while no sound manager runs, which must work without a sound.
        dialog.Open();
        Step(10);

        // The clips hold nothing but zeros, because the test asks which cue is playing and not
        // what is heard.
        GameStartup.StartSound(new SoundClipStore(new Dictionary<string, byte[]>
        {
            ["Sound/se_3004_popup_a.wav"] = WavFormat.Write(new float[1000], 1, 1000, "se_3004_popup_A"),
            ["Sound/se_3005_popup_b.wav"] = WavFormat.Write(new float[1000], 1, 1000, "se_3005_popup_B"),
        }));
        var ready = SoundManager.Ready("se_3004_popup_A", "se_3005_popup_B");
        // Readying the clips takes some frames. The limit of 60 turns a load that never ends into
        // a failed test rather than an endless loop.
        for (var frames = 0; !ready.IsDone; frames++)
        {
            Assert.True(frames < 60, "the sounds were not readied");
            Step();
        }
        var second = CommonModule.OpenDialog();
        second.Open();
        Assert.True(SoundManager.SEPlayer.IsNowPlay("se_3004_popup_A"));
        Assert.False(SoundManager.SEPlayer.IsNowPlay("se_3005_popup_B"));

        second.Close();
        Assert.True(SoundManager.SEPlayer.IsNowPlay("se_3005_popup_B"));
        dialog.Close();
    }

    [Fact]
    public void A_button_added_later_stands_before_the_earlier_ones_and_carries_its_text()
    {
        var dialog = CommonModule.OpenDialog();
        dialog.AddButton("はい", isBindBackKey: false, isPositive: true);
        dialog.AddButton("いいえ", isBindBackKey: true, isPositive: false);

        // Each new button goes to the front of the row, so the one added first ends up last. This
        // is why the yes button of a yes/no form is Buttons[1] in the tests below.
        Assert.Equal(["いいえ", "はい"], Labels(dialog));
        Assert.Equal(Common.PanelStyle.SecondaryButton, dialog.Buttons[0].GetComponent<ThemedPanel>()!.Style);
        Assert.Equal(Common.PanelStyle.PrimaryButton, dialog.Buttons[1].GetComponent<ThemedPanel>()!.Style);
    }

    [Fact]
    public void The_window_scales_in_over_a_tenth_of_a_second_of_real_time_and_only_then_takes_clicks()
    {
        // Game time is frozen, so the window can only grow if its animation runs on real time.
        Time.TimeScale = 0f;
        var dialog = CommonModule.OpenDialog();
        var clicks = 0;
        var ok = dialog.AddButton("OK", isBindBackKey: false, isPositive: true);
        ok.OnClick.AddListener(() => clicks++);
        var window = dialog.Transform.Children.Single(c => c.GameObject.Name == "Window");

        dialog.Open();
        Assert.Equal(0f, window.LocalScale.X);
        Step(3);
        // A tenth of a second is six frames, so after three the scale should be about 0.5; the
        // range leaves room for easing and for a frame either way.
        Assert.InRange(window.LocalScale.X, 0.3f, 0.7f);
        // This click comes while the window is still growing and must be dropped, not kept for
        // later: the count after opening is 1, not 2.
        Driver.Click(ok.GameObject);
        Assert.Equal(0, clicks);

        Step(4);
        Assert.Equal(1f, window.LocalScale.X);
        Assert.True(dialog.IsInteractable);
        Driver.Click(ok.GameObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_while_the_dialog_closes_is_ignored_and_OnClose_fires_once_before_the_object_goes()
    {
        var dialog = CommonModule.OpenDialog();
        var clicks = 0;
        var closes = 0;
        var ok = dialog.AddButton("OK", isBindBackKey: false, isPositive: true);
        ok.OnClick.AddListener(() => clicks++);
        dialog.OnClose.AddListener(() =>
        {
            closes++;
            // Listeners may still use the dialog, since OnClose comes before the object is
            // destroyed.
            Assert.False(dialog.IsDestroyed);
        });
        dialog.Open();
        StepUntilOpen(dialog);

        dialog.Close();
        // The second call falls within the closing animation and must not raise OnClose again.
        dialog.Close();
        Driver.Click(ok.GameObject);
        Step(10);

        Assert.Equal(0, clicks);
        Assert.Equal(1, closes);
        Assert.True(dialog.IsDestroyed);
        Assert.False(CommonModule.IsAnyDialogOpened);
    }

    [Fact]
    public void The_back_key_presses_the_OK_of_a_standard_form_once_and_then_nothing()
    {
        var answers = 0;
        DialogOpenHelper.OpenOKDialog("", "本文", () => answers++);
        var dialog = OnlyDialog();
        StepUntilOpen(dialog);

        PressBack();
        // The dialog is already closing when this press arrives, so the callback must not run
        // twice.
        PressBack();
        Step(10);

        Assert.Equal(1, answers);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void A_standard_forms_button_releases_its_lock_at_once_and_runs_the_callback_before_the_dialog_goes()
    {
        var states = new List<(bool Locked, bool DialogGone)>();
        MessageDialog? dialog = null;
        // The callback reads the dialog variable only when the button is pressed, after the next
        // line has set it. It records the state at that very moment.
        DialogOpenHelper.OpenYesNoDialog("確認", "よろしいですか？", () => states.Add((CommonModule.IsAnyLocked, dialog!.IsDestroyed)), null);
        dialog = OnlyDialog();
        Assert.True(CommonModule.IsAnyLocked);
        StepUntilOpen(dialog);

        Driver.Click(dialog.Buttons[1].GameObject);

        // At the time of the callback the lock is already free, so the callback can open another
        // form or lock again, while the dialog still exists.
        Assert.Equal([(false, false)], states);
        Assert.True(dialog.IsClosing);
        Step(10);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void Stacked_dialogs_take_their_own_clicks_and_the_one_above_covers_the_one_below()
    {
        var answers = new List<string>();
        DialogOpenHelper.OpenOKDialog("一つ目", "下の窓", () => answers.Add("first"));
        DialogOpenHelper.OpenOKDialog("二つ目", "上の窓", () => answers.Add("second"));
        var dialogs = GameObject.Find("CommonModule/Dialogs")!.Transform.Children.Select(c => c.GameObject.GetComponent<MessageDialog>()!).ToArray();
        StepUntilOpen(dialogs[1]);

        // The click is aimed at the lower dialog's button but goes by screen position, so the
        // dialog above takes it and answers "second".
        Driver.Click(dialogs[0].Buttons[0].GameObject);
        Assert.Equal(["second"], answers);
        Step(10);
        Assert.True(CommonModule.IsAnyLocked, "the first form still holds its lock");
        Driver.Click(dialogs[0].Buttons[0].GameObject);
        Assert.Equal(["second", "first"], answers);
        Assert.False(CommonModule.IsAnyLocked);
    }

    [Fact]
    public void One_back_key_press_answers_only_the_dialog_on_top_of_a_stack()
    {
        var answers = new List<string>();
        DialogOpenHelper.OpenOKDialog("", "下", () => answers.Add("below"));
        DialogOpenHelper.OpenOKDialog("", "上", () => answers.Add("above"));
        var above = GameObject.Find("CommonModule/Dialogs")!.Transform.Children[1].GameObject.GetComponent<MessageDialog>()!;
        StepUntilOpen(above);

        PressBack();
        Assert.Equal(["above"], answers);
        // The upper dialog is still closing here and absorbs the press. The lower one can answer
        // only after the ten frames that see the upper one gone.
        PressBack();
        Assert.Equal(["above"], answers);
        Step(10);
        PressBack();
        Assert.Equal(["above", "below"], answers);
    }

    [Fact]
    public void A_back_key_press_and_a_click_in_one_frame_press_a_dialog_without_a_lock_once()
    {
        var dialog = CommonModule.OpenDialog();
        var clicks = 0;
        var button = dialog.AddButton("閉じる", isBindBackKey: true, isPositive: false);
        button.OnClick.AddListener(() =>
        {
            clicks++;
            dialog.Close();
        });
        dialog.Open();
        StepUntilOpen(dialog);

        // The pointer release and the back key reach the same button in one frame. With no lock to
        // stop the second, the button itself has to let only one through.
        ClickReleasingWith(button, backKeyInSameFrame: true);
        PressBack();
        Step(10);

        Assert.Equal(1, clicks);
        // A binding that outlived its dialog would leave the back key pointing at a destroyed
        // button.
        Assert.Empty(CommonModule.BackKey.Bindings);
    }

    /// <summary>
    /// The listener never closes the dialog, yet two presses of the back key give one click: the
    /// button answers the first and ignores the next. An unbound button gets neither.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Back_key_presses_reach_a_bound_button_that_keeps_the_dialog_open_once_through_both_roads_and_an_unbound_one_never(
        bool bound, int expectedClicks)
    {
        var dialog = CommonModule.OpenDialog();
        var clicks = 0;
        dialog.AddButton("数える", isBindBackKey: bound, isPositive: true).OnClick.AddListener(() => clicks++);
        dialog.Open();
        StepUntilOpen(dialog);

        PressBack();
        PressBack();

        Assert.Equal(expectedClicks, clicks);
    }

    /// <summary>
    /// The columns are the form's key for Open, the title, the message, the button texts in row
    /// order, and the button that the back key presses. In the two-button forms the back key takes
    /// the refusing answer.
    /// </summary>
    public static TheoryData<string, string, string, string[], string> Forms() => new()
    {
        { "ok", "お知らせ", "本文です", ["OK"], "OK" },
        { "yesno", "確認", "本文です", ["いいえ", "はい"], "いいえ" },
        { "connecting", "", "通信に失敗しました。\n通信状況がよい場所でもう一度お試しください。", ["リトライ"], "リトライ" },
        { "retryQuestion", "", "通信に失敗しました\nリトライしますか？", ["いいえ", "はい"], "いいえ" },
        { "maintenance", "", "ただいま機能のメンテナンスを実施しております。\n詳しくはお知らせをご確認ください。", ["OK"], "OK" },
        { "talkLoad", "イベントトーク読み込みエラー", "エラーが発生しました。\nタイトルに戻ります。", ["OK"], "OK" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Each_standard_form_has_its_texts_its_buttons_in_row_order_and_its_back_key_button(
        string form, string title, string message, string[] buttons, string backKeyButton)
    {
        // The titles and the message passed here reach only the "ok" and "yesno" forms; the others
        // bring their own texts.
        Open(form, "お知らせ", "確認", "本文です");
        var dialog = OnlyDialog();
        StepUntilOpen(dialog);

        Assert.Equal(title, dialog.Title);
        Assert.Equal(message, dialog.Message);
        Assert.Equal(buttons, Labels(dialog));
        Assert.True(CommonModule.IsAnyLocked);
        var bound = Assert.Single(CommonModule.BackKey.Bindings);
        Assert.Equal(backKeyButton, bound.GameObject.GetComponentInChildren<Text>()!.Content);
    }

    [Fact]
    public void The_talk_load_error_returns_straight_to_the_title()
    {
        var titleLoads = 0;
        Engine.Scenes.SceneManager.Register(DialogOpenHelper.TitleSceneName, _ => titleLoads++);
        DialogOpenHelper.OpenEventTalkLoadErrorDialog();
        var dialog = OnlyDialog();
        StepUntilOpen(dialog);

        Driver.Click(dialog.Buttons[0].GameObject);
        Driver.StepUntil(() => titleLoads > 0, maxFrames: 30);

        Assert.True(Engine.Scenes.SceneManager.IsLoaded(DialogOpenHelper.TitleSceneName));
        // The common module must survive the scene change as the same instance, since dialogs and
        // locks hang on it.
        Assert.Same(Module, CommonModule.I);
    }

    /// <summary>
    /// Turns a form key from Forms into the matching call. The callbacks are null, so each of these
    /// forms must open without one. Any key not listed, "talkLoad" among them, opens the talk load
    /// error.
    /// </summary>
    private static void Open(string form, string okTitle, string yesNoTitle, string message)
    {
        switch (form)
        {
            case "ok": DialogOpenHelper.OpenOKDialog(okTitle, message, null); break;
            case "yesno": DialogOpenHelper.OpenYesNoDialog(yesNoTitle, message, null, null); break;
            case "connecting": DialogOpenHelper.OpenOKConnectingErrorDialog(null); break;
            case "retryQuestion": DialogOpenHelper.OpenYesNoConnectingErrorDialog(null, null); break;
            case "maintenance": DialogOpenHelper.OpenMaintenanceErrorDialog(null); break;
            default: DialogOpenHelper.OpenEventTalkLoadErrorDialog(); break;
        }
    }
}
