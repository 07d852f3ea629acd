using System.Collections.Concurrent;
using AssetBuilder.Building;

namespace StandIn.Assets;

/// <summary>The home-page banner pictures the server hands out: the asset builder's, each drawn on its first request and kept.</summary>
public sealed class BannerPictures
{
    private readonly ConcurrentDictionary<string, Lazy<byte[]?>> drawn = new(StringComparer.Ordinal);

    /// <summary>The PNG of a banner file; null for a name the builder does not draw.</summary>
    public byte[]? Get(string file) =>
        HomeBanners.Titles.ContainsKey(file) ? drawn.GetOrAdd(file, name => new Lazy<byte[]?>(() => HomeBanners.Draw(name, TextWriter.Null))).Value : null;
}
