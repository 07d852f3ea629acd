using System.Collections;
using Battle.Phases;

namespace PVPBattle.Phases;

/// <summary>The last phase of a PVP battle; for now it settles nothing with the other client before it ends.</summary>
public sealed class PVPEndPhase(bool isWin) : EndPhase(isWin), IPVPPhase
{
    public IEnumerator SyncReady()
    {
        yield break;
    }
}
