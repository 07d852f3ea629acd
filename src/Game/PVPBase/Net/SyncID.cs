namespace PVPBase.Net;

/// <summary>The barrier points of a PVP battle, sent as a barrier's id.</summary>
public enum SyncID
{
    /// <summary>No barrier of the battle uses it.</summary>
    AttackEnd = 1,
    ExtraAttackEnd = 2,
    RushEnd = 3,
    StartText = 4,
    CounterSkill = 5,
    BeginPhase = 6,
    LoadComplete = 7,
}
