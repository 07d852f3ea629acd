using System.Collections;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using WebAPI;

namespace Common;

/// <summary>A call of the menu under the connecting indicator: its answer goes on when accepted, a refusal or a malformed answer to the error event.</summary>
public static class MenuCall
{
    public static IEnumerator Send<TRequest, TResponse>(WebAPI<TRequest, TResponse> call, Action<TResponse> answered)
        where TRequest : CommonRequest, new()
        where TResponse : ResponseBase
    {
        ArgumentNullException.ThrowIfNull(call);
        ArgumentNullException.ThrowIfNull(answered);
        call.Request.player_id = global::Data.PlayerData.Manager.Get()?.PlayerID ?? 0;
        using (CommonModule.ShowConnecting())
        {
            yield return call.Call();
        }
        if (call.Error is null && call.Response is { error_code: 0 } response)
        {
            try
            {
                answered(response);
            }
            catch (InvalidDataException malformed)
            {
                SceneController.OnError.Invoke(malformed);
            }
            yield break;
        }
        SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} was refused ({call.Response?.error_code.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "no answer"})."));
    }
}
