using Engine.Drawing;
using Orvik.WebResourcesManagement;

namespace MyPage;

/// <summary>The rules for a banner's picture: a plain name below the banner folder, and a picture that decodes.</summary>
public static class BannerPicture
{
    /// <summary>
    /// False for a name that could reach outside the banner folder: a parent step (".."), an empty step ("//", which
    /// also starts a host), a scheme (any ":") or a backslash; and for no name at all.
    /// </summary>
    public static bool IsPlainName(string? bannerImg)
    {
        var name = bannerImg?.Trim();
        return !string.IsNullOrEmpty(name)
            && !name.Contains("..", StringComparison.Ordinal)
            && !name.Contains("//", StringComparison.Ordinal)
            && !name.Contains(':', StringComparison.Ordinal)
            && !name.Contains('\\', StringComparison.Ordinal);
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
