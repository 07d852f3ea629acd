using Battle.Controllers;
using Engine.UI;

namespace Battle.Interface;

/// <summary>The start of a round, the battle's first included. Presentation observes it by this interface.</summary>
public interface IRoundStartPhase
{
    /// <summary>The screen fades in.</summary>
    MutableTask FadeInTask { get; }

    /// <summary>The round-start banner.</summary>
    MutableTask RoundStartEffectTask { get; }

    UIEvent OnEndFadeIn { get; }
}
