using PVPBattle.Phases;

namespace StandIn.Tests.Support;

/// <summary>The checks that both clients of a PVP battle held the same moment when a phase ended.</summary>
public static class PVPMoments
{
    /// <summary>The host's end of a phase against the guest's, the guest's already <see cref="PVPPhaseEnd.Mirrored"/>.</summary>
    public static void AssertSame(PVPPhaseEnd atHost, PVPPhaseEnd atGuest)
    {
        ArgumentNullException.ThrowIfNull(atHost);
        ArgumentNullException.ThrowIfNull(atGuest);
        Assert.Equal((atHost.Phase, atHost.IsByPlayer), (atGuest.Phase, atGuest.IsByPlayer));
        Assert.Equal(atHost.PlayerHP, atGuest.PlayerHP, 3);
        Assert.Equal(atHost.EnemyHP, atGuest.EnemyHP, 3);
        Assert.Equal(atHost.PlayerSP, atGuest.PlayerSP, 3);
        Assert.Equal(atHost.EnemySP, atGuest.EnemySP, 3);
        Assert.Equal((atHost.PlayerStatus, atHost.EnemyStatus), (atGuest.PlayerStatus, atGuest.EnemyStatus));
        // After an attack and at the end each copy has run its own clock since the last settling, as long as its own
        // phase lasted: apart by the frames the attacker's last messages took, more on a busy machine.
        Assert.Equal(atHost.Clock, atGuest.Clock, atHost.Phase is nameof(PVPAttackPhase) or nameof(PVPEndPhase) ? 3f : 0.0001f);
    }

    /// <summary>Every phase end both clients hold, in order: the same phases, each the same moment.</summary>
    public static void AssertSameRoad(PVPBattleSide host, PVPBattleSide guest)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(guest);
        Assert.Equal(host.Ends.Select(end => end.Phase), guest.Ends.Select(end => end.Phase));
        foreach (var (atHost, atGuest) in host.Ends.Zip(guest.Ends.Select(end => end.Mirrored())))
        {
            AssertSame(atHost, atGuest);
        }
    }
}
