/*
 * Checks what BootScene.OnFatalError does with and without a living common module. With one, it
 * frees the held UI locks, opens a message dialog and loads the title when OK is pressed; without
 * one, it only logs.
 */
using Boot;
using Common;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Orvik.WebAPI;

namespace Game.Tests.CommonUI;

public sealed class FatalErrorTests : CommonUITest
{
    // The title's preload reads the device's preferences when an error returns to it.
    public FatalErrorTests() => AddDevicePreferences();

    [Fact]
    public void A_fatal_error_releases_every_lock_shows_its_message_and_OK_returns_to_the_title()
    {
        var titleLoads = 0;
        SceneManager.Register(DialogOpenHelper.TitleSceneName, _ => titleLoads++);
        // Two kinds of lock are held at once, so the test shows that the error releases both and
        // not just the latest.
        var connecting = CommonModule.ShowConnecting();
        var notCover = CommonModule.UiLockNotCover();

        BootScene.OnFatalError(new WebAPIException(WebAPIExceptionType.ServerVersionUpdate, 0));

        Assert.True(connecting.IsDisposed && notCover.IsDisposed);
        // Input must work again at this point, or the OK button could not be clicked.
        Assert.True(EventSystem.Current.Enabled);
        var dialog = GameObject.Find("CommonModule/Dialogs")!.Transform.Children[0].GameObject.GetComponent<MessageDialog>()!;
        Assert.Equal(BootScene.ServerVersionUpdateMessage, dialog.Message);
        StepUntilOpen(dialog);
        Driver.Click(dialog.Buttons[0].GameObject);
        // The title loads over several frames after the click, so the wait is bounded at 30.
        Driver.StepUntil(() => titleLoads > 0, maxFrames: 30);

        Assert.False(CommonModule.IsAnyLocked);
        Assert.True(SceneManager.IsLoaded(DialogOpenHelper.TitleSceneName));
    }

    [Fact]
    public void A_fatal_error_before_the_common_module_exists_is_logged_and_raises_nothing()
    {
        GameObject.Destroy(Module.GameObject);
        // The step lets the destruction take effect before the error arrives.
        Step();

        BootScene.OnFatalError(new InvalidOperationException("too early"));

        Assert.Contains(Errors, e => e.Contains("too early", StringComparison.Ordinal));
    }
}
