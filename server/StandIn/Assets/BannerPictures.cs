using System.Collections.Concurrent;
using AssetBuilder.Building;
using StandIn.Content;

namespace StandIn.Assets;

/// <summary>
/// The banner pictures the server hands out: the home page's, and one per limited-time event of the sample data
/// (named by its banner path, titled with its chapter's name), each drawn on its first request and kept.
/// </summary>
public sealed class BannerPictures(SampleContent content)
{
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> drawn = new(StringComparer.Ordinal);

    /// <summary>The PNG of a banner file; null for a name that is no banner, which is never kept.</summary>
    public byte[]? Get(string file) =>
        Title(file) is { } title ? drawn.GetOrAdd(file, name => new Lazy<byte[]>(() => HomeBanners.Draw(name, title, TextWriter.Null))).Value : null;

    private string? Title(string file)
    {
        if (HomeBanners.Titles.TryGetValue(file, out var title))
        {
            return title;
        }
        var limited = content.Events.events.FirstOrDefault(e => e.banner_path == "/" + file);
        return limited is null ? null : content.Events.chapters.FirstOrDefault(c => c.type == EventContent.LimitedChapter && c.event_param == limited.id)?.name;
    }
}
