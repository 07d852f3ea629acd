using System.Collections;
using Battle.Controllers;
using Common.Tutorial;
using TutorialBattle.Phases;

namespace TutorialBattle;

/// <summary>Reports a lecture stage of a tutorial battle to the server with both fighters' automatic gauge charge paused meanwhile.</summary>
public static class TutorialStatusController
{
    public static IEnumerator SetTutorialStatus(BattleManager manager, TutorialStatus status)
    {
        ArgumentNullException.ThrowIfNull(manager);
        SetAutoCharge(manager, enabled: false);
        try
        {
            yield return Controller(manager).Tutorial.SetTutorialStatus(status);
        }
        finally
        {
            SetAutoCharge(manager, enabled: true);
        }
    }

    private static TutorialPhaseController Controller(BattleManager manager) =>
        manager.Phase as TutorialPhaseController ?? throw new InvalidOperationException("The battle is run by no tutorial controller.");

    /// <summary>Switches both fighters' automatic gauge charge on or off.</summary>
    public static void SetAutoCharge(BattleManager manager, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Env.Player.AutoChargeEnabled = enabled;
        if (manager.Env.Enemy is { } enemy)
        {
            enemy.AutoChargeEnabled = enabled;
        }
    }
}
