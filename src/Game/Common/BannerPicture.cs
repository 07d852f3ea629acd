using System.Collections;
using CommonUI;
using Engine.Drawing;
using Orvik.WebResourcesManagement;

namespace Common;

/// <summary>The rules for a banner's picture: a plain name below the banner folder, and a picture that decodes.</summary>
public static class BannerPicture
{
    /// <summary>The banner folder's address: read when asked, so it follows the web-resources root set at boot.</summary>
    public static string Folder => WebResourcesManager.ServerPath + "/banner";

    /// <summary>False for a name that could reach outside the banner folder, and for no name at all (<see cref="WebResourcesOrigin.IsPlainPath"/>).</summary>
    public static bool IsPlainName(string? bannerImg) => WebResourcesOrigin.IsPlainPath(bannerImg);

    /// <summary>
    /// Downloads the banner picture <paramref name="bannerImg"/> of the banner folder <paramref name="folder"/> and
    /// hands it to <paramref name="found"/>; a name that could leave the folder, or an address that does once
    /// resolved, is never fetched, and a failed download or bytes that are not a picture hand over nothing.
    /// </summary>
    public static IEnumerator Fetch(string folder, string? bannerImg, Action<Texture> found)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(found);
        var trimmed = (folder + bannerImg).Trim();
        if (!IsPlainName(bannerImg) || !Uri.TryCreate(trimmed, UriKind.Absolute, out var address) || !WebResourcesOrigin.StaysBelow(address, folder))
        {
            yield break;
        }
        var download = new WebResourceDownload(trimmed);
        yield return download.Send();
        if (Decode(download, trimmed) is { } picture)
        {
            found(picture);
        }
    }

    /// <summary>The downloaded picture, or null when the download failed or its bytes are not a picture.</summary>
    public static Texture? Decode(WebResourceDownload download, string address)
    {
        ArgumentNullException.ThrowIfNull(download);
        if (download.Data is not { } data)
        {
            return null;
        }
        try
        {
            return PngCodec.Decode(data, address);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
