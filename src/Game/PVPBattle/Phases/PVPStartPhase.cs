using System.Collections;
using Battle.Phases;
using PVPBase.Net;

namespace PVPBattle.Phases;

/// <summary>
/// The opening of a PVP battle: the single-player opening, except that both clients show the start text together,
/// once both have passed the UI fade-in and the pause; nothing is saved to resume from.
/// </summary>
public sealed class PVPStartPhase : NormalStartPhase
{
    protected override bool SavesSnapshot => false;

    protected override IEnumerator BeforeStartText()
    {
        yield return PVPPhaseController.Of(Hub).InGameNet.Sync(SyncID.StartText);
    }
}
