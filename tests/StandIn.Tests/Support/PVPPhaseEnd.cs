namespace StandIn.Tests.Support;

/// <summary>What one client holds when a phase of a PVP battle ends, from its own side; the statuses as text, type, value and turns left.</summary>
public sealed record PVPPhaseEnd(string Phase, bool IsByPlayer, float PlayerHP, float EnemyHP, float PlayerSP, float EnemySP, float Clock,
    string PlayerStatus = "", string EnemyStatus = "")
{
    /// <summary>The same moment as the other client sees it: sides swapped.</summary>
    public PVPPhaseEnd Mirrored() => this with
    {
        IsByPlayer = !IsByPlayer, PlayerHP = EnemyHP, EnemyHP = PlayerHP, PlayerSP = EnemySP, EnemySP = PlayerSP,
        PlayerStatus = EnemyStatus, EnemyStatus = PlayerStatus,
    };
}
