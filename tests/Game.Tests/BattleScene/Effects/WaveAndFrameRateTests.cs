/*
 * Checks two separate things: the waves of the boss entrance and the hidden frame-rate text. For
 * the waves, Rig builds the battle and places the prefab, Begin makes a start phase current, and
 * the test starts the phase's tasks itself and counts frames, 60 to the second. The half wave
 * comes first, late after the camera task, and the full wave replaces it at the fade-in. The
 * frame-rate test uses neither helper and runs in a bare HeadlessWorld with a prefab written to a
 * temporary file.
 */
using Battle.Controllers;
using Battle.Debugger;
using Battle.Phases;
using Common;
using Engine;
using Engine.Content;
using Game.Tests.Battle;
using Game.Tests.BattleScene.Header;

namespace Game.Tests.BattleScene.Effects;

/// <summary>
/// The boss entrance's waves on the shipped prefab over held start phases whose tasks the test starts by hand, and the
/// hidden frame-rate text, counted in real seconds.
/// </summary>
public sealed class WaveAndFrameRateTests : IDisposable
{
    /// <summary>
    /// Both stay null until Rig runs. The test framework makes a new instance for each test, so
    /// they are not shared between tests.
    /// </summary>
    private BattleRig? battle;
    private HudPieces? pieces;

    [Fact]
    public void With_effects_on_the_half_wave_rises_1_5_s_after_the_boss_camera_follows_the_boss_s_x_only_and_gives_way_to_the_full_wave_for_5_s()
    {
        var waves = Rig(effects: true, StageType.Boss);
        var phase = Begin(new HeldBossStart());
        var half = waves.HalfEffect!;
        var wave = waves.WaveEffect!;
        var height = half.Transform.Position.Y;

        // MoveNext returning false means the task ended on its first step, so the wave does not
        // hold up the phase that waits on it.
        Assert.False(phase.BossCameraTask.Start().MoveNext());
        // The delay of 1.5 s is 90 frames; 89 must be too early and 91 enough.
        battle!.Step(89);
        Assert.False(half.ActiveSelf);
        battle.Step(2);
        Assert.True(half.ActiveSelf);
        // The boss moves on both axes, but only x may carry over; the wave keeps the height noted
        // before it rose.
        battle.Enemy.Spine!.Transform.Position = new System.Numerics.Vector3(2.5f, 0.3f, 0f);
        battle.Step();
        Assert.Equal((2.5f, height), (half.Transform.Position.X, half.Transform.Position.Y));

        Assert.False(phase.WaveEffectFadeInTask.Start().MoveNext());
        battle.Step();
        Assert.True(half.IsDestroyed);
        Assert.True(wave.ActiveSelf);
        // With the frame already stepped this makes 299 after the fade-in, just short of the 300
        // in 5 s; three more pass the limit.
        battle.Step(60 * 5 - 2);
        Assert.False(wave.IsDestroyed);
        battle.Step(3);
        Assert.True(wave.IsDestroyed);
    }

    [Fact]
    public void A_fade_in_before_the_half_wave_is_due_leaves_its_late_rise_with_nothing_to_do()
    {
        var waves = Rig(effects: true, StageType.Boss);
        var phase = Begin(new HeldBossStart());
        var half = waves.HalfEffect!;

        // The half wave would be due at frame 90, but the fade-in comes at frame 30 and destroys
        // it. Stepping on to frame 120 passes the due time, so the delayed rise must cope with its
        // object being gone.
        phase.BossCameraTask.Start().MoveNext();
        battle!.Step(30);
        phase.WaveEffectFadeInTask.Start().MoveNext();
        battle.Step(90);

        Assert.True(half.IsDestroyed);
        Assert.True(waves.WaveEffect!.ActiveSelf);
    }

    [Fact]
    public void With_effects_off_a_boss_start_makes_no_wave_and_its_tasks_hold_nothing()
    {
        var waves = Rig(effects: false, StageType.Boss);
        // The child count is taken before the phase begins, so a wave made by the start would show
        // up as a difference.
        var children = waves.Transform.ChildCount;

        var phase = Begin(new HeldBossStart());

        Assert.Null(waves.HalfEffect);
        Assert.Equal(children, waves.Transform.ChildCount);
        Assert.False(phase.BossCameraTask.Start().MoveNext());
        Assert.False(phase.WaveEffectFadeInTask.Start().MoveNext());
    }

    [Fact]
    public void A_normal_stage_s_start_makes_no_wave()
    {
        var waves = Rig(effects: true, StageType.Normal);
        var children = waves.Transform.ChildCount;

        Begin(new HeldStart());
        // Two seconds pass the 1.5 s delay, so a late wave would be seen too.
        battle!.Step(120);

        Assert.Equal(children, waves.Transform.ChildCount);
    }

    [Fact]
    public void The_frame_rate_text_stays_hidden_and_counts_the_frames_of_each_real_second_even_while_the_battle_is_paused()
    {
        using var world = new HeadlessWorld();
        var file = Path.Combine(Path.GetTempPath(), $"fps-{Guid.NewGuid():N}.prefab.yaml");
        File.WriteAllText(file, """
            rect: {sizeDelta: [200, 30]}
            components:
              - Battle.Debugger.FPSManager: {fpsText: "Text:Text"}
            children:
              - name: Text
                rect: {sizeDelta: [200, 30]}
                components:
                  - Text: {content: ""}
            """);
        try
        {
            using var template = Prefab.Load(file);
            var counter = template.Instantiate(null);
            counter.SetActive(true);
            var text = counter.GetComponent<FPSManager>()!.FpsText!;
            Assert.False(text.GameObject.ActiveSelf);

            // A time scale of zero stops battle time; the counter can only reach 60 if it measures
            // real seconds. The 61st frame carries it past the first full second.
            Time.TimeScale = 0f;
            world.Step(61);

            Assert.Equal("FPS : 60", text.Content);
            Assert.False(text.GameObject.ActiveSelf);
        }
        finally
        {
            File.Delete(file);
        }
    }

    public void Dispose()
    {
        // The pieces are placed in the battle, so they go first; either may be null if Rig was not
        // called.
        pieces?.Dispose();
        battle?.Dispose();
    }

    private WaveEffectManager Rig(bool effects, StageType stage)
    {
        // The effects option is set while the battle is being prepared, before the wave prefab is
        // placed.
        battle = new BattleRig(stage: stage, prepare: env => env.Option.IsEffectActive = effects);
        pieces = new HudPieces(battle);
        return pieces.Place<WaveEffectManager>("Controllers/WaveEffects.prefab.yaml");
    }

    private T Begin<T>(T phase)
        where T : Phase
    {
        battle!.Controller.BeginPhase(phase);
        return phase;
    }

    private sealed class HeldBossStart : BossStartPhase
    {
        /// <summary>
        /// Holding here keeps the phase current and leaves its tasks for the test to start.
        /// </summary>
        public override System.Collections.IEnumerator Run() => Forever.Hold();
    }
}
