using System.Diagnostics.CodeAnalysis;
using Orvik.WebResourcesManagement;

namespace CommonUI;

/// <summary>Where a page stands against the web-resources server: on its origin, and below its root folder.</summary>
public static class WebResourcesOrigin
{
    private static Uri? Root => WebResourcesManager.ServerPath is { } path && Uri.TryCreate(path.TrimEnd('/') + "/", UriKind.Absolute, out var root) ? root : null;

    /// <summary>The page was served by the web-resources server's scheme, host and port.</summary>
    public static bool Serves(Uri? page) =>
        page is { IsAbsoluteUri: true } && Root is { } root && Uri.Compare(page, root, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;

    /// <summary>
    /// The address, its dot segments resolved, lies below <paramref name="folder"/> (the root when none is given) of
    /// the web-resources server.
    /// </summary>
    public static bool Holds(Uri? page, string? folder = null)
    {
        if (page is null || !Serves(page) || !Uri.TryCreate((folder ?? WebResourcesManager.ServerPath ?? string.Empty).TrimEnd('/') + "/", UriKind.Absolute, out var below))
        {
            return false;
        }
        return page.AbsolutePath.StartsWith(below.AbsolutePath, StringComparison.Ordinal)
            && !page.AbsolutePath.Contains("%2e", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// A path that stays in the folder it is appended to: not empty, and neither as written nor with its percent
    /// escapes decoded (however often they were escaped) does it hold a parent step (".."), an empty step ("//", which
    /// also starts a host), a scheme (any ":"), a backslash or a control character.
    /// </summary>
    public static bool IsPlainPath([NotNullWhen(true)] string? path)
    {
        var name = path?.Trim();
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }
        // Each pass undoes one level of escaping; a name still changing after a few is refused.
        for (var pass = 0; pass < MaxUnescapes; pass++)
        {
            if (!IsPlainStep(name))
            {
                return false;
            }
            var decoded = Uri.UnescapeDataString(name);
            if (decoded == name)
            {
                return true;
            }
            name = decoded;
        }
        return false;
    }

    /// <summary>
    /// The address, once its dot segments are resolved, keeps the scheme, host and port of <paramref name="folder"/>
    /// and lies below its path.
    /// </summary>
    public static bool StaysBelow(Uri? address, string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (address is not { IsAbsoluteUri: true } || !Uri.TryCreate(folder.Trim().TrimEnd('/') + "/", UriKind.Absolute, out var below))
        {
            return false;
        }
        return Uri.Compare(address, below, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0
            && address.AbsolutePath.StartsWith(below.AbsolutePath, StringComparison.Ordinal)
            && !address.AbsolutePath.Contains("%2e", StringComparison.OrdinalIgnoreCase)
            && !address.AbsolutePath.Contains("%2f", StringComparison.OrdinalIgnoreCase);
    }

    private const int MaxUnescapes = 4;

    private static bool IsPlainStep(string name) =>
        !name.Contains("..", StringComparison.Ordinal)
        && !name.Contains("//", StringComparison.Ordinal)
        && !name.Contains(':', StringComparison.Ordinal)
        && !name.Contains('\\', StringComparison.Ordinal)
        && !name.Any(char.IsControl);

    /// <summary>An http or https address.</summary>
    public static bool IsWeb(Uri? address) => address is { IsAbsoluteUri: true } && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}
