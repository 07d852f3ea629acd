using System.Collections.Concurrent;
using StandIn.Content;

namespace StandIn.Assets;

/// <summary>
/// The banner pictures the server hands out: the home page's, and one per limited-time event of the sample data
/// (named by its banner path, titled with its chapter's name), each drawn on its first request and kept. A server
/// whose host gives no <see cref="IArtWorkshop"/> draws none: every banner is then 404.
/// </summary>
public sealed class BannerPictures(SampleContent content, IArtWorkshop? workshop = null)
{
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> drawn = new(StringComparer.Ordinal);

    /// <summary>The PNG of a banner file; null for a name that is no banner, which is never kept, and without a workshop.</summary>
    public byte[]? Get(string file) =>
        workshop is not null && Title(workshop, file) is { } title
            ? drawn.GetOrAdd(file, name => new Lazy<byte[]>(() => workshop.DrawBanner(name, title))).Value
            : null;

    private string? Title(IArtWorkshop art, string file)
    {
        if (art.HomeBannerTitles.TryGetValue(file, out var title))
        {
            return title;
        }
        var limited = content.Events.events.FirstOrDefault(e => e.banner_path == "/" + file);
        return limited is null ? null : content.Events.chapters.FirstOrDefault(c => c.type == EventContent.LimitedChapter && c.event_param == limited.id)?.name;
    }
}
