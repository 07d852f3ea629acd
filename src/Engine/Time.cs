/*
 * Forwards each read to the clock of World.Current at the moment of the call, so nothing is cached
 * here and the values follow whichever world is current; setting TimeScale writes through to that
 * same clock.
 */
namespace Engine;

/// <summary>The running world's clock.</summary>
public static class Time
{
    private static GameClock Clock => World.Current.Clock;

    public static int FrameCount => Clock.FrameCount;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float CurrentTime => (float)Clock.Seconds;

    /// <summary>Real seconds since start.</summary>
    public static float UnscaledTime => (float)Clock.UnscaledSeconds;

    public static float RealtimeSinceStartup => (float)Clock.UnscaledSeconds;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
