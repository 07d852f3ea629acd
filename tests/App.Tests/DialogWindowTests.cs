/*
 * Opens the dialogs of the showcase scene from its menu and checks how they answer to clicks and
 * to the back key. OpenShowcase starts the window and hands out the driver and the showcase, whose
 * Answer text tells which button was taken. Each test finds its dialogs through OpenDialogs, waits
 * until one is interactable, answers it, and waits until it is destroyed before opening the next.
 * The lock state of CommonModule is read as well, to see that a finished dialog or connection
 * leaves nothing locked.
 */
using App.Dialogs;
using Common;
using Engine;
using Engine.Automation;
using Engine.UI;

namespace App.Tests;

public sealed class DialogWindowTests
{
    /// <summary>
    /// Parent path of the menu's buttons; the name of a form's button is added to it.
    /// </summary>
    private const string Menu = "DialogShowcase/Menu/Buttons";

    /// <summary>
    /// Dialogs already destroyed are filtered out, so that one just answered is not counted with
    /// the next. In the stacked case the array holds the lower dialog at 0 and the upper at 1.
    /// </summary>
    private static MessageDialog[] OpenDialogs() =>
        CommonModule.OverlayCanvas.GameObject.GetComponentsInChildren<MessageDialog>().Where(d => !d.IsDestroyed).ToArray();

    /// <summary>
    /// Matches the whole label, and Single throws when no button or more than one carries it.
    /// </summary>
    private static Button ButtonLabelled(MessageDialog dialog, string label) =>
        dialog.Buttons.Single(b => b.GameObject.GetComponentInChildren<Text>()!.Content == label);

    /// <summary>Opens the app on the showcase and steps until the menu and the common module are up.</summary>
    private static Engine.Hosting.WindowHost OpenShowcase(out GameDriver driver, out DialogShowcase showcase)
    {
        // The host is returned for the caller to dispose; the driver works on it and is of no use
        // afterwards.
        var host = TestWindow.Open(DialogShowcase.SceneName);
        driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(Menu + "/OkForm") is not null && GameObject.Find(CommonModule.SceneName) is not null);
        driver.Step(3);
        showcase = driver.Find<DialogShowcase>("DialogShowcase");
        return host;
    }

    /// <summary>
    /// The five forms with a known answer go through one loop; the load error comes last and apart,
    /// as its button has nowhere to lead in the showcase.
    /// </summary>
    [WindowFact]
    public void Each_dialog_form_opens_reads_in_japanese_answers_and_is_saved_as_a_screenshot()
    {
        using var host = OpenShowcase(out var driver, out var showcase);
        driver.SaveScreenshot(Artifacts.Screenshot("dialogs-menu.png"));

        (string Button, string Shot, string Answer, string Expected)[] forms =
        [
            ("OkForm", "dialog-ok.png", "OK", "「OK」が押されました"),
            ("YesNoForm", "dialog-yes-no.png", "いいえ", "「いいえ」が押されました"),
            ("RetryForm", "dialog-retry.png", "リトライ", "「リトライ」が押されました"),
            ("RetryQuestionForm", "dialog-retry-question.png", "はい", "「はい」が押されました"),
            ("MaintenanceForm", "dialog-maintenance.png", "OK", "「OK」が押されました"),
        ];
        // Each round relies on the one before having removed its dialog, because Assert.Single
        // fails if two are open.
        foreach (var (button, shot, answer, expected) in forms)
        {
            driver.Click($"{Menu}/{button}");
            var dialog = Assert.Single(OpenDialogs());
            driver.StepUntil(() => dialog.IsInteractable, maxFrames: 60);
            // Long enough for the tap's burst to fade, so the picture shows the dialog alone.
            driver.Step(25);
            driver.SaveScreenshot(Artifacts.Screenshot(shot));

            driver.Click(ButtonLabelled(dialog, answer).GameObject);
            // The answer is read one frame after the dialog is gone, and by then no lock may be
            // left, or the next form's click could be blocked.
            driver.StepUntil(() => dialog.IsDestroyed, maxFrames: 60);
            driver.Step();
            Assert.Equal(expected, showcase.Answer);
            Assert.False(CommonModule.IsAnyLocked);
        }

        driver.Click($"{Menu}/LoadErrorForm");
        var loadError = Assert.Single(OpenDialogs());
        driver.StepUntil(() => loadError.IsInteractable, maxFrames: 60);
        driver.Step(25);
        Assert.Equal("イベントトーク読み込みエラー", loadError.Title);
        driver.SaveScreenshot(Artifacts.Screenshot("dialog-load-error.png"));
        // Its OK leaves for the title, which this showcase does not have; the back key stays silent under its lock.
        loadError.Close();
        driver.StepUntil(() => loadError.IsDestroyed, maxFrames: 60);
        CommonModule.Reset();
    }

    /// <summary>
    /// Covers the cases where one input could reach two receivers: two dialogs on top of each
    /// other, and a click together with the back key on one button.
    /// </summary>
    [WindowFact]
    public void Stacked_dialogs_answer_top_first_and_a_real_back_key_and_click_in_one_frame_press_once()
    {
        using var host = OpenShowcase(out var driver, out var showcase);

        driver.Click($"{Menu}/Stacked");
        var stacked = OpenDialogs();
        Assert.Equal(2, stacked.Length);
        driver.StepUntil(() => stacked[1].IsInteractable, maxFrames: 60);
        driver.Step(25);
        driver.SaveScreenshot(Artifacts.Screenshot("dialog-stacked.png"));

        Assert.True(XDoTool.IsInstalled, "xdotool sends the real Escape key; .ci/run installs it");
        // The driver's synthetic input is switched off so that the window takes the real key,
        // which is sent to it by its title.
        host.SyntheticInput.Disengage();
        XDoTool.SendKey(AppLauncher.Title, "Escape");
        // The key comes from another process, so the frame it arrives in is not known; the wait is
        // on the answer of the second dialog, the upper one.
        driver.StepUntil(() => showcase.Answer == "「二つ目: いいえ」が押されました", maxFrames: 120);
        driver.StepUntil(() => stacked[1].IsDestroyed, maxFrames: 60);
        // One Escape may close the upper dialog only; the lower must not have begun to close.
        Assert.False(stacked[0].IsClosing);

        // The retry question holds no lock, so its back-key button sits on the stack and in the dialog's own listener.
        driver.Click(stacked[0].Buttons[0].GameObject);
        driver.StepUntil(() => stacked[0].IsDestroyed, maxFrames: 60);
        driver.Click($"{Menu}/RetryForm");
        var retry = Assert.Single(OpenDialogs());
        driver.StepUntil(() => retry.IsInteractable, maxFrames: 60);
        // Counts the presses on the button itself, as the answer text would read the same after
        // one press or two.
        var presses = 0;
        var toTitle = ButtonLabelled(retry, ConnectRetryConfirmer.ReturnToTitleText);
        toTitle.OnClick.AddListener(() => presses++);
        var input = host.SyntheticInput;
        // The pointer goes down in one frame; its release, which completes the click, and the
        // Escape key are then queued before the same Step, so both arrive in one frame.
        input.MovePointer(GameDriver.CenterOf(toTitle.GameObject));
        input.PressPointer();
        host.Step();
        input.ReleasePointer();
        input.TapKey(KeyCode.Escape);
        host.Step();
        // Leaves 20 frames in which a second press would show in the count.
        driver.Step(20);
        Assert.Equal(1, presses);
        Assert.Equal("「タイトルに戻る」が押されました", showcase.Answer);

        // The connecting indicator holds a lock while it shows and must let it go by itself,
        // within 400 frames.
        driver.Click($"{Menu}/Connecting");
        driver.Step(20);
        Assert.True(CommonModule.IsAnyLocked);
        driver.SaveScreenshot(Artifacts.Screenshot("connecting.png"));
        driver.StepUntil(() => !CommonModule.IsAnyLocked, maxFrames: 400);

        driver.Click($"{Menu}/QuickLoadButton");
        driver.Step(25);
        var quickLoad = showcase.GameObject.GetComponentInChildren<QuickLoad>();
        Assert.NotNull(quickLoad);
        // The bounds are inclusive: a character from 1 to 6 is accepted, whichever was picked.
        Assert.InRange(quickLoad.Character, 1, 6);
        driver.SaveScreenshot(Artifacts.Screenshot("quick-load.png"));
        // The quick load hides its object when it is over, so the wait is on the object being
        // inactive, not destroyed.
        driver.StepUntil(() => !quickLoad.GameObject.ActiveSelf, maxFrames: 400);
    }
}
