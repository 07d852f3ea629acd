/*
 * Tests the back key's bindings, which work as a stack: a press takes the last bound button,
 * presses it and removes its binding. Bound creates a button that writes its name to the shared
 * list and binds it, so the list shows which buttons were pressed and in what order. PressBack
 * sends one key press and steps the world. Locks and the off switch hold the key back without
 * using up a binding.
 */
using Common;
using Engine.UI;

namespace Game.Tests.CommonUI;

public sealed class BackKeyTests : CommonUITest
{
    private readonly List<string> pressed = [];

    private Button Bound(string name)
    {
        var button = CreateButton(name, () => pressed.Add(name));
        CommonModule.BackKey.Bind(button);
        return button;
    }

    [Fact]
    public void Without_usable_bindings_the_key_does_nothing_and_hidden_bindings_are_dropped()
    {
        // Pressed first with nothing bound at all, which must not fail.
        PressBack();
        Bound("Hidden").GameObject.SetActive(false);
        Bound("Disabled").Enabled = false;

        // Neither button is pressed, yet this one press clears both the hidden and the disabled
        // binding.
        PressBack();

        Assert.Empty(pressed);
        Assert.Empty(CommonModule.BackKey.Bindings);
    }

    [Fact]
    public void Two_windows_bound_in_order_are_pressed_last_first_one_press_each()
    {
        Bound("A");
        Bound("B");

        PressBack();
        Assert.Equal(["B"], pressed);
        PressBack();
        Assert.Equal(["B", "A"], pressed);
        // Both bindings are used up, so a third press adds nothing.
        PressBack();
        Assert.Equal(["B", "A"], pressed);
    }

    public static TheoryData<string> LockKinds() => ["cover", "notCover", "connecting"];

    [Theory]
    [MemberData(nameof(LockKinds))]
    public void A_press_under_any_lock_does_nothing_and_keeps_the_bindings(string kind)
    {
        Bound("A");
        var token = kind switch
        {
            "cover" => CommonModule.UILock(),
            "notCover" => CommonModule.UiLockNotCover(),
            _ => CommonModule.ShowConnecting(),
        };

        PressBack();
        Assert.Empty(pressed);
        // The binding must outlast the blocked press, because the same one is used once the lock
        // is released.
        Assert.Single(CommonModule.BackKey.Bindings);

        token.Dispose();
        PressBack();
        Assert.Equal(["A"], pressed);
    }

    [Fact]
    public void Switched_off_the_key_does_nothing_until_switched_on_again()
    {
        Bound("A");
        CommonModule.BackKey.SetEnable(false);
        PressBack();
        Assert.Empty(pressed);

        CommonModule.BackKey.SetEnable(true);
        PressBack();
        Assert.Equal(["A"], pressed);
    }

    [Fact]
    public void A_button_bound_twice_is_pressed_by_two_presses()
    {
        var button = Bound("A");
        // The same button now has two entries, and a press removes only one of them.
        CommonModule.BackKey.Bind(button);

        PressBack();
        PressBack();

        Assert.Equal(["A", "A"], pressed);
        Assert.Empty(CommonModule.BackKey.Bindings);
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_key_and_its_binding_is_still_removed()
    {
        Bound("A");
        var failing = Bound("Failing");
        // Added after the recording listener, so the name is written before the exception is
        // thrown.
        failing.OnClick.AddListener(() => throw new InvalidOperationException("boom"));

        PressBack();
        Assert.Equal(["Failing"], pressed);
        Assert.Single(CommonModule.BackKey.Bindings);
        PressBack();
        Assert.Equal(["Failing", "A"], pressed);
    }

    [Fact]
    public void The_key_presses_a_button_that_is_not_interactable_but_never_twice_with_a_click_in_the_same_frame()
    {
        var button = Bound("A");
        // The second binding is what makes a double press visible: if the key acted along with the
        // click, the list would hold A twice.
        CommonModule.BackKey.Bind(button);

        ClickReleasingWith(button, backKeyInSameFrame: true);
        Assert.Equal(["A"], pressed);

        // Unlike a disabled button, one that is merely not interactable is still pressed by the
        // key.
        button.Interactable = false;
        PressBack();
        Assert.Equal(["A", "A"], pressed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_a_button_bound_shown_or_hidden_cleans_it_out_by_the_next_frame(bool shown)
    {
        Bound("A");
        var gone = CreateButton("Gone", () => pressed.Add("Gone"));
        gone.GameObject.SetActive(shown);
        CommonModule.BackKey.Bind(gone);

        Engine.GameObject.Destroy(gone.GameObject);
        Step(2);

        // The entry left must be A's, which the next press confirms.
        Assert.Single(CommonModule.BackKey.Bindings);
        PressBack();
        Assert.Equal(["A"], pressed);
    }
}
