using Battle.Controllers;
using Engine.UI;

namespace Battle.Phases;

/// <summary>The moments every round's start has, the battle's first phase included: a fade-in and the round-start banner.</summary>
public sealed class RoundStartMoments : IDisposable
{
    public MutableTask FadeInTask { get; } = new();

    public MutableTask RoundStartEffectTask { get; } = new();

    public UIEvent OnEndFadeIn { get; } = new();

    public void Dispose() => OnEndFadeIn.RemoveAllListeners();
}
