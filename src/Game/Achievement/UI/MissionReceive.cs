using System.Collections;
using Common;
using Orvik.SceneManagement;
using WebAPI;

namespace Achievement.UI;

/// <summary>The mission claims' one road to the server: the call under the connecting indicator and how it ends.</summary>
public static class MissionReceive
{
    /// <summary>
    /// Sends the claim; the renewal refusal opens the scene's dialog and any other failure goes to the application's
    /// error event. Only a received claim's answer reaches <paramref name="received"/>.
    /// </summary>
    public static IEnumerator Send(ReceiveMissionReward call, Action<ReceiveMissionReward.ResponseParams> received)
    {
        ArgumentNullException.ThrowIfNull(call);
        ArgumentNullException.ThrowIfNull(received);
        using (CommonModule.ShowConnecting())
        {
            yield return call.Call();
        }
        switch (MissionClaim.Outcome(call.Error, call.Response))
        {
            case MissionClaimOutcome.MissionsRenewed:
                AchievementScene.SetEndDailyWindow();
                break;
            case MissionClaimOutcome.Failed:
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException("The mission claim came without an answer."));
                break;
            default:
                received(call.Response!);
                break;
        }
    }
}
