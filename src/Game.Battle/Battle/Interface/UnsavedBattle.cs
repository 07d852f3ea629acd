using Battle.Controllers;
using Battle.Data;

namespace Battle.Interface;

/// <summary>The store of a battle whose host keeps no resume files, such as a headless one.</summary>
public sealed class UnsavedBattle : IBattleInterruptStore
{
    public static UnsavedBattle Instance { get; } = new();

    public void SaveInterruptData(BattleManager manager)
    {
    }

    public BattleInterruptData? LoadInterruptData(BattleManager manager) => null;

    public void SaveShareStageData(ShareStageData data)
    {
    }
}
