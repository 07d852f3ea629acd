using Battle.Controllers;
using BattleHarness;
using Common;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Result.Common;

namespace StandIn.Tests.Road;

/// <summary>What the headless roads do in and after a battle: press through it as a player does, and leave its result.</summary>
internal static class RoadBattles
{
    private const int Long = 60 * 240;
    private const int BattleFrames = 60 * 60 * 8;

    /// <summary>
    /// Taps the markers and talks and plays the cards of <paramref name="manager"/>'s battle until its result shows,
    /// the player's fighter falls (the continue offer is left standing) or an error arrives.
    /// </summary>
    public static void PressThrough(IHost host, BattleManager manager, List<Exception> errors)
    {
        using var cards = new CardPlayer(manager);
        new PointerTapper(host).StepUntil(() =>
        {
            TalkTapper.TapTalk();
            return GameObject.FindObjectOfType<ResultManager>() is not null || manager.Env.Player.Params.CurrentHP.Value <= 0 || errors.Count > 0;
        }, BattleFrames);
    }

    /// <summary>Plays the result screen through, answering its pop-ups and help, and presses the button at <paramref name="path"/>.</summary>
    public static void LeaveResult(FirstRunRoad road, GameDriver driver, string path)
    {
        road.Until(() => GameObject.FindObjectOfType<ResultManager>() is { IsPlayEnded: true } result
            && (!result.IsDescriptionActive || (result.IsDescriptionEnded && result.DescriptionWindow is not { GameObject.ActiveInHierarchy: true }))
            && GameObject.Find(path) is { ActiveInHierarchy: true } && !CommonModule.IsAnyLocked || HurriedResult.Tap(), Long);
        driver.Step(10);
        driver.Click(path);
    }
}
