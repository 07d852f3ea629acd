/*
 * Tests the common module's locks, connecting indicator, dialogs, item settings and lifetime in a
 * headless world. Locks are tokens: taking one covers the screen or switches the event system off,
 * and disposing it undoes that once no other lock of its kind remains. Reset disposes the tokens
 * still held. The static operations work through one live module, so the last tests check what
 * happens when that module or its world is gone.
 */
using Common;
using Engine;
using Engine.UI;
using Orvik.Utility;

namespace Game.Tests.CommonUI;

public sealed class CommonModuleTests : CommonUITest
{
    /// <summary>
    /// The row chooses which of the two tokens is released first; the blocker must stay for the
    /// other either way.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_covering_locks_show_the_blocker_with_the_first_and_hide_it_only_after_both_in_either_order(bool firstGoesFirst)
    {
        Assert.False(Blocker.ActiveSelf);
        var first = CommonModule.UILock();
        Assert.True(Blocker.ActiveSelf);
        var second = CommonModule.UILock();

        (firstGoesFirst ? first : second).Dispose();
        Assert.True(Blocker.ActiveSelf);
        Assert.True(CommonModule.IsAnyLocked);
        (firstGoesFirst ? second : first).Dispose();

        Assert.False(Blocker.ActiveSelf);
        Assert.False(CommonModule.IsAnyLocked);
    }

    [Fact]
    public void The_connecting_indicator_shows_with_a_covering_lock_and_both_go_with_its_token()
    {
        var token = CommonModule.ShowConnecting();

        Assert.True(Connecting.ActiveSelf);
        Assert.True(Blocker.ActiveSelf);
        Assert.True(CommonModule.IsAnyLocked);

        token.Dispose();
        Assert.False(Connecting.ActiveSelf);
        Assert.False(Blocker.ActiveSelf);
        Assert.False(CommonModule.IsAnyLocked);
    }

    [Fact]
    public void A_non_covering_lock_switches_touches_off_without_the_blocker_and_releases_independently_of_a_covering_one()
    {
        var notCover = CommonModule.UiLockNotCover();
        // This lock works by disabling the event system, so no blocker has to appear.
        Assert.False(EventSystem.Current.Enabled);
        Assert.False(Blocker.ActiveSelf);

        var cover = CommonModule.UILock();
        Assert.True(Blocker.ActiveSelf);

        notCover.Dispose();
        // Touches come back although the covering lock is still held, so the two kinds are counted
        // apart.
        Assert.True(EventSystem.Current.Enabled);
        Assert.True(Blocker.ActiveSelf);
        cover.Dispose();
        Assert.False(Blocker.ActiveSelf);
    }

    [Fact]
    public void Reset_releases_tokens_of_every_kind_and_the_old_tokens_then_leave_new_locks_alone()
    {
        var cover = CommonModule.UILock();
        var notCover = CommonModule.UiLockNotCover();
        var connecting = CommonModule.ShowConnecting();

        CommonModule.Reset();

        Assert.False(Blocker.ActiveSelf);
        Assert.True(EventSystem.Current.Enabled);
        Assert.False(Connecting.ActiveSelf);
        Assert.False(CommonModule.IsAnyLocked);
        Assert.All(new[] { cover, notCover, connecting }, t => Assert.True(t.IsDisposed));

        // New locks are taken before the old tokens are disposed a second time. If a disposed
        // token still lowered the count, the blocker would vanish or touches would return here.
        var fresh = CommonModule.UILock();
        var freshNotCover = CommonModule.UiLockNotCover();
        cover.Dispose();
        notCover.Dispose();
        connecting.Dispose();
        Assert.True(Blocker.ActiveSelf);
        Assert.False(EventSystem.Current.Enabled);
        fresh.Dispose();
        freshNotCover.Dispose();
    }

    [Fact]
    public void The_blocker_stops_taps_on_the_screen_below_but_not_on_a_dialog_opened_above_it()
    {
        var screenTaps = 0;
        var screenButton = CreateButton("Screen", () => screenTaps++);
        // Held to the end of the test, so the dialog's button is clicked while the screen is still
        // covered.
        using var cover = CommonModule.UILock();
        Driver.Click(screenButton.GameObject);
        Assert.Equal(0, screenTaps);

        var dialog = CommonModule.OpenDialog();
        var dialogTaps = 0;
        var ok = dialog.AddButton("OK", isBindBackKey: false, isPositive: true);
        ok.OnClick.AddListener(() => dialogTaps++);
        dialog.Open();
        // The dialog takes clicks only after its opening animation, so the click has to wait for
        // that.
        StepUntilOpen(dialog);
        Step();
        Driver.Click(ok.GameObject);
        Assert.Equal(1, dialogTaps);
    }

    [Fact]
    public void Dialogs_count_as_opened_from_creation_until_the_last_one_is_destroyed()
    {
        Assert.False(CommonModule.IsAnyDialogOpened);
        var first = CommonModule.OpenDialog();
        var second = CommonModule.OpenDialog();
        Assert.NotSame(first, second);
        Assert.True(CommonModule.IsAnyDialogOpened);
        // A dialog counts as opened from its creation, even while its object is inactive and Open
        // has not been called.
        Assert.False(first.GameObject.ActiveSelf);

        first.Open();
        second.Open();
        Step(10);
        // Siblings are drawn in order, so the higher index lies on top.
        Assert.True(second.Transform.GetSiblingIndex() > first.Transform.GetSiblingIndex(), "a later dialog lies above");
        first.Close();
        // Ten frames let the closing animation finish and the dialog destroy itself.
        Step(10);
        Assert.True(first.IsDestroyed);
        Assert.True(CommonModule.IsAnyDialogOpened);
        second.Close();
        Step(10);
        Assert.False(CommonModule.IsAnyDialogOpened);
    }

    [Fact]
    public void A_second_module_destroys_itself_and_the_first_stays_the_live_one()
    {
        var other = new GameObject("OtherModule");
        other.AddComponent<CommonModule>();

        // Checked without a step, since the second module must give way as soon as it is added.
        Assert.True(other.IsDestroyed);
        Assert.Same(Module, CommonModule.I);
        // Lets the destruction run its course, to show that it does not take the first module's
        // registration with it.
        Step();
        using var cover = CommonModule.UILock();
        Assert.True(Blocker.ActiveSelf);
    }

    [Fact]
    public void The_framework_takes_its_non_covering_lock_through_the_module()
    {
        // IsType fails on null, so this also checks that the hook is set.
        var token = Assert.IsType<UILockToken>(InputLockSource.NotCover?.Invoke());

        Assert.True(CommonModule.IsAnyLocked);
        Assert.False(EventSystem.Current.Enabled);
        token.Dispose();
        Assert.True(EventSystem.Current.Enabled);
    }

    [Fact]
    public void The_item_settings_read_the_settings_table_and_hand_out_a_new_list_each_time()
    {
        // The settings table is shared beyond this test, so it is emptied before and after.
        Data.Master.SettingMaster.Manager.Clear();
        foreach (var (key, value) in new[] { ("ITEM_STAMINA_RECOVERY_ID", "12,15"), ("ITEM_ICON_SKILL_POINT", "900"), ("ITEM_NAME_STONE", "闘魂石") })
        {
            Data.Master.SettingMaster.Manager.Add(new Data.Master.SettingMaster { Key = key, Value = value });
        }

        var ids = CommonModule.ItemSettings.GetStaminaRecoveryIDs();
        // Changes the returned list; the next read must still give only 12 and 15.
        ids.Add(99);

        Assert.Equal([12, 15], CommonModule.ItemSettings.GetStaminaRecoveryIDs());
        Assert.Equal(900, CommonModule.ItemSettings.SkillPointItemIcon);
        Assert.Equal("闘魂石", CommonModule.ItemSettings.StoneName);
        Data.Master.SettingMaster.Manager.Clear();
    }

    [Fact]
    public void A_new_world_starts_without_a_module_and_without_the_old_worlds_lock_hook()
    {
        // The fixture's own Dispose disposes this host again after the test, so a second call has
        // to be harmless.
        Host.Dispose();
        using var next = GameWorld.Start();

        Assert.Throws<InvalidOperationException>(() => CommonModule.I);
        Assert.Null(InputLockSource.NotCover);
    }

    [Fact]
    public void Every_operation_fails_clearly_while_no_module_exists()
    {
        GameObject.Destroy(Module.GameObject);
        // Destroy takes effect with the frame, so the module is gone only after this step.
        Step();

        var error = Assert.Throws<InvalidOperationException>(() => CommonModule.UILock());
        Assert.Contains("\"CommonModule\"", error.Message);
        Assert.Throws<InvalidOperationException>(CommonModule.Reset);
        Assert.Throws<InvalidOperationException>(() => CommonModule.OpenDialog());
        Assert.Null(InputLockSource.NotCover);
    }
}
