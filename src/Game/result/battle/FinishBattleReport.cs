using System.Collections;
using Battle.Interface;
using Orvik.SceneManagement;
using WebAPI;

namespace Result.Battle;

/// <summary>Sends a won battle's finish call and settles its saved interrupt data.</summary>
public static class FinishBattleReport
{
    /// <summary>
    /// Sends <paramref name="call"/>. Once the server has taken it, the interrupt data goes and <paramref name="onFinished"/>
    /// gets the answer; a failed call goes to the error event and keeps the interrupt data, so the won battle can be
    /// resumed and reported again instead of being lost.
    /// </summary>
    public static IEnumerator Send(FinishBattle call, IBattleInterruptData interrupt, Action<FinishBattle.ResponseParams> onFinished)
    {
        ArgumentNullException.ThrowIfNull(call);
        ArgumentNullException.ThrowIfNull(interrupt);
        ArgumentNullException.ThrowIfNull(onFinished);
        yield return call.Call();
        if (call.Error is not null || call.Response is not { } response)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered without a response."));
            yield break;
        }
        interrupt.Delete();
        onFinished(response);
    }
}
