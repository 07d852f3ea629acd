using StandIn.Api;

namespace StandIn.Assets;

/// <summary>
/// GET of a banner picture at "/static/banner/{file}", below the web-resources root: the home page's and the
/// limited-time events', as the asset build wrote them in the store's banner folder (requests wait for the build).
/// A name the build did not write is 404, and so is every banner while the store holds no build; the route's one
/// segment takes no folder. The connection switches act here as on the other file endpoints.
/// </summary>
public static class BannerEndpoint
{
    public const string Root = "/static/banner";

    public static void Map(WebApplication app) =>
        app.MapGet(Root + "/{file}", (HttpContext http, string file, AssetStore store, ServerSwitches switches) => ServeAsync(http, file, store, switches));

    private static async Task ServeAsync(HttpContext http, string file, AssetStore store, ServerSwitches switches)
    {
        var state = switches.Current;
        await FileAnswer.DelayAsync(http, state);
        var path = await store.Ready ? store.BannerFile(file) : null;
        await FileAnswer.SendAsync(http, state, path is null ? null : await File.ReadAllBytesAsync(path, http.RequestAborted), "image/png");
    }
}
