using Engine.UI;
using WebAPI;

namespace PVPTop;

/// <summary>
/// Where a history entry's log goes once it is fetched: the battle-log pop-up listens to <see cref="Opened"/> and
/// shows it. Without a listener a fetched log opens nothing.
/// </summary>
public sealed class BattleLogOpener
{
    public UIEvent<BattleLog> Opened { get; } = new();

    public void Open(GetPvpHistory.PvpHistoryItem entry, string text)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(text);
        Opened.Invoke(new BattleLog(entry, text));
    }
}
