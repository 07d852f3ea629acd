using Common;
using Engine;

namespace StandIn.Tests.Support;

/// <summary>Closes the rank-up window a result's rank gauge opened, pressing its OK (rank page, then reward page) a bounded number of times.</summary>
public static class RankUpWindow
{
    public const int MaxPresses = 3;

    public static void CloseIfOpen(UserRankControl? gauge, Action<GameObject> click)
    {
        ArgumentNullException.ThrowIfNull(click);
        for (var presses = 0; gauge is not null && gauge.GetIsOpenResultViewer(); presses++)
        {
            Assert.True(presses < MaxPresses, "The rank-up window did not close.");
            var window = gauge.ResultViewer!;
            click(window.ItemGroup is { ActiveSelf: true } ? window.ItemOkButton!.GameObject : window.OkButton!.GameObject);
        }
    }
}
