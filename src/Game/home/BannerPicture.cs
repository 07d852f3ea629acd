using System.Collections;
using CommonUI;
using Engine.Drawing;
using Orvik.WebResourcesManagement;

namespace MyPage;

/// <summary>The rules for a banner's picture: a plain name below the banner folder, and a picture that decodes.</summary>
public static class BannerPicture
{
    /// <summary>False for a name that could reach outside the banner folder, and for no name at all (<see cref="WebResourcesOrigin.IsPlainPath"/>).</summary>
    public static bool IsPlainName(string? bannerImg) => WebResourcesOrigin.IsPlainPath(bannerImg);

    /// <summary>
    /// Downloads the banner picture at <paramref name="address"/>, the banner folder's address followed by
    /// <paramref name="bannerImg"/>, and hands it to <paramref name="found"/>; a name that could leave the folder is
    /// never fetched, and a failed download or bytes that are not a picture hand over nothing.
    /// </summary>
    public static IEnumerator Fetch(string address, string? bannerImg, Action<Texture> found)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentNullException.ThrowIfNull(found);
        if (!IsPlainName(bannerImg))
        {
            yield break;
        }
        var trimmed = address.Trim();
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
