using System.Collections;
using Battle.Phases;
using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>The enemy fell in the second battle's free part: the talk passes over the segment it would have played, in one frame.</summary>
public sealed class TalkDemoSkipPhase : Phase, ISkipDemoPhase
{
    public UIEvent OnSkipDemo { get; private set; } = new();

    public override void Ready() => OnSkipDemo = new UIEvent();

    public override IEnumerator Run()
    {
        OnSkipDemo.Invoke();
        yield return null;
    }

    public override void Dispose()
    {
        OnSkipDemo.RemoveAllListeners();
        base.Dispose();
    }
}
