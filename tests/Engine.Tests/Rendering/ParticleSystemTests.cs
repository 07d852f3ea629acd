/*
 * Runs particle emitters in a headless host with frames of 1/60 s and checks counts, ages and
 * states against rate × time. Each test creates its own host first, then an emitter through the
 * Emitter helper, and advances by host.Step or by calling Simulate directly. The cases cover
 * repeatable runs, steady counts, time scale, looping, pausing and stopping, manual bursts,
 * prewarming and the placing of births. One case also renders the particles through a
 * RecordingDevice.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    static ParticleSystemTests() => Log.SilenceConsole();

    [Fact]
    public void An_emitter_has_the_same_particles_with_the_same_ages_and_places_after_the_same_frames_in_every_run()
    {
        // Each run has a host of its own, so equal results mean that the random draws do not
        // depend on what ran before.
        var first = Run(frames: 45);
        var second = Run(frames: 45);

        Assert.Equal(first, second);
        // 30 a second for 0.75 s: the 22nd whole particle comes at frame 44 (float steps of 1/60 s).
        Assert.Equal(22, first.Count);
        // At 30 a second each frame adds half a particle, so the first whole one comes at frame 2
        // and has aged 43 frames by frame 45.
        Assert.Equal(43f / 60f, first[0].Age, 4);

        static List<Particle> Run(int frames)
        {
            using var host = new HeadlessHost();
            var system = Emitter(rate: 30f, lifetime: 2f);
            system.ShapeAngle = 40f;
            system.ShapeRadius = 0.5f;
            host.Step(frames);
            // The particles are copied into a new list before the host is disposed on return.
            return [.. system.Particles];
        }
    }

    // Once the first particles die the count stays at rate × lifetime, rounded up (10 a second for 0.25 s: ages 0, 0.1
    // and 0.2); a particle born exactly a lifetime ago may survive by a float step.
    [Theory]
    [InlineData(30f, 1f, 30, 15, 15)]
    [InlineData(30f, 1f, 120, 30, 31)]
    [InlineData(10f, 0.25f, 120, 3, 3)]
    [InlineData(0f, 1f, 60, 0, 0)]
    public void A_constant_rate_holds_rate_times_lifetime_particles_once_the_first_ones_die(float rate, float lifetime, int frames, int least, int most)
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate, lifetime);

        host.Step(frames);

        // Thirty frames are 0.5 s, so 30 a second gives 15 particles before any dies. By 120
        // frames, or 2 s, births and deaths balance.
        Assert.InRange(system.ParticleCount, least, most);
        Assert.All(system.Particles, p => Assert.InRange(p.Age, 0f, lifetime));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 11)]
    public void At_time_scale_zero_only_a_system_on_real_time_goes_on(bool unscaled, int count)
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 60f, lifetime: 1f);
        system.UseUnscaledTime = unscaled;
        Time.TimeScale = 0f;

        // Eleven frames at 60 a second are one birth a frame on real time. On game time a scale of
        // zero means no time passes, so none is born.
        host.Step(11);

        Assert.Equal(count, system.ParticleCount);
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_emitting_after_its_duration_and_stops_playing_when_its_last_particle_dies()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 60f, lifetime: 0.5f);
        system.Loop = false;
        system.Duration = 0.5f;

        // The duration of 0.5 s is 30 frames; one more puts the system past it. At 60 a second it
        // can have emitted 30 at most.
        host.Step(31);
        Assert.False(system.IsEmitting);
        var count = system.ParticleCount;
        Assert.InRange(count, 28, 30);
        host.Step(5);
        // Emitting and playing are separate states: the system goes on playing while particles
        // remain, though their number already falls at 36 frames, 0.6 s.
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount < count);
        // This makes 66 frames, 1.1 s, beyond the 0.5 s of emission plus the 0.5 s that the last
        // particle lives.
        host.Step(30);
        Assert.Equal((0, false, true), (system.ParticleCount, system.IsPlaying, system.IsStopped));
    }

    [Fact]
    public void Pause_freezes_the_particles_play_resumes_and_stop_lets_them_finish_or_clears_them()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 60f, lifetime: 1f);
        host.Step(10);
        system.Pause();
        var frozen = system.Particles.ToArray();
        host.Step(10);
        Assert.Equal(frozen, system.Particles);
        Assert.True(system.IsPaused);

        system.Play();
        host.Step(1);
        // One frame adds 1/60 s to the age; the ten paused frames are not caught up.
        Assert.Equal(frozen[0].Age + 1f / 60f, system.Particles[0].Age, 5);

        system.Stop();
        var left = system.ParticleCount;
        host.Step(1);
        // A plain stop ends births but leaves the system playing. The oldest particle is far below
        // its lifetime of 1 s, so the count holds.
        Assert.Equal((false, true, left), (system.IsEmitting, system.IsPlaying, system.ParticleCount));
        system.Play();
        // Playing after a stop starts the clock again from 0, unlike playing after a pause.
        Assert.Equal((true, 0f), (system.IsEmitting, system.Time));
        system.Stop(clear: true);
        Assert.Equal((0, false), (system.ParticleCount, system.IsPlaying));
    }

    [Fact]
    public void A_burst_emitted_at_a_press_runs_on_real_time_through_simulate_while_the_game_stands_still()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 12f, lifetime: 1f, playOnAwake: false);
        system.SimulationSpace = ParticleSystemSimulationSpace.World;
        host.Step(1);
        Time.TimeScale = 0f;

        // A burst needs no playing system. The rate serves here just as a count, 12.
        system.Emit((int)system.EmissionRate);
        for (var i = 0; i < 30; i++)
        {
            host.Step(1);
            // With restart off, each call continues from the current state; a restart would
            // discard the burst.
            system.Simulate(Time.UnscaledDeltaTime, withChildren: true, restart: false);
        }

        Assert.Equal(12, system.ParticleCount);
        // Thirty calls of 1/60 s make 0.5 s. The host's own steps must add nothing, since game
        // time stands still.
        Assert.Equal(0.5f, system.Particles[0].Age, 4);
        Assert.False(system.IsPlaying);
        // 0.5 + 0.6 = 1.1 s, past the lifetime of 1 s. No new particles replace the dead ones,
        // because the system is not playing.
        system.Simulate(0.6f, restart: false);
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_burst_emitted_into_a_system_that_does_not_play_ages_fades_and_is_gone_after_its_lifetime(bool paused)
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 12f, lifetime: 0.5f, playOnAwake: false);
        system.SimulationSpace = ParticleSystemSimulationSpace.World;
        host.Step(1);

        system.Emit(12);
        if (paused)
        {
            system.Pause();
        }
        host.Step(15);

        if (paused)
        {
            Assert.Equal((12, 0f), (system.ParticleCount, system.Particles[0].Age));
            // Play lifts the pause, and the stop right after it prevents new births, with no step
            // between them. The burst is then free to age out.
            system.Play();
            system.Stop();
        }
        else
        {
            Assert.Equal(12, system.ParticleCount);
            Assert.Equal(0.25f, system.Particles[0].Age, 4);
            Assert.True(system.ColorOf(system.Particles[0]).A < system.StartColor.A);
        }
        // Either way the burst gets 31 frames of ageing, 0.517 s against a lifetime of 0.5 s: 31
        // after the pause, or 15 + 16 without one.
        host.Step(paused ? 31 : 16);
        Assert.Equal((0, false), (system.ParticleCount, system.IsPlaying));
    }

    [Fact]
    public void Emit_stops_at_the_particle_limit_and_simulate_from_a_restart_replays_the_same_draws()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 20f, lifetime: 5f, playOnAwake: false);
        system.MaxParticles = 8;
        system.Emit(20);
        Assert.Equal(8, system.ParticleCount);

        system.Play();
        // Simulate restarts unless told otherwise, so both calls begin from the same empty state
        // and repeat the same draws. One second at 20 a second would give 20 particles, but the
        // limit holds them at 8. The system is left paused.
        system.Simulate(1f);
        var first = system.Particles.ToArray();
        system.Simulate(1f);

        Assert.Equal(first, system.Particles);
        Assert.Equal(8, first.Length);
        Assert.True(system.IsPaused);
    }

    [Fact]
    public void World_particles_stay_where_they_were_born_and_local_ones_move_with_their_emitter()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var world = Emitter(rate: 0f, lifetime: 5f, playOnAwake: false);
        world.SimulationSpace = ParticleSystemSimulationSpace.World;
        // Without speed the particles do not move by themselves, so a difference on screen can
        // come from moving the emitters alone.
        world.StartSpeed = 0f;
        var local = Emitter(rate: 0f, lifetime: 5f, playOnAwake: false);
        local.StartSpeed = 0f;
        var tint = new Material("dust");
        tint.SetColor(Material.TintColorProperty, new Color(1f, 0.5f, 0.25f));
        local.GetComponent<ParticleSystemRenderer>()!.Material = tint;
        host.Step(1);
        world.Emit(1);
        local.Emit(1);
        // The emitters move after the births; world particles must ignore this and local ones must
        // follow.
        world.Transform.Position = new Vector3(1f, 0f, 0f);
        local.Transform.Position = new Vector3(1f, 0f, 0f);
        var device = new RecordingDevice();

        FrameRenderer.Render(host.World, device);

        // 100 screen points a unit: the world particle is still at the screen centre, the local one a unit right of it.
        Assert.Equal([640f, 740f], device.Quads.Select(q => MathF.Round((q.Corners[0].X + q.Corners[2].X) / 2f, 3)));
        // The emitter created first is drawn first and has no material set; the tint belongs to
        // the local one.
        Assert.Equal([null, tint], device.Quads.Select(q => q.Material));
        // Twenty points at 100 a unit make the particle 0.2 units wide.
        Assert.Equal(20f, device.Quads[0].Corners[2].X - device.Quads[0].Corners[0].X, 3);
    }

    [Fact]
    public void A_prewarmed_emitter_opens_at_its_steady_count_with_every_age_and_plays_on_from_there()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 30f, lifetime: 1f, playOnAwake: false);

        // Three seconds are three lifetimes, so the first particles have long died and the count
        // has settled at 30 × 1, or one more by a float step.
        system.Prewarm(3f);

        Assert.InRange(system.ParticleCount, 30, 31);
        Assert.InRange(system.Particles.Min(p => p.Age), 0f, 0.05f);
        Assert.InRange(system.Particles.Max(p => p.Age), 0.95f, 1f);
        var oldest = system.Particles.Max(p => p.Age);
        host.Step(1);
        // Unlike Simulate, prewarming leaves the system playing and not paused, even though it was
        // not set to play on awake.
        Assert.True(system is { IsPlaying: true, IsPaused: false, IsEmitting: true });
        Assert.InRange(system.ParticleCount, 30, 31);
        // After a step the oldest particle is either 1/60 s older or has died and left a younger
        // one as the oldest, so an unchanged age would mean that the system stands still.
        Assert.NotEqual(oldest, system.Particles.Max(p => p.Age));
    }

    [Fact]
    public void A_line_emitter_spreads_its_births_along_its_local_x_axis_and_nowhere_else()
    {
        using var host = new HeadlessHost();
        var system = Emitter(rate: 0f, lifetime: 5f, playOnAwake: false);
        (system.ShapeAngle, system.ShapeLength) = (0f, 100f);

        // No step follows, so the positions are those at birth. With 200 even draws, the chance of
        // missing an outer tenth of the line is 0.9 to the power of 200, below one in a billion.
        system.Emit(200);

        Assert.All(system.Particles, p => Assert.Equal((0f, 0f), (p.Position.Y, p.Position.Z)));
        Assert.All(system.Particles, p => Assert.InRange(p.Position.X, -50f, 50f));
        // Both ends of the line are reached, not one point or one half.
        Assert.InRange(system.Particles.Min(p => p.Position.X), -50f, -40f);
        Assert.InRange(system.Particles.Max(p => p.Position.X), 40f, 50f);
    }

    /// <summary>
    /// The object is switched off while it is built, so that rate, lifetime and PlayOnAwake are in
    /// place when it wakes. Adding the component to an active object could start it with its
    /// default values.
    /// </summary>
    private static ParticleSystem Emitter(float rate, float lifetime, bool playOnAwake = true)
    {
        var gameObject = new GameObject("Emitter");
        gameObject.SetActive(false);
        var system = gameObject.AddComponent<ParticleSystem>();
        system.EmissionRate = rate;
        system.StartLifetime = lifetime;
        system.PlayOnAwake = playOnAwake;
        gameObject.SetActive(true);
        return system;
    }
}
