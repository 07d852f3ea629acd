/*
 * Checks the countdown clock by driving it as a running battle would and reading what it ends up
 * showing. Timer fetches the clock and initialises it on the battle's hub, and Shown goes on to
 * run a start phase up to its start text, after which the clock is visible. Tests then write to
 * the hub's RemainderTime, or call SetImage directly, and look at the digit pictures, the
 * animation state and the sounds played. Sounds pile up in battle.Sound.Played, so a test that
 * counts them clears the list first.
 */
using Battle.UI;
using Common;
using Engine.UI;
using Game.Tests.Battle;
using Game.Tests.BattleScene.Header;

namespace Game.Tests.BattleScene;

/// <summary>The PVP round clock of the battle's HUD file over headless battles with a red alert at 29 s.</summary>
public sealed class PVPTimerTests
{
    /// <summary>
    /// The fraction is cut off, not rounded: 9.99 shows 009 and already counts as one of the last
    /// ten seconds, while 10 does not tick. 0.4 shows 000 and still ticks.
    /// </summary>
    [Theory]
    [InlineData(30f, "030", TimerDirector.Lv03DownAnimationName, 0)]
    [InlineData(29f, "029", TimerDirector.Lv02DownAnimationName, 0)]
    [InlineData(10f, "010", TimerDirector.Lv02DownAnimationName, 0)]
    [InlineData(9f, "009", TimerDirector.Lv01DownAnimationName, 1)]
    [InlineData(9.99f, "009", TimerDirector.Lv01DownAnimationName, 1)]
    [InlineData(0.4f, "000", TimerDirector.Lv00DownAnimationName, 1)]
    [InlineData(0f, "000", TimerDirector.Lv00DownAnimationName, 1)]
    [InlineData(180f, "180", TimerDirector.Lv03DownAnimationName, 0)]
    public void A_new_second_shows_its_whole_seconds_plays_its_levels_change_and_ticks_over_the_last_ten(
        float remaining, string digits, string state, int ticks)
    {
        using var battle = new BattleRig(battle: BattleType.PVP);
        var timer = Shown(battle);
        // 45 is in none of the cases, so writing the tested value is a real change of second.
        // Clearing the sounds afterwards leaves just the ticks of that change to count.
        battle.Hub.Timer.RemainderTime!.Value = 45f;
        battle.Sound.Played.Clear();

        battle.Hub.Timer.RemainderTime.Value = remaining;
        battle.Step(1);

        Assert.Equal(digits, Digits(timer));
        Assert.Equal(state, timer.CurrentState);
        Assert.Equal(ticks, battle.Sound.Played.Count(sound => sound == TimerDirector.CountSoundID));
    }

    [Fact]
    public void The_same_whole_second_on_many_frames_ticks_once_and_digits_beyond_the_places_are_dropped()
    {
        using var battle = new BattleRig(battle: BattleType.TutorialPVP);
        var timer = Shown(battle);
        battle.Sound.Played.Clear();

        // All four values cut down to 5, so the first write changes the second and ticks, and the
        // other three must not tick again.
        foreach (var value in new[] { 5.9f, 5.5f, 5.1f, 5.0f })
        {
            battle.Hub.Timer.RemainderTime!.Value = value;
        }
        Assert.Equal("005", Digits(timer));
        Assert.Single(battle.Sound.Played, TimerDirector.CountSoundID);

        // 1234 needs four places and there are three, so the thousands are lost.
        timer.SetImage(1234);
        Assert.Equal("234", Digits(timer));
    }

    [Fact]
    public void The_clock_hides_from_each_start_until_its_start_text_follows_the_time_silently_meanwhile_and_shows_at_the_end()
    {
        using var battle = new BattleRig(battle: BattleType.PVP);
        var timer = Timer(battle);
        var start = new HeldStart();
        battle.Controller.BeginPhase(start);
        battle.Step(1);
        Assert.False(timer.GameObject.ActiveSelf);

        // 8 lies in the ticking range, so the silence here comes from the clock being hidden; the
        // digits still follow the write without a frame being stepped.
        battle.Hub.Timer.RemainderTime!.Value = 8f;
        Assert.Equal("008", Digits(timer));
        Assert.DoesNotContain(TimerDirector.CountSoundID, battle.Sound.Played);

        start.OnStartTextEffect.Invoke();
        Assert.True(timer.GameObject.ActiveSelf);
        battle.Step(1);
        // The second changed while the clock was hidden, so it comes up in the loop of level 1,
        // not in the change down to it.
        Assert.Equal(TimerDirector.Lv01LoopAnimationName, timer.CurrentState);

        // The second start hides a clock that is showing, which makes its return at the end phase
        // visible to the test.
        battle.Controller.BeginPhase(new HeldStart());
        battle.Step(1);
        Assert.False(timer.GameObject.ActiveSelf);
        battle.Controller.BeginPhase(new HeldEnd(isWin: true));
        battle.Step(1);
        Assert.True(timer.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(BattleType.Story)]
    [InlineData(BattleType.Practice)]
    [InlineData(BattleType.Tutorial02)]
    public void Outside_pvp_the_clock_stays_hidden_and_silent_through_start_and_end(BattleType type)
    {
        using var battle = new BattleRig(battle: type);
        var timer = Timer(battle);
        var start = new HeldStart();
        battle.Controller.BeginPhase(start);
        battle.Step(1);
        start.OnStartTextEffect.Invoke();
        battle.Controller.BeginPhase(new HeldEnd(isWin: true));
        battle.Step(1);
        timer.SetImage(5);

        Assert.False(timer.GameObject.ActiveSelf);
        Assert.DoesNotContain(TimerDirector.CountSoundID, battle.Sound.Played);
    }

    /// <summary>
    /// Above the alert is level 3, from the alert down to 10 level 2, 9 to 1 level 1, and zero or
    /// less level 0. The upper limit moves with the alert: 12 is level 3 once the alert is at 9.
    /// </summary>
    [Theory]
    [InlineData(30, 29, 3)]
    [InlineData(29, 29, 2)]
    [InlineData(10, 29, 2)]
    [InlineData(9, 29, 1)]
    [InlineData(1, 29, 1)]
    [InlineData(0, 29, 0)]
    [InlineData(-3, 29, 0)]
    [InlineData(12, 9, 3)]
    public void The_level_of_a_second_follows_the_red_alert(int seconds, int alert, int level) =>
        Assert.Equal(level, TimerDirector.Level(seconds, alert));

    /// <summary>The clock of the HUD file, initialised for the battle.</summary>
    private static TimerDirector Timer(BattleRig battle)
    {
        var timer = BattleHudFile.Part<TimerDirector>(battle);
        timer.Initialize(battle.Hub);
        return timer;
    }

    /// <summary>The clock shown, as after a start phase's start text.</summary>
    private static TimerDirector Shown(BattleRig battle)
    {
        var timer = Timer(battle);
        var start = new HeldStart();
        battle.Controller.BeginPhase(start);
        battle.Step(1);
        // The start phase has hidden the clock and this event brings it back, so it comes after
        // BeginPhase and the step.
        start.OnStartTextEffect.Invoke();
        return timer;
    }

    /// <summary>The digits shown, most significant first, read from their pictures' names.</summary>
    private static string Digits(TimerDirector timer) => string.Concat(
        new[] { "Hundreds", "Tens", "Ones" }.Select(place => timer.Transform.Find($"Digits/{place}")!.GameObject.GetComponent<Image>()!.Sprite!.Name[^5]));
}
