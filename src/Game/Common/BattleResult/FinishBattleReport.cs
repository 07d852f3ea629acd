using System.Collections;
using Battle.Interface;
using Orvik.SceneManagement;
using WebAPI;

namespace Common.BattleResult;

/// <summary>Sends a won battle's finish report and settles its saved interrupt data.</summary>
public static class FinishBattleReport
{
    /// <summary>
    /// Runs the finish routine of <paramref name="finish"/> for the battle of <paramref name="env"/>. Once the server
    /// has taken it, the interrupt data goes and <paramref name="onFinished"/> gets the answer; a failed call goes to
    /// the error event and keeps the interrupt data, so the won battle can be resumed and reported again instead of
    /// being lost.
    /// </summary>
    public static IEnumerator Send(FinishBattleData finish, IBattleEnvironment env, IBattleInterruptData interrupt, Action<FinishBattle.ResponseParams> onFinished)
    {
        ArgumentNullException.ThrowIfNull(finish);
        ArgumentNullException.ThrowIfNull(env);
        ArgumentNullException.ThrowIfNull(interrupt);
        ArgumentNullException.ThrowIfNull(onFinished);
        return Run(finish, env, interrupt, onFinished);
    }

    private static IEnumerator Run(FinishBattleData finish, IBattleEnvironment env, IBattleInterruptData interrupt, Action<FinishBattle.ResponseParams> onFinished)
    {
        yield return finish.Initialize(env);
        var call = finish.Data ?? throw new InvalidOperationException("The finish routine made no call.");
        if (call.Error is not null || call.Response is not { } response)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered without a response."));
            yield break;
        }
        interrupt.Delete();
        onFinished(response);
    }
}
