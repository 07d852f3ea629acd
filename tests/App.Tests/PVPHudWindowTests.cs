using Battle.UI;
using Engine.Automation;
using R3;

namespace App.Tests;

/// <summary>
/// The PVP round clock and the chat stamp panel drawn in the window over a real battle of the stand-in, as a gallery:
/// both are PVP pieces a story battle keeps hidden, so the test shows them itself, gives the panel a fake channel and
/// slides a real pointer from the talk button over a banner; each shot saved.
/// </summary>
public sealed class PVPHudWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_clock_at_each_urgency_and_the_stamp_fan_with_a_sent_stamp_are_drawn_over_a_battle()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new BattleRoad(driver, standIn);
        road.WaitForBattle();
        var checks = new BattleFrameChecks(driver, host);
        var timer = BattleRoad.Part<TimerDirector>()!;
        var panel = BattleRoad.Part<StampController>()!;
        var start = BattleRoad.Part<TransitionDirector>()!.Transform.Find("BattleStart")!.GameObject;
        driver.StepUntil(() => start.ActiveSelf, maxFrames: 1200);
        driver.StepUntil(() => !start.ActiveSelf, maxFrames: 600);
        Assert.False(timer.GameObject.ActiveSelf);
        Assert.False(panel.GameObject.ActiveSelf);

        timer.GameObject.SetActive(true);
        foreach (var (seconds, shot) in new[] { (95, "pvp-clock-calm.png"), (24, "pvp-clock-alert.png"), (7, "pvp-clock-urgent.png") })
        {
            timer.SetImage(seconds);
            driver.Step(20);
            checks.Shoot(shot);
        }

        var channel = new GalleryChannel();
        panel.GameObject.SetActive(true);
        panel.Receiver!.GameObject.SetActive(true);
        panel.SetStampManager(channel);
        panel.Receiver.Initialize(channel);
        driver.Step(2);
        host.SyntheticInput.MovePointer(GameDriver.CenterOf(panel.TalkButton!.GameObject));
        host.SyntheticInput.PressPointer();
        driver.Step(15);
        host.SyntheticInput.MovePointer(GameDriver.CenterOf(panel.Banners[2].GameObject));
        driver.Step(5);
        checks.Shoot("pvp-stamp-fan.png");
        host.SyntheticInput.ReleasePointer();
        channel.Rival.OnNext(3);
        driver.Step(20);
        checks.Shoot("pvp-stamp-balloons.png");

        Assert.Equal([2], channel.Sent);
        Assert.Equal("スゴいッッ", panel.ChatBaloonBanner!.MessageText!.Content);
        Assert.Equal("アリガトウ", panel.Receiver.ChatBaloonBanner!.MessageText!.Content);
        Assert.Empty(road.Errors);
        checks.AssertClean();
    }

    public void Dispose() => standIn.Dispose();

    private sealed class GalleryChannel : IStampChannel
    {
        public Subject<int> Rival { get; } = new();

        public bool MuteMode { get; set; }

        public List<int> Sent { get; } = [];

        public void SendStamp(int stampID) => Sent.Add(stampID);

        public Observable<int> OnStampAsObservable() => Rival;
    }
}
