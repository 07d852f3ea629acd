namespace Engine;

/// <summary>Waits for a span of scaled time; frozen while the time scale is 0. One instance may be yielded many times.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
