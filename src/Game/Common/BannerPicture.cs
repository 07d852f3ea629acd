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
    /// Starts downloading and decoding the banner picture <paramref name="bannerImg"/> of the banner folder
    /// <paramref name="folder"/> on the thread pool, so several banners come in at once and none is decoded on the
    /// main thread. The task ends with the picture, or with null: a name that could leave the folder, or an address
    /// that does once resolved, is never fetched, and a failed download or bytes that are not a picture give none.
    /// </summary>
    public static Task<Texture?> Start(string folder, string? bannerImg)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var trimmed = (folder + bannerImg).Trim();
        if (!IsPlainName(bannerImg) || !Uri.TryCreate(trimmed, UriKind.Absolute, out var address) || !WebResourcesOrigin.StaysBelow(address, folder))
        {
            return Task.FromResult<Texture?>(null);
        }
        return new WebResourceDownload(trimmed).Start().ContinueWith(
            download => download.IsCompletedSuccessfully ? Decode(download.Result, trimmed) : null,
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits frame by frame for a fetch <see cref="Start"/> began and hands its picture to <paramref name="found"/>, when there is one.</summary>
    public static IEnumerator Wait(Task<Texture?> fetch, Action<Texture> found)
    {
        ArgumentNullException.ThrowIfNull(fetch);
        ArgumentNullException.ThrowIfNull(found);
        while (!fetch.IsCompleted)
        {
            yield return null;
        }
        if (fetch.Result is { } picture)
        {
            found(picture);
        }
    }

    private static Texture? Decode(byte[] data, string address)
    {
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
