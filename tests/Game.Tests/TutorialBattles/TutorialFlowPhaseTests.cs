/*
 * Runs single tutorial phases on a battle rig and checks the effect they leave on gauges, hit
 * points, requested cards and the order of events. A test creates its rig through Rig, which
 * stores it so that Dispose can release it afterwards. Some tests only make a phase ready with
 * Readied and look at the values; others begin it on the tutorial controller and step frames,
 * because waiting and phase changes happen over time. Waits are observed by adding actions that
 * hold a task's token until the test disposes it.
 */
using Common;
using Engine;
using Game.Tests.Battle;
using TutorialBattle;
using TutorialBattle.Phases;

namespace Game.Tests.TutorialBattles;

/// <summary>The phases that open, divide and close the tutorial battles, and the floor under the player.</summary>
public sealed class TutorialFlowPhaseTests : IDisposable
{
    private BattleRig? rig;

    /// <summary>
    /// Keeps only the latest rig, so a test should call this once; a second call would leave the
    /// first rig undisposed.
    /// </summary>
    private BattleRig Rig(BattleType type) => rig = TutorialRig.Create(type);

    /// <summary>
    /// The 250 row is the counter-check: in battle two the same assignment is kept in full, so the
    /// zeros in the other rows come from the limit those battles set.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Tutorial01, 0f)]
    [InlineData(BattleType.Tutorial03, 0f)]
    [InlineData(BattleType.Tutorial04, 0f)]
    [InlineData(BattleType.Tutorial02, 250f)]
    public void Outside_battle_two_neither_gauge_rises_above_0_whatever_they_gain(BattleType type, float after)
    {
        var battle = Rig(type);
        battle.Readied(new TutorialStartPhase());

        battle.Player.Params.SP.Value = 250f;
        battle.Enemy.Params.SP.Value = 250f;

        Assert.Equal((after, after), (battle.Player.Params.SP.Value, battle.Enemy.Params.SP.Value));
    }

    /// <summary>
    /// Three tasks of the start phase are held open by their tokens, and each is released only
    /// after checking that the next has not begun.
    /// </summary>
    [Fact]
    public void The_opening_talk_waits_for_the_interface_fade_in_and_the_round_start_banner_for_the_talk()
    {
        var battle = Rig(BattleType.Tutorial03);
        var held = new Dictionary<string, IDisposable>();
        var order = new List<string>();
        // An observer is registered before the phase begins, so the actions are in place when the
        // phase starts its tasks. A task stays open until the token passed to its action is
        // disposed.
        battle.Phases.AddObserver<TutorialStartPhase>(phase =>
        {
            phase.UIFadeInTask.AddAction(token => Hold("fade-in", token));
            phase.TalkDemoTask.AddAction(token => Hold("talk", token));
            phase.RoundStartEffectTask.AddAction(token => Hold("banner", token));
        });
        void Hold(string what, IDisposable token)
        {
            order.Add(what);
            held[what] = token;
        }

        battle.Tutorial().BeginPhase(new TutorialStartPhase());
        // Thirty frames with the token still held show that the phase waits for the release and
        // not for a span of time.
        battle.Step(30);
        // A copy is needed because the list goes on growing as later tasks start.
        var beforeFade = order.ToList();
        held["fade-in"].Dispose();
        battle.Step(30);
        var beforeTalkEnd = order.ToList();
        held["talk"].Dispose();
        battle.Step(2);

        Assert.Equal(["fade-in"], beforeFade);
        Assert.Equal(["fade-in", "talk"], beforeTalkEnd);
        Assert.Equal(["fade-in", "talk", "banner"], order);
    }

    /// <summary>
    /// The gain is counted from the base and added to what is left: 400 + 0.15 × 1000 = 550.
    /// Starting well below the maximum of 1000 keeps the upper limit from hiding the amount.
    /// </summary>
    [Fact]
    public void The_free_part_begins_with_15_percent_of_the_base_hit_points_more()
    {
        var battle = Rig(BattleType.Tutorial02);
        var player = battle.Player.Params;
        player.BaseHP = 1000;
        player.CurrentHP.MaxValue = 1000f;
        player.CurrentHP.Value = 400f;

        battle.Readied(new TutorialFreeBattleStartPhase());

        Assert.Equal(550f, player.CurrentHP.Value);
    }

    [Fact]
    public void The_talk_skip_after_the_enemy_s_fall_lasts_one_frame_and_the_end_follows()
    {
        var battle = Rig(BattleType.Tutorial02);
        var controller = battle.Tutorial();
        // Passing the ended boss round to the controller moves it into the free part, where the
        // enemy's fall ends the battle. The hit points are emptied after that, so they belong to
        // the free part's enemy.
        controller.GetNextPhase(battle.Readied(new TutorialBossRoundEndPhase()));
        battle.Enemy.Params.CurrentHP.Value = 0f;
        var frames = new List<(string, int)>();
        controller.OnStartPhase.AddListener(phase => frames.Add(("start " + phase.GetType().Name, Time.FrameCount)));
        controller.OnEndPhase.AddListener(phase => frames.Add(("end " + phase.GetType().Name, Time.FrameCount)));
        controller.AddObserver<TalkDemoSkipPhase>(phase => phase.OnSkipDemo.AddListener(() => frames.Add(("skip", Time.FrameCount))));
        // Read before the phase begins, so the expectations are relative to it: start and skip
        // fall in the same frame, and the end and the next phase's start in the following one.
        var frame = Time.FrameCount;

        controller.BeginPhase(new TalkDemoSkipPhase());
        battle.Step(3);

        // Only the first four events matter; whatever the end phase goes on to do within the three
        // steps is cut off.
        Assert.Equal(
            [("start TalkDemoSkipPhase", frame), ("skip", frame), ("end TalkDemoSkipPhase", frame + 1), ("start TutorialEndPhase", frame + 1)],
            frames.Take(4));
    }

    [Fact]
    public void The_forced_finish_fills_the_gauge_asks_for_the_seventh_card_keeps_a_card_already_asked_for_and_drops_the_enemy_s()
    {
        var battle = Rig(BattleType.Tutorial02);
        var enemyCard = battle.Env.Deck.Cards[1];
        // Both sides have a request pending before the phase begins. Afterwards the enemy's must
        // be gone, while the player's side must still have skill 103 requested.
        battle.Env.EnemyAI!.Requested = enemyCard;
        battle.Hub.Skill.Requested = battle.Env.Deck.Cards[2];

        battle.Tutorial().BeginPhase(new ForceUseSkillPhase());
        battle.Step(2);

        Assert.Equal(battle.Player.Params.SP.MaxValue, battle.Player.Params.SP.Value);
        Assert.Equal(103, battle.Hub.Skill.Requested?.SkillID);
        Assert.Null(battle.Env.EnemyAI.Requested);
    }

    /// <summary>
    /// The floor is 0.9 × 1000 = 900. A blow of 1000 would leave 0 and is stopped at 900, while a
    /// blow of 50 leaves 950, above the floor and therefore untouched.
    /// </summary>
    [Theory]
    [InlineData(1000f, 900f)] // a blow far past the floor stops at 90 % of the base
    [InlineData(50f, 950f)]
    public void The_player_never_falls_below_90_percent_of_the_base_hit_points(float damage, float left)
    {
        var battle = Rig(BattleType.Tutorial03);
        var player = battle.Player.Params;
        player.BaseHP = 1000;
        player.CurrentHP.MaxValue = 1000f;
        player.CurrentHP.Value = 1000f;

        // Base, maximum and current hit points are set first, so the floor is laid under a known
        // base of 1000.
        TutorialBattleScene.PutFloorUnder(battle.Player);
        player.CurrentHP.Value -= damage;

        Assert.Equal(left, player.CurrentHP.Value);
        Assert.False(battle.Player.IsDied(0f));
    }

    public void Dispose() => rig?.Dispose();
}
