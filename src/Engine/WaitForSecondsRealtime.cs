namespace Engine;

/// <summary>Waits for a span of real time, whatever the time scale. One instance may be yielded many times.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
