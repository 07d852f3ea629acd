using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// Emits particles from its object's place into a cone around its local up axis and moves them on. While it plays it
/// emits <see cref="EmissionRate"/> particles a second (whole particles; the fraction carries over to the next frame)
/// for <see cref="Duration"/> seconds, again and again when it loops, and advances in Update on scaled time (or real
/// time when <see cref="UseUnscaledTime"/>); <see cref="Emit"/> adds particles at once in any state, which age and go
/// whether it plays or not, and
/// <see cref="Simulate"/> advances by a time of the caller's. Draws come from a generator of its own seeded by
/// <see cref="RandomSeed"/>, so counts, ages and places are the same in every run, headless or not. Its
/// <see cref="ParticleSystemRenderer"/> (added when missing) draws it, or inside a canvas its <see cref="UI.UIParticle"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;
    private const float PrewarmStep = 1f / 60f;

    private readonly List<Particle> particles = [];
    private Random? random;
    private int randomSeed = 1;
    private float emissionDebt;
    private bool started;

    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Starts playing in the first frame the object is active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public float StartLifetime { get; set; } = 1f;

    /// <summary>World units a second along the particle's direction.</summary>
    public float StartSpeed { get; set; } = 2f;

    /// <summary>A particle's width and height in world units at birth.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>The size at the end of life, as a factor of <see cref="StartSize"/>.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of life; colours blend from <see cref="StartColor"/> over the particle's life.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Earth's gravity times this pulls particles down the world's y axis.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles a second while the system plays (a constant rate).</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>The half-angle of the cone particles leave in, in degrees around the local up axis.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Particles are born up to this far from the centre, along their direction.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Particles are born along a line of this length through the centre on the local x axis (a row of fire along a floor); 0 is a point.</summary>
    public float ShapeLength { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public ParticleSystemSimulationSpace SimulationSpace { get; set; } = ParticleSystemSimulationSpace.Local;

    public bool UseUnscaledTime { get; set; }

    /// <summary>The seed of the system's draws, taken again at every restart.</summary>
    public int RandomSeed
    {
        get => randomSeed;
        set
        {
            randomSeed = value;
            random = null;
        }
    }

    /// <summary>True from <see cref="Play"/> until stopped and every particle is gone; a paused system is still playing.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsStopped => !IsPlaying;

    /// <summary>True while playing and within its duration (or looping), until <see cref="Stop"/>.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current pass of <see cref="Duration"/>.</summary>
    public float Time { get; private set; }

    public int ParticleCount => particles.Count;

    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>A particle's size now: the start size scaled towards <see cref="EndSizeScale"/> over its life.</summary>
    public float SizeOf(Particle particle) => StartSize * (1f + ((EndSizeScale - 1f) * particle.NormalizedAge));

    /// <summary>A particle's colour now: from <see cref="StartColor"/> to <see cref="EndColor"/> over its life.</summary>
    public Color ColorOf(Particle particle) => Color.Lerp(StartColor, EndColor, particle.NormalizedAge);

    /// <summary>Starts playing (from time 0 when stopped, live particles kept), resumes a paused system, and leaves one that emits going on.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static s => s.PlaySelf());

    /// <summary>Freezes the system and its particles until <see cref="Play"/>.</summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, static s => s.IsPaused = s.IsAlive);

    /// <summary>Stops emitting; live particles finish their lives, or go at once with <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => ForEach(withChildren, s => s.StopSelf(clear));

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s.particles.Clear());

    /// <summary>
    /// Adds <paramref name="count"/> particles at once, whatever the state, up to <see cref="MaxParticles"/>; in a
    /// system that does not play they live their lives all the same.
    /// </summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            particles.Add(NewParticle());
        }
    }

    /// <summary>
    /// Advances by <paramref name="seconds"/> (from a fresh start when <paramref name="restart"/>: no particles, time
    /// 0, the seed taken again). It emits only while the system emits; a system with anything to advance is left
    /// paused, so its own update does not advance it too.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true) => ForEach(withChildren, s => s.SimulateSelf(seconds, restart));

    /// <summary>
    /// Plays from a fresh start as if it had already been playing for <paramref name="seconds"/>, advanced in steps of
    /// a 60th of a second so its particles stand at every age a steady run gives them (a screen that opens full of
    /// dust, not with one burst of it).
    /// </summary>
    public void Prewarm(float seconds, bool withChildren = true) => ForEach(withChildren, s => s.PrewarmSelf(seconds));

    protected override void Awake()
    {
        if (GetComponent<ParticleSystemRenderer>() is null && GetComponent<UI.UIParticle>() is null)
        {
            AddComponent<ParticleSystemRenderer>();
        }
    }

    protected override void Start()
    {
        if (PlayOnAwake && !started)
        {
            PlaySelf();
        }
    }

    protected override void Update()
    {
        if (IsAlive && !IsPaused)
        {
            Advance(UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);
        }
    }

    // Playing, or holding particles of a burst that still have to age and go.
    private bool IsAlive => IsPlaying || particles.Count > 0;

    private void PlaySelf()
    {
        started = true;
        if (IsPlaying && (IsEmitting || IsPaused))
        {
            IsPaused = false;
            return;
        }
        IsPlaying = true;
        IsPaused = false;
        IsEmitting = true;
        Time = 0f;
        emissionDebt = 0f;
    }

    private void StopSelf(bool clear)
    {
        IsEmitting = false;
        IsPaused = false;
        if (clear)
        {
            particles.Clear();
        }
        IsPlaying = particles.Count > 0;
    }

    private void PrewarmSelf(float seconds)
    {
        StopSelf(clear: true);
        random = null;
        PlaySelf();
        for (var left = seconds; left > 0f; left -= PrewarmStep)
        {
            Advance(Math.Min(PrewarmStep, left));
        }
    }

    private void SimulateSelf(float seconds, bool restart)
    {
        if (restart)
        {
            particles.Clear();
            random = null;
            Time = 0f;
            emissionDebt = 0f;
        }
        Advance(seconds);
        IsPaused = IsAlive;
    }

    private void Advance(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }
        var pull = new Vector3(0f, -Gravity * GravityModifier * seconds, 0f);
        if (SimulationSpace == ParticleSystemSimulationSpace.Local && Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal))
        {
            pull = Vector3.TransformNormal(pull, toLocal);
        }
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            var age = p.Age + seconds;
            if (age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            var velocity = p.Velocity + pull;
            particles[i] = p with { Age = age, Velocity = velocity, Position = p.Position + velocity * seconds };
        }
        if (IsEmitting)
        {
            var emitting = Loop ? seconds : Math.Min(seconds, Duration - Time);
            emissionDebt += EmissionRate * Math.Max(emitting, 0f);
            var count = (int)emissionDebt;
            emissionDebt -= count;
            Emit(count);
            Time += seconds;
            if (Time >= Duration)
            {
                if (Loop && Duration > 0f)
                {
                    Time %= Duration;
                }
                else
                {
                    IsEmitting = false;
                }
            }
        }
        if (!IsEmitting && particles.Count == 0)
        {
            IsPlaying = false;
            IsPaused = false;
        }
    }

    private Particle NewParticle()
    {
        var random = this.random ??= new Random(randomSeed);
        var azimuth = random.NextSingle() * MathF.Tau;
        var polar = random.NextSingle() * ShapeAngle * (MathF.PI / 180f);
        var direction = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
        var offset = direction * (ShapeRadius * random.NextSingle());
        if (ShapeLength > 0f)
        {
            offset.X += (random.NextSingle() - 0.5f) * ShapeLength;
        }
        var velocity = direction * StartSpeed;
        if (SimulationSpace == ParticleSystemSimulationSpace.World)
        {
            var matrix = Transform.LocalToWorldMatrix;
            return new Particle(Vector3.Transform(offset, matrix), Vector3.TransformNormal(velocity, matrix), 0f, StartLifetime);
        }
        return new Particle(offset, velocity, 0f, StartLifetime);
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        foreach (var system in GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            action(system);
        }
    }
}
