using System.Collections;
using Battle.Phases;

namespace Game.Tests.BattleScene.Header;

/// <summary>An end phase that stays current, so a test starts its tasks itself.</summary>
internal sealed class HeldEnd(bool isWin) : EndPhase(isWin)
{
    public override IEnumerator Run()
    {
        while (true)
        {
            yield return null;
        }
    }
}

/// <summary>A continue phase that stays current, so a test starts its tasks itself.</summary>
internal sealed class HeldContinue : ContinuePhase
{
    public override IEnumerator Run()
    {
        while (true)
        {
            yield return null;
        }
    }
}

/// <summary>A rush readied and then held, so a test raises its events itself.</summary>
internal sealed class HeldRush : RushPhase
{
    public override IEnumerator Run()
    {
        while (true)
        {
            yield return null;
        }
    }
}

/// <summary>A boss's round end that stays current, so a test starts its tasks itself.</summary>
internal sealed class HeldBossRoundEnd : BossRoundEndPhase
{
    public override IEnumerator Run()
    {
        while (true)
        {
            yield return null;
        }
    }
}
