using Battle.Data;
using Engine.UI;

namespace Battle.Interface;

/// <summary>A phase whose attacks may end in a throw. Presentation observes it by this interface.</summary>
public interface IThrowAttackPhase
{
    /// <summary>Raised when a throw begins, whichever side throws, with its kind.</summary>
    UIEvent<MotionType> OnStartThrowMotion { get; }

    /// <summary>Raised when a throw is over, with its kind.</summary>
    UIEvent<MotionType> OnEndThrowMotion { get; }
}
