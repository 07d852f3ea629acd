using System.Text.RegularExpressions;
using StandIn.Api;

namespace StandIn.Assets;

/// <summary>
/// GET of a bundle or the manifest at "/assetbundle/android/{file}", where the client's asset root points. Only plain
/// file names of the build are served (letters, digits, '-', '_' and one extension); anything else is 404. The
/// connection switches (delay, HTTP 500, dropped answer) act here as on the web API.
/// </summary>
public static partial class AssetEndpoint
{
    public const string Root = "/assetbundle/android";

    public static void Map(WebApplication app) =>
        app.MapGet(Root + "/{file}", (HttpContext http, string file, AssetStore store, ServerSwitches switches) => ServeAsync(http, file, store, switches));

    private static async Task ServeAsync(HttpContext http, string file, AssetStore store, ServerSwitches switches)
    {
        var state = switches.Current;
        await FileAnswer.DelayAsync(http, state);
        if (!await store.Ready)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }
        await FileAnswer.SendAsync(http, state, FileName().IsMatch(file) ? Path.Combine(store.Folder, file) : null, "application/octet-stream");
    }

    [GeneratedRegex("^[A-Za-z0-9_-]+\\.[a-z0-9]+$")]
    private static partial Regex FileName();
}
