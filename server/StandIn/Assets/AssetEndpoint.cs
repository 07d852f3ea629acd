using System.Security.Cryptography;
using Microsoft.Net.Http.Headers;
using StandIn.Api;

namespace StandIn.Assets;

/// <summary>
/// GET of a bundle or the manifest at "/assetbundle/android/{file}", where the client's asset root points. Only plain
/// file names of the build are served (letters, digits, '-', '_' and one extension); anything else is 404. Each file
/// carries an entity tag of its content, and a request naming that tag in "If-None-Match" is answered 304 without
/// the file. The connection switches (delay, HTTP 500, dropped answer) act here as on the web API, on one file alone
/// when they name it.
/// </summary>
public static class AssetEndpoint
{
    public const string Root = "/assetbundle/android";

    public static void Map(WebApplication app) =>
        app.MapGet(Root + "/{file}", (HttpContext http, string file, AssetStore store, ServerSwitches switches) => ServeAsync(http, file, store, switches));

    private static async Task ServeAsync(HttpContext http, string file, AssetStore store, ServerSwitches switches)
    {
        var state = switches.Current.For(file);
        await FileAnswer.DelayAsync(http, state);
        if (!await store.Ready)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }
        var path = store.BundleFile(file);
        var bytes = path is not null ? await File.ReadAllBytesAsync(path, http.RequestAborted) : null;
        if (bytes is not null)
        {
            var tag = new EntityTagHeaderValue($"\"{Convert.ToHexStringLower(SHA256.HashData(bytes))[..32]}\"");
            http.Response.GetTypedHeaders().ETag = tag;
            if (!state.Http500 && !state.DropConnection && http.Request.GetTypedHeaders().IfNoneMatch.Any(held => held.Compare(tag, useStrongComparison: false)))
            {
                http.Response.StatusCode = StatusCodes.Status304NotModified;
                return;
            }
        }
        await FileAnswer.SendAsync(http, state, bytes, "application/octet-stream");
    }
}
