using Common;

namespace PVPBattle.Controller;

/// <summary>
/// The log of one PVP battle: the entries the phases add as the battle runs, in that order, each seen from this
/// device's side. The battle scene sends it to the server when the battle is over.
/// </summary>
public sealed class BattleLogManager
{
    public List<BattleLogData> BattleLogList { get; } = [];

    public void AddLog(BattleLogType log, ParameterType paramType, int param, TargetType target) =>
        AddLog(new BattleLogData { T = log, P = paramType, V = param, O = target });

    public void AddLog(BattleLogData data) => BattleLogList.Add(data);

    /// <summary>An entry of the local player's side when <paramref name="byPlayer"/>, else of the rival's.</summary>
    public void AddLog(BattleLogType log, ParameterType paramType, int param, bool byPlayer) =>
        AddLog(log, paramType, param, byPlayer ? TargetType.Player : TargetType.Enemy);
}
