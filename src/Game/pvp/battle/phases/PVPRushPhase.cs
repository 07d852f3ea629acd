using System.Collections;
using Battle.Phases;

namespace PVPBattle.Phases;

/// <summary>The rush of a PVP battle; for now it ends at once, and the turn passes after it.</summary>
public sealed class PVPRushPhase : RushPhase, IPVPPhase
{
    public IEnumerator SyncReady()
    {
        yield break;
    }

    public override IEnumerator Run()
    {
        yield break;
    }
}
