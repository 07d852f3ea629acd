using WebAPI;

namespace PVPTop;

/// <summary>A past battle and the log the server kept of it, as the JSON text it sent.</summary>
public sealed record BattleLog(GetPvpHistory.PvpHistoryItem Entry, string Text);
