using StandIn.Api;

namespace StandIn.Assets;

/// <summary>
/// GET of a home-page banner picture at "/static/banner/{file}", below the web-resources root. The pictures are the
/// asset builder's (<see cref="BannerPictures"/>); a name the builder does not draw is 404, and the route's one
/// segment takes no folder. The connection switches act here as on the other file endpoints.
/// </summary>
public static class BannerEndpoint
{
    public const string Root = "/static/banner";

    public static void Map(WebApplication app) =>
        app.MapGet(Root + "/{file}", (HttpContext http, string file, BannerPictures pictures, ServerSwitches switches) => ServeAsync(http, file, pictures, switches));

    private static async Task ServeAsync(HttpContext http, string file, BannerPictures pictures, ServerSwitches switches)
    {
        var state = switches.Current;
        await FileAnswer.DelayAsync(http, state);
        await FileAnswer.SendAsync(http, state, pictures.Get(file), "image/png");
    }
}
