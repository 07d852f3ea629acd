using StandIn.Api;

namespace StandIn.Web;

/// <summary>
/// GET of the web resources (talk scripts, pages, banners) at "/static/{path}", where the client's web-resources root
/// points, from the folder data/web beside the server: the file's bytes exactly as stored, so the message files keep
/// their CR LF line ends; a stage talk written from its stage row (<see cref="StageTalks"/>) is served where its file
/// would lie, when no file lies there. A path is served only when every segment is a plain name (letters, digits, '_', '-' and
/// '.', never "." or "..") and the file lies inside that folder; anything else and a missing file are 404. The
/// connection switches (delay, HTTP 500, dropped answer) act here as on the web API. Every request is logged.
/// </summary>
public static class WebResourceEndpoint
{
    public const string Root = "/static";

    /// <summary>The folder of the web resources below the server's content root.</summary>
    public const string FolderName = "data/web";

    public static void Map(WebApplication app)
    {
        var folder = Path.GetFullPath(Path.Combine(app.Environment.ContentRootPath, FolderName));
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(WebResourceEndpoint));
        app.MapGet(Root + "/{**path}", (HttpContext http, string? path, ServerSwitches switches, StageTalks talks) => ServeAsync(http, path ?? "", folder, switches, talks, log));
    }

    private static async Task ServeAsync(HttpContext http, string path, string folder, ServerSwitches switches, StageTalks talks, ILogger log)
    {
        log.LogInformation("[StandIn] static/{Path} requested", path);
        var state = switches.Current;
        await FileAnswer.DelayAsync(http, state);
        var file = WebResourcePath.Resolve(folder, path);
        if (file is null || File.Exists(file))
        {
            await FileAnswer.SendAsync(http, state, file, file is null ? "" : WebResourcePath.ContentType(file));
            return;
        }
        await FileAnswer.SendAsync(http, state, talks.Find(path), WebResourcePath.ContentType(file));
    }
}
