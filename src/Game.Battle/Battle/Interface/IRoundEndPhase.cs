using Battle.Controllers;

namespace Battle.Interface;

/// <summary>The end of a won round that is not the last; the controller moves on to the next round after it.</summary>
public interface IRoundEndPhase
{
    /// <summary>The screen fades out.</summary>
    MutableTask FadeOutTask { get; }
}
