/*
 * Writes the common fields onto an existing answer in place, with version switches taking
 * precedence over the sample status and the codes and token supplied by the caller.
 */
using Orvik.WebAPI;
using StandIn.Content;

namespace StandIn.Api;

/// <summary>Fills the common fields every answer carries.</summary>
public sealed class Envelope(SampleContent content)
{
    public void Fill(ResponseBase response, SwitchState switches, ApiCall call, string? token, string resultCode, int errorCode)
    {
        var status = content.GameStatus;
        response.app_version_android = switches.RequiredAppVersion ?? status.app_version_android;
        response.server_version = switches.ServerVersion ?? status.server_version;
        // A time outside the int range throws here instead of wrapping.
        response.cur_time = checked((int)call.Now);
        // Full maintenance wins when both switches are on, giving 1, not 2.
        response.game_status = switches.Maintenance ? 1 : switches.FeatureMaintenance ? 2 : 0;
        response.result_code = resultCode;
        response.error_code = errorCode;
        response.app_version_ios = switches.RequiredAppVersion ?? status.app_version_ios;
        response.player_id = call.PlayerId ?? 0;
        response.token = token ?? string.Empty;
        // Feature maintenance alone leaves this text empty.
        response.maintenance_info_text = switches.Maintenance ? status.maintenance_info_text : string.Empty;
    }
}
