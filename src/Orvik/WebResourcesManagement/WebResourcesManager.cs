using Engine;

namespace Orvik.WebResourcesManagement;

/// <summary>
/// The root address of the web-resources server (talk scripts, banners, pages) in the running world. Readers append
/// a path beginning with "/" and fetch the content themselves, or through <see cref="WebResourceDownload"/>. Null
/// until <see cref="Initialize"/>, so an address joined before then begins with the appended part.
/// </summary>
public static class WebResourcesManager
{
    public static string? ServerPath => State.ServerPath;

    internal static WebResourcesState State => World.Current.Registry.Get<WebResourcesState>();

    /// <param name="handler">The HTTP handler downloads go through (tests count requests with it); null for the standard one.</param>
    public static void Initialize(string serverPath, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(serverPath);
        State.ServerPath = serverPath;
        State.Handler = handler;
    }
}
