/*
 * Follows the transition director through starts, rushes, clashes and endings, and checks its
 * fades and the header's slide. Place sets up the director with a rush background made from text.
 * Tests of a whole start run the hub and read a PhaseTimeline, which has to exist before Hub.Start
 * so that no event is missed. The others begin a held phase, which lets the director hook onto its
 * tasks and events, then start those tasks by hand. The routine a Start returns is polled with
 * MoveNext: true means the task is still held, false that it has been let go.
 */
using System.Collections;
using Battle.Controllers;
using Battle.Phases;
using Battle.UI;
using Common;
using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Content;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Header;

/// <summary>
/// The announcements and covers of the transitions file on headless battles, read from a timeline of what each
/// frame showed and played, and the header's slide.
/// </summary>
public sealed class TransitionTests
{
    /// <summary>A rush background with the four states of the layer behind the interface, each a second long and looping.</summary>
    private const string RushBackground = """
        rect: {sizeDelta: [10, 10]}
        components:
          - Image
          - Animator:
              states:
                - {name: StepupEffectBgPlayer, length: 1, loop: true}
                - {name: StepupEffectBgEnemy, length: 1, loop: true}
                - {name: RushEffectBgPlayer, length: 1, loop: true}
                - {name: RushEffectBgEnemy, length: 1, loop: true}
        """;

    [Fact]
    public void The_battle_start_holds_the_start_phase_until_its_state_ends_with_the_voice_at_once_and_the_jingle_0_45_seconds_later()
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var (director, _) = Place(hud);
        // Made before the hub starts, so that the first phase's start and the first showing are
        // recorded.
        var timeline = new PhaseTimeline(battle, director.GameObject);

        battle.Hub.Start();
        timeline.StepUntil(() => timeline.Has("end NormalStartPhase"));

        var shown = timeline.Frame("show BattleStart");
        Assert.Equal(shown, timeline.Frame("sound voice voice_901-01_c"));
        // 0.45 seconds are 27 frames. The range allows one more for rounding in the summed frame
        // times.
        Assert.InRange(timeline.Frame("sound jingle_2002_hajime") - shown, 27, 28);
        // The announcement stays for about 1.6 seconds, 96 frames at 60 to the second.
        Assert.InRange(timeline.Frame("hide BattleStart") - shown, 96, 97);
        // The phase ends in the very frame the announcement goes, so nothing else holds it back
        // and nothing lets it go early.
        Assert.Equal(timeline.Frame("hide BattleStart"), timeline.Frame("end NormalStartPhase"));
        Assert.Single(timeline.Events, static e => e.What == "show BattleStart");
    }

    [Fact]
    public void A_boss_start_is_black_from_its_first_frame_until_the_warning_which_plays_its_plate_and_its_glass_later()
    {
        using var battle = new BattleRig(stage: StageType.Boss, rounds: 2);
        using var hud = new HudPieces(battle);
        var (director, _) = Place(hud);
        var timeline = new PhaseTimeline(battle, director.GameObject);
        var blackUntilWarning = true;
        // The check is added when the boss phase begins and then runs after every sampled frame.
        // Before the warning the cover must be active and fully black. The &= keeps a single bad
        // frame from being forgotten.
        battle.Hub.Phase.AddObserver<BossStartPhase>(_ => timeline.EveryFrame(() =>
            blackUntilWarning &= timeline.Has("show BossWarning") || (director.FadeCover!.GameObject.ActiveSelf && director.FadeCover.Color == Color.Black)));

        battle.Hub.Start();
        // Read before any frame is stepped: a cover that came one frame late would let the scene
        // flash up.
        Assert.True(director.FadeCover!.GameObject.ActiveSelf);
        timeline.StepUntil(() => timeline.Has("end BossStartPhase"));

        var warning = timeline.Frame("show BossWarning");
        Assert.True(blackUntilWarning);
        // Cover and warning change places in the same frame, so there is neither a gap nor an
        // overlap.
        Assert.Equal(warning, timeline.Frame("hide FadeCover"));
        Assert.Equal(warning, timeline.Frame("sound se_3072_plate"));
        // 126 frames are 2.1 seconds after the warning appears.
        Assert.Equal(warning + 126, timeline.Frame("sound se_3073_glass"));
        Assert.InRange(timeline.Frame("hide BossWarning") - warning, 144, 145);
        // A boss stage shows the ordinary start announcement as well, and just once.
        Assert.Single(timeline.Events, static e => e.What == "show BattleStart");
    }

    /// <summary>What ends a rush's background: the finishing hit, the rush's end, a special move, a later step-up's end.</summary>
    public static TheoryData<string> Hiders => ["finish", "rush end", "skill", "step-up"];

    [Theory]
    [MemberData(nameof(Hiders))]
    public void The_rush_background_outlasts_its_words_until_the_rush_is_over(string hider)
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var (director, background) = Place(hud);
        var extra = new HeldExtraAttack();
        battle.Controller.BeginPhase(extra);
        var held = (IEnumerator)extra.StepUpTextEffect.Start();
        // 73 frames are enough for the step-up's words to end and release the task, while the
        // background stays on for the rush that may follow.
        battle.Step(73);
        Assert.False(held.MoveNext());
        Assert.False(director.RushEffectFg!.GameObject.ActiveSelf);
        Assert.True(background.GameObject.ActiveSelf);

        switch (hider)
        {
            case "finish":
                // Beginning the phase hooks the director onto the rush; the held routine raises
                // nothing itself, so the finishing hit is raised by hand.
                battle.Controller.BeginPhase(new HeldRush());
                ((HeldRush)battle.Controller.CurrentPhase!).OnHitFinishAttack.Invoke(new MotionMaster());
                break;
            case "rush end":
                battle.Controller.BeginPhase(new HeldRush());
                // Beginning the rush must leave the background alone; it is the end event that
                // hides it.
                Assert.True(background.GameObject.ActiveSelf);
                ((HeldRush)battle.Controller.CurrentPhase!).OnEndRush.Invoke();
                break;
            case "skill":
                // No event is needed here: the beginning of the skill phase covers the screen and
                // takes the background away.
                battle.Controller.BeginPhase(new HeldSkill(playerFirst: true, opening: null));
                Assert.True(director.SkillFadeCover!.GameObject.ActiveSelf);
                break;
            default:
                var attack = new HeldAttack();
                battle.Controller.BeginPhase(attack);
                attack.StepUpTextEffect.Start();
                // Ten frames in, the ordinary attack's step-up is still playing and the background
                // must be there. It goes when those words end, unlike after the extra attack's
                // step-up above.
                battle.Step(10);
                Assert.True(background.GameObject.ActiveSelf);
                battle.Step(70);
                break;
        }

        Assert.False(background.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, "StepupEffectFgPlayer", "RushEffectFgPlayer", "RushEffectBgPlayer")]
    [InlineData(false, "StepupEffectFgEnemy", "RushEffectFgEnemy", "RushEffectBgEnemy")]
    public void After_a_clash_the_step_up_and_the_rush_show_the_winner_s_side_not_the_opener_s(bool playerWins, string stepUp, string rush, string back)
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var (director, background) = Place(hud);
        // The opener is always the loser here, so a director that followed the opener would show
        // the wrong side in both rows.
        var skill = new HeldSkill(playerFirst: !playerWins, opening: null, playerWin: playerWins);
        battle.Controller.BeginPhase(skill);
        skill.PoseTextTask.Start();
        // Beginning a skill phase raises this cover; starting the pose text must have taken it
        // down again.
        Assert.False(director.SkillFadeCover!.GameObject.ActiveSelf);
        skill.OnEndCutin.Invoke();

        skill.StepUpTextEffect.Start();
        // Kept now, because the rush plays on the same animator and replaces the step-up's state.
        var shownStepUp = State(director.RushEffectFg!);
        skill.RushTextEffect.Start();

        Assert.Equal((stepUp, rush, back), (shownStepUp, State(director.RushEffectFg!), State(background)));
        // Comparing the whole list also proves that the pose text and the end of the cut-ins
        // played no sound of their own.
        Assert.Equal(["se_3039_stepup", "se_3038_rush"], battle.Sound.Played);
    }

    /// <summary>Each ending's task, the announcement it shows and the voice it plays.</summary>
    public static TheoryData<string, string, string> Endings => new()
    {
        { "end: battle end", "BattleEnd", "voice voice_901-02_c" },
        { "end: win", "BattleWin", "voice voice_902-02_b" },
        { "end: lose", "BattleLose", "voice voice_902-02_b" },
        { "continue: battle end", "BattleEnd", "voice voice_901-02_c" },
        { "continue: lose", "BattleLose", "voice voice_902-02_b" },
        { "boss round end: down", "EnemyDown", "voice voice_902-01_b" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Every_ending_holds_its_task_until_its_announcement_has_played_with_its_voice(string task, string announcement, string voice)
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var (director, _) = Place(hud);
        var shown = director.Transform.Find(announcement)!.GameObject;
        // The part before the colon picks the phase, and the full name picks the task on it
        // further down.
        var phase = task.Split(':')[0];
        Phase begun = phase switch
        {
            "end" => new HeldEnd(isWin: true),
            "continue" => new HeldContinue(),
            _ => new HeldBossRoundEnd(),
        };
        // The phase has to begin before its task is started, since this is when the director adds
        // its announcement to that task. The test picks the task itself, so isWin stays true even
        // for the losing row.
        battle.Controller.BeginPhase(begun);
        var mutable = (task, begun) switch
        {
            ("end: battle end", HeldEnd end) => end.BattleEndEffectTask,
            ("end: win", HeldEnd end) => end.WinEffectTask,
            ("end: lose", HeldEnd end) => end.LoseEffectTask,
            ("continue: battle end", HeldContinue halt) => halt.BattleEndEffectTask,
            ("continue: lose", HeldContinue halt) => halt.LoseEffectTask,
            (_, BossRoundEndPhase down) => down.DownTextTask,
            _ => throw new InvalidOperationException(task),
        };

        // Announcement and voice must be there straight after Start, before any frame is stepped.
        var held = (IEnumerator)mutable.Start();
        Assert.True(shown.ActiveSelf);
        Assert.Contains(voice, battle.Sound.Played);
        // The length is read from the prefab's first state, so the test follows a change to the
        // animation. A state of 1.25 seconds would give 75 frames: still held after 74, released
        // by 76.
        var length = shown.GetComponent<Animator>()!.States[0].Length;
        var frames = (int)MathF.Ceiling(length * 60f);
        battle.Step(frames - 1);
        Assert.True(held.MoveNext());
        battle.Step(2);

        Assert.False(held.MoveNext());
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_fade_of_no_time_ends_on_the_first_frame_and_fades_stand_still_while_paused()
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var (director, _) = Place(hud);
        var cover = director.FadeCover!;

        // With a duration of zero the fade must not divide by it or wait: one frame later the
        // cover is fully black and the task is free.
        var instant = (IEnumerator)Task(token => director.FadeOut(token, 0f)).Start();
        battle.Step();
        Assert.False(instant.MoveNext());
        Assert.Equal(Color.Black, cover.Color);

        var slow = (IEnumerator)Task(token => director.FadeIn(token, 0.5f)).Start();
        // 15 of the fade's 30 frames, so the cover's alpha is at one half.
        battle.Step(15);
        var half = cover.Color.A;
        Time.TimeScale = 0f;
        battle.Step(60);
        var paused = cover.Color.A;
        Time.TimeScale = 1f;
        // Frame 29 of 30 without counting the paused ones: the task must still be held, and the
        // two frames after it finish the fade.
        battle.Step(14);
        Assert.True(slow.MoveNext());
        battle.Step(2);

        Assert.Equal(0.5f, half, 2);
        Assert.Equal(half, paused);
        Assert.False(slow.MoveNext());
        Assert.False(cover.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_header_slides_from_two_and_a_half_units_above_and_stops_exactly_in_place_after_0_625_seconds()
    {
        using var battle = new BattleRig();
        using var layoutFile = Prefab.FromText("layout", """
            rect: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
            components:
              - Battle.UI.UILayout: {skillParent: ".", skillIconDirector: "Hand:Battle.UI.SkillIconDirector", header: "Header:Battle.UI.Header"}
            children:
              - name: Hand
                prefab: Battle/UI/SkillHand.prefab.yaml
              - name: Header
                prefab: Battle/UI/BattleHeader.prefab.yaml
            """);
        var layout = layoutFile.Instantiate(battle.Scene.Transform).GetComponent<UILayout>()!;
        // The layout file is instantiated directly and not through HudPieces, so its Initialize
        // has to be called here.
        layout.Initialize(battle.Hub);
        var header = (Engine.UI.RectTransform)layout.Header!.Transform;
        var heights = new List<float>();

        var held = (IEnumerator)Task(token => layout.FadeInUI(token, UILayout.StartHeight)).Start();
        // 45 frames run past the end of the slide, so an overshoot or a late movement would show
        // up in the heights.
        for (var frame = 0; frame < 45; frame++)
        {
            battle.Step();
            heights.Add(header.AnchoredPosition.Y);
        }

        Assert.False(held.MoveNext());
        Assert.All(heights, static y => Assert.True(y >= 0f));
        // The header falls 4 units a second, so 2.5 units take 0.625 seconds or 37.5 frames. At
        // 100 to a unit that is 6.67 a frame: 3.33 is left after 37 frames (index 36), and the
        // 38th would reach -3.33 but must stop at 0. IndexOf needs an exact zero, so a header that
        // stopped merely close to its place would fail.
        Assert.Equal(37, heights.IndexOf(0f));
        Assert.True(heights[36] > 0f);
        Assert.Equal(250f - (4f * 100f / 60f), heights[0], 2);
    }

    /// <summary>
    /// Wraps a fade or slide in a MutableTask, so that Start gives the test a routine to poll. The
    /// action receives the token and passes it on to the method under test.
    /// </summary>
    private static MutableTask Task(Action<IDisposable> action)
    {
        var task = new MutableTask();
        task.AddAction(action);
        return task;
    }

    /// <summary>
    /// The name of the state on the base layer, from which the tests read which side's effect is
    /// playing.
    /// </summary>
    private static string State(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).Name;

    /// <summary>The transitions file initialised with a rush background of its own.</summary>
    private static (TransitionDirector Director, Animator Background) Place(HudPieces hud)
    {
        var file = Prefab.FromText("rush background", RushBackground);
        var background = file.Instantiate(hud.Battle.Scene.Transform).GetComponent<Animator>()!;
        // Switched off before the director gets it, so a test that finds it active knows that the
        // director showed it.
        background.GameObject.SetActive(false);
        // The director's Initialize also takes the background, so the usual initialising with the
        // hub alone is replaced. The callback runs for each battle component in the file and casts
        // it, so the prefab may hold no other kind of battle component.
        var director = hud.Place<TransitionDirector>("UI/BattleTransitions.prefab.yaml", component =>
            ((TransitionDirector)component).Initialize(hud.Battle.Hub, background));
        // The file is needed just for making the copy, which lives on under the battle's scene.
        file.Dispose();
        return (director, background);
    }
}
