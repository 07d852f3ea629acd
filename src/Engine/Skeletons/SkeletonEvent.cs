namespace Engine.Skeletons;

/// <summary>One key of an animation's events: the event, when it fires (seconds into the animation) and its values.</summary>
public sealed record SkeletonEvent(EventData Data, float Time, int Int, float Float, string String)
{
    public string Name => Data.Name;
}
