using Battle.Controllers;
using Battle.Data;
using Battle.Interface;

namespace Game.Tests.Battle;

/// <summary>Resume files that keep what was saved: the snapshot's round and the player's HP, and the shared record's resumable flag.</summary>
internal sealed class RecordedSaves : IBattleInterruptStore
{
    public List<string> Saved { get; } = [];

    public void SaveInterruptData(BattleManager manager) =>
        Saved.Add($"snapshot round {manager.Round.CurrentRound} hp {manager.Env.Player.Params.CurrentHP.Value:0.##}");

    public BattleInterruptData? LoadInterruptData(BattleManager manager) => null;

    public void SaveShareStageData(ShareStageData data) => Saved.Add($"share resumable {data.IsInterruptEnable}");
}
