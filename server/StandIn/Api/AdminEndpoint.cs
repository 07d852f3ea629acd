using System.Net;
using System.Text.Json;

namespace StandIn.Api;

/// <summary>
/// The switches over HTTP, for tests that drive the server from another process: GET reads them, PUT replaces them
/// (JSON of <see cref="SwitchState"/>; unnamed switches are off), DELETE switches everything off. Loopback peers only.
/// </summary>
public static class AdminEndpoint
{
    public const string Path = "/_admin/switches";

    public static void Map(WebApplication app)
    {
        app.MapGet(Path, (HttpContext http, ServerSwitches switches) =>
            IsLoopback(http) ? Results.Json(switches.Current) : Results.StatusCode(StatusCodes.Status403Forbidden));
        app.MapPut(Path, async (HttpContext http, ServerSwitches switches) =>
        {
            if (!IsLoopback(http))
            {
                return Results.StatusCode(StatusCodes.Status403Forbidden);
            }
            SwitchState? state;
            try
            {
                state = await http.Request.ReadFromJsonAsync<SwitchState>(http.RequestAborted);
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException)
            {
                return Results.BadRequest(exception.Message);
            }
            if (state is null)
            {
                return Results.BadRequest();
            }
            switches.Current = state;
            return Results.Json(switches.Current);
        });
        app.MapDelete(Path, (HttpContext http, ServerSwitches switches) =>
        {
            if (!IsLoopback(http))
            {
                return Results.StatusCode(StatusCodes.Status403Forbidden);
            }
            switches.Reset();
            return Results.Json(switches.Current);
        });
    }

    private static bool IsLoopback(HttpContext http) => http.Connection.RemoteIpAddress is { } peer && IPAddress.IsLoopback(peer);
}
