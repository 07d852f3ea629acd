namespace Orvik.WebResourcesManagement;

/// <summary>
/// The root address of the web-resources server (talk scripts, banners, pages). Readers append a
/// path beginning with "/" and fetch the content themselves. Null until <see cref="Initialize"/>,
/// so an address joined before then begins with the appended part.
/// </summary>
public static class WebResourcesManager
{
    public static string? ServerPath { get; private set; }

    public static void Initialize(string serverPath)
    {
        ArgumentNullException.ThrowIfNull(serverPath);
        ServerPath = serverPath;
    }
}
