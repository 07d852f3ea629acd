using Battle.Controllers;
using Battle.Data;

namespace Battle.Interface;

/// <summary>
/// Where a single-player battle keeps what it needs to resume: the snapshot of the running battle, written at the
/// starts of normal and boss battles, at every round start and after a continue, and the shared stage record.
/// </summary>
public interface IBattleInterruptStore
{
    void SaveInterruptData(BattleManager manager);

    /// <summary>The saved snapshot, or none when there is none or it cannot be read.</summary>
    BattleInterruptData? LoadInterruptData(BattleManager manager);

    void SaveShareStageData(ShareStageData data);
}
