/*
 * Drives the chat stamp panel through its pointer handlers and reads the outcome from three
 * places: the fake channel, the balloon objects and the name of the current animator state. The
 * Panel helper takes the panel from a battle's HUD, initialises it, activates it and only then
 * hands the same fake channel to the panel and its receiver. The first two tests press, hover and
 * release to send or mute, and the third pushes stamps in from the rival's side. The last leaves
 * out the channel and runs a battle's phases to show that both objects end up inactive.
 */
using Battle.UI;
using Common;
using Engine.Animation;
using Engine.UI;
using Game.Tests.Battle;
using Game.Tests.BattleScene.Header;
using R3;

namespace Game.Tests.BattleScene;

/// <summary>The PVP chat stamp panel of the battle's HUD file, given a fake channel, and its place in battles.</summary>
public sealed class StampPanelTests
{
    [Fact]
    public void Releasing_over_a_banner_sends_exactly_its_stamp_shows_it_in_the_own_balloon_and_does_not_mute()
    {
        using var battle = new BattleRig(battle: BattleType.PVP);
        var (panel, channel) = Panel(battle);
        var pointer = new PointerEventData();

        panel.OnPointerDown(pointer);
        Assert.Equal(StampController.BannersOpenAnimationName, State(panel));
        panel.MuteButton!.OnPointerEnter(pointer);
        panel.MuteButton.OnPointerExit(pointer);
        panel.Banners[1].OnPointerEnter(pointer);
        // Banner 1 is still entered here, so both targets claim the pointer at the release. The
        // banner must win: stamp 1 is sent and MuteMode stays false.
        panel.MuteButton.IsPointerHovered = true;
        panel.OnPointerUp(pointer);

        Assert.Equal([1], channel.Sent);
        Assert.False(channel.MuteMode);
        Assert.Equal("図に乗りやがって…", panel.ChatBaloonBanner!.MessageText!.Content);
        Assert.Equal(StampReceiver.BaloonOpenAnimationName, State(panel));
    }

    [Fact]
    public void Releasing_over_the_mute_button_mutes_and_closes_and_the_next_press_unmutes()
    {
        using var battle = new BattleRig(battle: BattleType.PVP);
        var (panel, channel) = Panel(battle);
        var pointer = new PointerEventData();

        panel.OnPointerDown(pointer);
        // Entering and leaving banner 0 first shows that a banner the pointer has left is not sent
        // on release.
        panel.Banners[0].OnPointerEnter(pointer);
        panel.Banners[0].OnPointerExit(pointer);
        panel.MuteButton!.OnPointerEnter(pointer);
        panel.OnPointerUp(pointer);

        Assert.Empty(channel.Sent);
        Assert.True(channel.MuteMode);
        Assert.Equal("BattleUI/Header/TalkOff.png", panel.TalkButton!.Sprite!.Name);
        Assert.Equal(StampController.BannersCloseAnimationName, State(panel));

        // Unmuting happens on the press itself. The press must also clear the hover flag left by
        // the last release, or the release below would mute again.
        panel.OnPointerDown(pointer);
        Assert.False(channel.MuteMode);
        Assert.False(panel.MuteButton.IsPointerHovered);
        Assert.Equal("BattleUI/Header/TalkOn.png", panel.TalkButton.Sprite!.Name);
        panel.OnPointerUp(pointer);
        Assert.Empty(channel.Sent);
        Assert.False(channel.MuteMode);
        Assert.Equal(StampController.BannersCloseAnimationName, State(panel));
    }

    /// <summary>
    /// Ids 0 and 3 are the ends of the accepted range, and 4 and -1 lie just outside it. A null
    /// message stands for a balloon that stays inactive with empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "シャアッ")]
    [InlineData(3, "アリガトウ")]
    [InlineData(4, null)]
    [InlineData(-1, null)]
    public void The_rivals_balloon_opens_for_the_four_stamps_only(int id, string? message)
    {
        using var battle = new BattleRig(battle: BattleType.PVP);
        var (panel, channel) = Panel(battle);
        var balloon = panel.Receiver!.ChatBaloonBanner!;

        channel.Receive(id);
        battle.Step(1);

        Assert.Equal(message is not null, balloon.GameObject.ActiveSelf);
        Assert.Equal(message ?? string.Empty, balloon.MessageText!.Content);
    }

    [Theory]
    [InlineData(BattleType.PVP)]
    [InlineData(BattleType.TutorialPVP)]
    [InlineData(BattleType.Story)]
    public void A_battle_hides_the_panel_and_the_rivals_balloon_for_good(BattleType type)
    {
        using var battle = new BattleRig(battle: type);
        var panel = BattleHudFile.Part<StampController>(battle);
        panel.Initialize(battle.Hub);

        // The start phase's text effect is invoked by hand, so the test passes the points where a
        // battle could show the panel again before it checks that both objects are inactive.
        var start = new HeldStart();
        battle.Controller.BeginPhase(start);
        battle.Step(1);
        start.OnStartTextEffect.Invoke();
        battle.Controller.BeginPhase(new HeldEnd(isWin: true));
        battle.Step(2);

        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(panel.Receiver!.GameObject.ActiveSelf);
    }

    /// <summary>The panel as a battle would show it once it had a channel: initialised, then shown with a fake one.</summary>
    private static (StampController Panel, FakeStampChannel Channel) Panel(BattleRig battle)
    {
        var panel = BattleHudFile.Part<StampController>(battle);
        panel.Initialize(battle.Hub);
        var channel = new FakeStampChannel();
        // A battle leaves both objects inactive, so they are activated by hand before the channel
        // is attached.
        panel.GameObject.SetActive(true);
        panel.Receiver!.GameObject.SetActive(true);
        panel.SetStampManager(channel);
        panel.Receiver.Initialize(channel);
        return (panel, channel);
    }

    private static string State(StampController panel) => panel.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name;

    private sealed class FakeStampChannel : IStampChannel
    {
        private readonly Subject<int> received = new();

        public bool MuteMode { get; set; }

        public List<int> Sent { get; } = [];

        public void SendStamp(int stampID) => Sent.Add(stampID);

        public Observable<int> OnStampAsObservable() => received;

        /// <summary>
        /// Delivers an id to the subscribers before it returns, unless the panel has set MuteMode,
        /// in which case the id is dropped and not kept for later.
        /// </summary>
        public void Receive(int id)
        {
            if (!MuteMode)
            {
                received.OnNext(id);
            }
        }
    }
}
