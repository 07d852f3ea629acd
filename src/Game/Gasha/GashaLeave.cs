using Common;

namespace Gasha;

/// <summary>What the lobby does before it leaves for a draw or the shop.</summary>
public static class GashaLeave
{
    /// <summary>Switches the date-line watch off for good: its notice must not interrupt the change, nor come back if the change is refused.</summary>
    public static void SwitchOffDateLine(CommonDailyUpdate? dailyUpdate)
    {
        if (dailyUpdate is null)
        {
            return;
        }
        dailyUpdate.CanSceneChange = false;
        dailyUpdate.Dispose();
    }
}
