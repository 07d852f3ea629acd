using Battle.Controllers;
using Engine.UI;

namespace Battle.Interface;

/// <summary>The battle's first phase: the normal, boss and plain start phases. Presentation observes it by this interface.</summary>
public interface IStartPhase
{
    /// <summary>The camera presents the enemy.</summary>
    MutableTask BossCameraTask { get; }

    /// <summary>The battle UI fades in.</summary>
    MutableTask UIFadeInTask { get; }

    /// <summary>The battle-start banner.</summary>
    MutableTask StartEffectTask { get; }

    UIEvent OnStartUIFadeIn { get; }

    UIEvent OnEndUIFadeIn { get; }

    UIEvent OnStartTextEffect { get; }
}
