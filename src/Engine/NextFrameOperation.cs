namespace Engine;

/// <summary>An operation that is done once the next frame has begun.</summary>
public sealed class NextFrameOperation : AsyncOperation
{
    private readonly int frame = Time.FrameCount;

    public override bool IsDone => Time.FrameCount > frame;
}
