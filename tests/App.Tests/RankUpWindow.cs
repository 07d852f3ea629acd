using Common;
using Engine.Automation;

namespace App.Tests;

/// <summary>Closes the rank-up window a result's rank gauge opened, clicking its OK (rank page, then reward page) a bounded number of times.</summary>
internal static class RankUpWindow
{
    public const int MaxPresses = 3;

    public static void CloseIfOpen(GameDriver driver, UserRankControl? gauge)
    {
        for (var presses = 0; gauge is not null && gauge.GetIsOpenResultViewer(); presses++)
        {
            Assert.True(presses < MaxPresses, "The rank-up window did not close.");
            var window = gauge.ResultViewer!;
            driver.Click(window.ItemGroup is { ActiveSelf: true } ? window.ItemOkButton!.GameObject : window.OkButton!.GameObject);
            driver.Step(5);
        }
    }
}
