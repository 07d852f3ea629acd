using StandIn.Data;
using WebAPI;

namespace StandIn.Content;

/// <summary>The sample content the sign-in and home calls answer with, read once when the server starts.</summary>
public sealed class SampleContent
{
    public SampleContent(string? root = null)
    {
        GameStatus = SampleData.LoadRecord<GameStatus>("game_status.yaml", root);
        Notices = LoadMap<GetInformationList.InformationListItem>("information.yaml", root);
        Marquee = LoadMap<GetMarquee.MarqueeListItem>("marquee.yaml", root);
    }

    public GameStatus GameStatus { get; }

    /// <summary>The notices keyed by notice id in decimal, in file order.</summary>
    public IReadOnlyDictionary<string, GetInformationList.InformationListItem> Notices { get; }

    /// <summary>The marquee entries keyed by id in decimal, in file order.</summary>
    public IReadOnlyDictionary<string, GetMarquee.MarqueeListItem> Marquee { get; }

    private static OrderedDictionary<string, T> LoadMap<T>(string relativePath, string? root)
    {
        var map = new OrderedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var (key, value) in SampleData.LoadMap<T>(relativePath, root))
        {
            if (!map.TryAdd(key, value))
            {
                throw new InvalidDataException($"{relativePath}: the key '{key}' appears twice.");
            }
        }
        return map;
    }
}
