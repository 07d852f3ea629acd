namespace Engine;

/// <summary>The frame clock of one world: scaled and unscaled time, advanced once per frame by the host.</summary>
public sealed class GameClock
{
    private float timeScale = 1f;

    /// <summary>Frames completed since the world started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Seconds { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledSeconds { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes scaled waits, timers and animations. Never reset by the engine.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of at least 0.");
    }

    internal void Advance(double unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledDelta;
        DeltaTime = (float)(unscaledDelta * timeScale);
        UnscaledSeconds += unscaledDelta;
        Seconds += unscaledDelta * timeScale;
    }
}
