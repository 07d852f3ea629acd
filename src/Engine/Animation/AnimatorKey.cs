namespace Engine.Animation;

/// <summary>A value of a track at a time in the state, in seconds.</summary>
public sealed class AnimatorKey
{
    public AnimatorKey()
    {
    }

    public AnimatorKey(float time, TrackValue value)
    {
        Time = time;
        Value = value;
    }

    public float Time { get; init; }

    public TrackValue Value { get; init; }
}
