using System.Collections;

namespace PVPBattle.Phases;

/// <summary>A PVP phase that settles its starting data with the other client before its routine runs.</summary>
public interface IPVPPhase
{
    /// <summary>The routine the controller runs between the phase's barrier and its announcement.</summary>
    IEnumerator SyncReady();
}
