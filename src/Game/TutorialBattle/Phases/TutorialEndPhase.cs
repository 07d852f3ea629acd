using System.Collections;
using Battle.Controllers;
using Battle.Phases;

namespace TutorialBattle.Phases;

/// <summary>The close of a tutorial battle: the closing talk, then the usual victory.</summary>
public sealed class TutorialEndPhase(bool isWin) : EndPhase(isWin), ITalkDemoPhase
{
    public MutableTask TalkDemoTask { get; private set; } = new();

    public override void Ready()
    {
        base.Ready();
        TalkDemoTask = new MutableTask();
    }

    public override IEnumerator Run()
    {
        yield return TalkDemoTask.Start();
        yield return base.Run();
    }
}
