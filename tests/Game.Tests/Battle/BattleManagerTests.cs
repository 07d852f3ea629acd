/*
 * Drives a battle hub through its life, from initialising to disposal, and watches it through
 * event listeners, the fake music's call list and the scene. The tests build a `BattleRig`, which
 * initialises the hub without starting it, then call `Start`, `End`, `Retire` or `Dispose` and
 * step frames in between. The hierarchy test assembles its own scene instead, because its
 * components must be in place before `Initialize` runs.
 */
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Battle.Round;
using Common;
using Engine;

namespace Game.Tests.Battle;

/// <summary>The hub: what initialising, starting, ending and disposing a battle do, and the PVP clock.</summary>
public sealed class BattleManagerTests : IDisposable
{
    /// <summary>
    /// Held in a field so that `Dispose` releases it even when an assertion fails. The hierarchy
    /// test leaves it null, hence the null check there.
    /// </summary>
    private BattleRig? rig;

    [Fact]
    public void Initializing_raises_nothing_and_begins_no_phase_until_the_battle_starts()
    {
        // The rig would otherwise show the first enemy itself, and the check that every enemy is
        // still hidden would fail.
        var battle = rig = new BattleRig(rounds: 3, showEnemy: false);
        var raised = 0;
        battle.Hub.OnEndBattle.AddListener(() => raised++);
        battle.Hub.OnRetireBattle.AddListener(() => raised++);
        battle.Hub.OnLoadedInterruptData.AddListener(() => raised++);
        battle.Step(3);

        Assert.Null(battle.Controller.CurrentPhase);
        Assert.Equal(0, raised);
        Assert.Same(battle.Env.RoundData[0].Enemy, battle.Enemy);
        // `Assert.False` also fails on null, so a fighter without a skeleton does not pass as
        // hidden.
        Assert.All(battle.Env.RoundData, round => Assert.False(round.Enemy.Spine?.Transform.GameObject.ActiveSelf));

        battle.Hub.Start();
        Assert.IsType<NormalStartPhase>(battle.Controller.CurrentPhase);
        Assert.Equal([true, false, false], battle.Env.RoundData.Select(round => round.Enemy.Spine?.Transform.GameObject.ActiveSelf == true));
    }

    [Fact]
    public void Every_battle_component_beneath_the_scene_is_initialised_in_hierarchy_order_inactive_ones_too()
    {
        using var world = new HeadlessWorld();
        FighterTables.Load();
        var scene = new GameObject("BattleScene").AddComponent<TestBattleScene>();
        var order = new List<string>();
        // "UI" must come before "UI/Header", since the child looks its parent up in the scene.
        foreach (var name in new[] { "Stage", "UI", "UI/Header" })
        {
            var parent = name.Contains('/') ? scene.Transform.Find("UI")! : scene.Transform;
            var child = new GameObject(name.Split('/')[^1]);
            child.Transform.SetParent(parent);
            child.AddComponent<Recorder>().Order = order;
            // Only "UI" is switched off. "Header" stays active itself but lies beneath an inactive
            // parent, so both kinds of inactive component are covered.
            child.SetActive(name != "UI");
        }
        var env = new BattleEnvironment();
        env.Player.SetPlayerParams(FighterTables.Player, env);
        var enemy = new Fighter();
        enemy.SetEnemyParams(FighterTables.Enemy, env);
        env.RoundData.Add(new RoundData { Enemy = enemy, EnemyAI = BattleRig.QuietMind(isCreateDeck: true) });
        var assets = new FakeBattleAssets();
        assets.EverySkeleton = new PlaceholderFighters();
        var hub = new BattleManager(new FakeMusic(), new RandomSource(1));

        hub.Initialize(scene, assets, env, new PhaseController());

        Assert.Equal(["Stage", "UI", "Header"], order);
        Assert.All(scene.GameObject.GetComponentsInChildren<Recorder>(includeInactive: true), recorder => Assert.Same(hub, recorder.Manager));
        hub.Dispose();
    }

    [Fact]
    public void Ending_and_retiring_stop_the_music_before_their_event()
    {
        var battle = rig = new BattleRig();
        // The listeners write into the fake music's own call list, which puts the stops and the
        // events into one sequence whose order can be checked.
        battle.Hub.OnEndBattle.AddListener(() => battle.Music.Calls.Add("won"));
        battle.Hub.OnRetireBattle.AddListener(() => battle.Music.Calls.Add("lost"));

        battle.Hub.End();
        battle.Hub.Retire();

        Assert.Equal(["stop", "won", "stop", "lost"], battle.Music.Calls);
    }

    [Fact]
    public void The_long_lived_subscriptions_end_with_the_scene_and_dispose_releases_the_rest()
    {
        var battle = rig = new BattleRig();
        battle.Hub.Start();
        battle.Step(30);
        var listened = 0;
        battle.Hub.OnEndBattle.AddListener(() => listened++);

        GameObject.Destroy(battle.Scene.GameObject);
        battle.Step();
        // Read one frame after the destruction, so that a change made in that frame does not
        // count. The 30 frames that follow must then leave the gauge alone.
        var gauge = battle.Player.Params.SP.Value;
        battle.Step(30);
        battle.Hub.Dispose();
        // Ending a disposed battle must reach no listener, which is why `listened` stays at 0.
        battle.Hub.End();

        Assert.Equal(gauge, battle.Player.Params.SP.Value);
        Assert.Equal(0, listened);
        Assert.Equal(0, battle.Controller.OnEndTurn.ListenerCount);
        Assert.Equal(0, battle.Hub.Round.OnStartRound.ListenerCount);
    }

    [Theory]
    [InlineData(BattleType.PVP)]
    [InlineData(BattleType.TutorialPVP)]
    public void A_PVP_clock_starts_each_round_at_its_setting_and_runs_only_while_the_fight_is_on(BattleType type)
    {
        var battle = rig = new BattleRig(battle: type);
        var clock = battle.Hub.Timer.RemainderTime!;
        IDisposable? held = null;
        // The observer adds an action to the continue offer and keeps its token, so the offer
        // stays open until the token is disposed. That gives the test time to see the clock stand
        // still.
        battle.Controller.AddObserver<ContinuePhase>(offer => offer.ContinueTask.AddAction(token => held = token));
        Assert.Equal((60, 0f), (battle.Hub.Timer.StartTime, clock.Value));

        battle.Hub.Start();
        battle.StepUntil(() => battle.Controller.CurrentPhase is not IStartPhase);
        Assert.Equal(60f, clock.Value);
        battle.Step(60);
        // Sixty frames at 60 a second are one second, so 60 becomes 59, compared to three decimals
        // because the frame times add up with rounding.
        Assert.Equal(59f, clock.Value, 3);

        battle.Player.Params.CurrentHP.Value = 0;
        battle.StepUntil(() => held is not null);
        var offered = clock.Value;
        battle.Step(60);
        Assert.Equal(offered, clock.Value);

        // 0.05 seconds is three frames. The ten frames stepped at the end would take the clock to
        // about -0.12 if it did not stop at zero.
        clock.Value = 0.05f;
        held!.Dispose();
        battle.StepUntil(() => battle.Controller.CurrentPhase is EndPhase);
        // The battle has reached its end phase, where the clock does not run, so an attack phase
        // is begun to set it going again.
        battle.Controller.BeginPhase(new HeldAttack());
        battle.Step(10);
        Assert.Equal(0f, clock.Value);
    }

    [Theory]
    [InlineData(BattleType.Story)]
    [InlineData(BattleType.Event)]
    [InlineData(BattleType.Practice)]
    public void Other_battles_have_no_clock(BattleType type)
    {
        var battle = rig = new BattleRig(battle: type);

        Assert.Equal(99, battle.Hub.Timer.StartTime);
        // The remaining time is null in these battles, not zero, so code that reads it must allow
        // for null.
        Assert.Null(battle.Hub.Timer.RemainderTime);
    }

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// Notes its object's name and the hub it was given when initialised. `Order` must be set to
    /// the shared list first, or the name goes into the recorder's own list.
    /// </summary>
    public sealed class Recorder : BattleComponent
    {
        public List<string> Order { get; set; } = [];

        public BattleManager? Manager { get; private set; }

        public override void Initialize(BattleManager manager)
        {
            Manager = manager;
            Order.Add(Name);
        }
    }
}
