using Engine;

namespace Orvik.SceneManagement;

/// <summary>An operation that is done once the next frame has begun.</summary>
internal sealed class NextFrameOperation : AsyncOperation
{
    private readonly int frame = Time.FrameCount;

    public override bool IsDone => Time.FrameCount > frame;
}
