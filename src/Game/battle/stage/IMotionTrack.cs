using Engine.UI;

namespace Battle.Stage;

/// <summary>A motion playing on a skeleton.</summary>
public interface IMotionTrack
{
    string Name { get; }

    /// <summary>Seconds into the motion; setting it jumps there.</summary>
    float Time { get; set; }

    float Length { get; }

    /// <summary>Raised with the event's name (such as "AttackHit") when the motion passes it.</summary>
    UIEvent<string> OnEvent { get; }

    /// <summary>Raised at the end of every pass.</summary>
    UIEvent OnComplete { get; }

    /// <summary>Raised when the motion is replaced.</summary>
    UIEvent OnEnd { get; }
}
