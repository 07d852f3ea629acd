using System.Collections;
using Battle.Phases;

namespace PVPBattle.Phases;

/// <summary>The extra attack of a PVP battle; for now it ends at once, reporting a success as a combo of no steps does.</summary>
public sealed class PVPExtraAttackPhase : ExtraAttackPhase, IPVPPhase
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
