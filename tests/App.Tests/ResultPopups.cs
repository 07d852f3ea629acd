using Engine;
using Engine.Automation;
using Result.Common;

namespace App.Tests;

/// <summary>The result's reward popups as a player meets them: each waits for its OK, and the sequence goes on after the last.</summary>
internal static class ResultPopups
{
    /// <summary>The popups, in the order the result plays them.</summary>
    public static readonly string[] Names = ["SkillGet", "AutoSell", "Rental", "ClearItem"];

    /// <summary>
    /// Steps until the play sequence ends or a defeat tip opens, pressing OK on every reward popup on the way and
    /// handing each open popup's name to <paramref name="seen"/> first; returns the names in the order met.
    /// </summary>
    public static List<string> StepThrough(GameDriver driver, ResultManager manager, int maxFrames, Action<string>? seen = null)
    {
        var met = new List<string>();
        while (true)
        {
            StandInProcess.StepUntil(driver, () => manager.IsPlayEnded || TipShown() || Open() is not null, maxFrames);
            if (Open() is not { } popup)
            {
                return met;
            }
            driver.Step(20);
            seen?.Invoke(popup);
            met.Add(popup);
            driver.Click($"ResultScene/{popup}/Window/OK");
            driver.Step(3);
        }
    }

    private static string? Open() => Names.FirstOrDefault(name => GameObject.Find($"ResultScene/{name}") is { ActiveSelf: true });

    private static bool TipShown() => GameObject.Find("ResultScene/LoseTips") is { ActiveSelf: true };
}
