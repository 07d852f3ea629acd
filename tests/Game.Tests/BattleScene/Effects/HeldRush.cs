using System.Collections;
using Battle.Phases;

namespace Game.Tests.BattleScene.Effects;

/// <summary>A rush that stays current until the test is done with it; its events are raised by hand.</summary>
internal sealed class HeldRush : RushPhase
{
    public override IEnumerator Run()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>One counted tap, as the tap area reports it.</summary>
    public void Tap()
    {
        Data.TapCount++;
        OnTap.Invoke();
    }
}
