namespace StandIn.Tests.Support;

/// <summary>What one client holds when a phase of a PVP battle ends, from its own side.</summary>
public sealed record PvpPhaseEnd(string Phase, bool IsByPlayer, float PlayerHP, float EnemyHP, float PlayerSP, float EnemySP, float Clock)
{
    /// <summary>The same moment as the other client sees it: sides swapped.</summary>
    public PvpPhaseEnd Mirrored() => this with { IsByPlayer = !IsByPlayer, PlayerHP = EnemyHP, EnemyHP = PlayerHP, PlayerSP = EnemySP, EnemySP = PlayerSP };
}
