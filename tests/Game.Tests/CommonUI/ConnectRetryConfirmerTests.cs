/*
 * Tests the question asked after a failed connection: try again or return to the title. Open calls
 * ConfirmRetry and gives the task, which holds the dialog and, once IsDone is true, the answer. An
 * answer can come from a button, the back key or a return from the background, and only the first
 * one counts. Tests wait with StepUntilOpen before answering, because the dialog must finish
 * opening first.
 */
using Common;
using Engine;
using Engine.UI;
using Orvik.WebAPI;

namespace Game.Tests.CommonUI;

public sealed class ConnectRetryConfirmerTests : CommonUITest
{
    private readonly ConnectRetryConfirmer confirmer = new();

    private static ConnectRetryConfirmer.ConfirmTask Open(IRetryConfirmer confirmer) =>
        Assert.IsType<ConnectRetryConfirmer.ConfirmTask>(confirmer.ConfirmRetry());

    /// <summary>
    /// Single throws when no button or more than one carries the label. Inactive texts are included
    /// so that a button can be found before the dialog has opened.
    /// </summary>
    private static Button Labelled(MessageDialog dialog, string label) =>
        dialog.Buttons.Single(b => b.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Content == label);

    [Fact]
    public void The_question_shows_the_connection_message_with_return_to_title_first_and_waits()
    {
        var task = Open(confirmer);
        StepUntilOpen(task.Dialog);

        Assert.Equal("", task.Dialog.Title);
        Assert.Equal("通信に失敗しました。\n通信状況がよい場所でもう一度お試しください。", task.Dialog.Message);
        Assert.Equal(["タイトルに戻る", "リトライ"], task.Dialog.Buttons.Select(b => b.GameObject.GetComponentInChildren<Text>()!.Content));
        Assert.False(task.IsDone);
        // Retry is the value even before an answer, so it means something only once IsDone is
        // true.
        Assert.True(task.IsRetryRequested);
    }

    [Theory]
    [InlineData("リトライ", true)]
    [InlineData("タイトルに戻る", false)]
    public void A_button_answers_in_the_same_frame_and_closes_the_dialog(string label, bool retry)
    {
        var task = Open(confirmer);
        StepUntilOpen(task.Dialog);

        // Activates the button directly, without the frames a pointer click takes, so the answer
        // can be checked in the same frame.
        Labelled(task.Dialog, label).Activate();

        Assert.True(task.IsDone);
        Assert.Equal(retry, task.IsRetryRequested);
        Step(10);
        Assert.True(task.Dialog.IsDestroyed);
    }

    [Fact]
    public void Opening_the_question_releases_the_locks_and_the_indicator_the_failed_request_held()
    {
        var cover = CommonModule.UILock();
        var connecting = CommonModule.ShowConnecting();

        var task = Open(confirmer);

        Assert.False(CommonModule.IsAnyLocked);
        Assert.False(Blocker.ActiveSelf);
        Assert.False(Connecting.ActiveSelf);
        Assert.True(cover.IsDisposed && connecting.IsDisposed);
        StepUntilOpen(task.Dialog);
        // A real click through the pointer, which would not arrive if the blocker or a touch lock
        // were left over.
        Driver.Click(Labelled(task.Dialog, "リトライ").GameObject);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void The_back_key_answers_return_to_title_once_through_both_of_its_roads()
    {
        var task = Open(confirmer);
        var answers = 0;
        Labelled(task.Dialog, "タイトルに戻る").OnClick.AddListener(() => answers++);
        StepUntilOpen(task.Dialog);

        PressBack();
        // Pressed again while the dialog may still be closing; the count of 1 shows that it gives
        // no second answer.
        PressBack();

        Assert.Equal(1, answers);
        Assert.True(task.IsDone);
        Assert.False(task.IsRetryRequested);
    }

    [Fact]
    public void Returning_from_the_background_answers_retry_by_itself_and_later_returns_do_nothing()
    {
        var task = Open(confirmer);
        StepUntilOpen(task.Dialog);
        var retries = 0;
        Labelled(task.Dialog, "リトライ").OnClick.AddListener(() => retries++);

        Host.RaisePause(true);
        Step();
        // Going to the background answers nothing; only the return does, and it does so without
        // waiting for a frame.
        Assert.False(task.IsDone);
        Host.RaisePause(false);

        Assert.True(task.IsDone);
        Assert.True(task.IsRetryRequested);
        Step(10);
        Assert.True(task.Dialog.IsDestroyed);
        // The dialog is destroyed by now, so another round trip must not raise the count above 1.
        Host.RaisePause(true);
        Host.RaisePause(false);
        Assert.Equal(1, retries);
    }

    [Fact]
    public void A_return_from_the_background_while_the_dialog_closes_after_return_to_title_changes_nothing()
    {
        var task = Open(confirmer);
        var retries = 0;
        Labelled(task.Dialog, "リトライ").OnClick.AddListener(() => retries++);
        StepUntilOpen(task.Dialog);
        Labelled(task.Dialog, "タイトルに戻る").Activate();
        // One frame is too short for the dialog to close, so the return from the background meets
        // it half closed.
        Step();

        Host.RaisePause(true);
        Host.RaisePause(false);

        Assert.Equal(0, retries);
        Assert.True(task.IsDone);
        Assert.False(task.IsRetryRequested);
    }

    [Fact]
    public void A_retry_that_fails_again_asks_with_a_new_dialog_after_the_first_has_gone()
    {
        var first = Open(confirmer);
        StepUntilOpen(first.Dialog);
        Labelled(first.Dialog, "リトライ").Activate();
        Step(10);

        var second = Open(confirmer);

        Assert.True(first.Dialog.IsDestroyed);
        Assert.NotSame(first.Dialog, second.Dialog);
        Assert.False(second.IsDone);
        Assert.True(second.IsRetryRequested);
        // Only the second dialog is left under the parent, so the first was really removed and not
        // just hidden.
        Assert.Single(GameObject.Find("CommonModule/Dialogs")!.Transform.Children);
    }
}
