using Engine;

namespace Orvik.WebResourcesManagement;

/// <summary>
/// The root address of the web-resources server (talk scripts, banners, pages) in the running world. Readers append
/// a path beginning with "/" and fetch the content themselves. Null until <see cref="Initialize"/>, so an address
/// joined before then begins with the appended part.
/// </summary>
public static class WebResourcesManager
{
    public static string? ServerPath => State.ServerPath;

    private static WebResourcesState State => World.Current.Registry.GetOrAdd(() => new WebResourcesState());

    public static void Initialize(string serverPath)
    {
        ArgumentNullException.ThrowIfNull(serverPath);
        State.ServerPath = serverPath;
    }
}
