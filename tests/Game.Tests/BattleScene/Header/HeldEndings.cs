using System.Collections;
using Battle.Phases;

namespace Game.Tests.BattleScene.Header;

/// <summary>A routine that never ends: held phases run it, so a test starts their tasks and raises their events itself.</summary>
internal static class Forever
{
    public static IEnumerator Hold()
    {
        while (true)
        {
            yield return null;
        }
    }
}

/// <summary>A battle's start held: a test raises its events.</summary>
internal sealed class HeldStart : NormalStartPhase
{
    public override IEnumerator Run() => Forever.Hold();
}

internal sealed class HeldEnd(bool isWin) : EndPhase(isWin)
{
    public override IEnumerator Run() => Forever.Hold();
}

internal sealed class HeldContinue : ContinuePhase
{
    public override IEnumerator Run() => Forever.Hold();
}

/// <summary>A rush readied (its events made) and then held.</summary>
internal sealed class HeldRush : RushPhase
{
    public override IEnumerator Run() => Forever.Hold();
}

internal sealed class HeldBossRoundEnd : BossRoundEndPhase
{
    public override IEnumerator Run() => Forever.Hold();
}
