using Data.Player;

namespace FriendScene;

/// <summary>
/// The suggested players in hand and the paging through them, ten a page. The page that runs past the end shows the
/// rest it took (none when the page before ended at the end) and makes the next page ask for a new list, which
/// starts from its first suggestion. A suggestion followed from the page leaves the hand, and the paging counts the
/// suggestions shown, so none is skipped for it.
/// </summary>
public sealed class SuggestionPager
{
    public const int PageSize = 10;

    private readonly List<Friend> suggestions = [];

    public SuggestionPager(IEnumerable<Friend> first)
    {
        suggestions.AddRange(first);
        NextIndex = PageSize;
        IsPaging = true;
    }

    /// <summary>The index of the next suggestion to show.</summary>
    public int NextIndex { get; private set; }

    /// <summary>False once a page ran past the end: the next page needs a new list.</summary>
    public bool IsPaging { get; private set; }

    public IReadOnlyList<Friend> Suggestions => suggestions;

    /// <summary>The page shown when the tab opens.</summary>
    public IReadOnlyList<Friend> FirstPage => [.. suggestions.Take(PageSize)];

    /// <summary>A new list from the server, paged from its start.</summary>
    public void Replace(IEnumerable<Friend> fetched)
    {
        suggestions.Clear();
        suggestions.AddRange(fetched);
        IsPaging = true;
    }

    public List<Friend> NextPage()
    {
        var page = new List<Friend>();
        while (page.Count < PageSize)
        {
            if (NextIndex >= suggestions.Count)
            {
                NextIndex = 0;
                IsPaging = false;
                break;
            }
            page.Add(suggestions[NextIndex]);
            NextIndex++;
        }
        return page;
    }

    /// <summary>Takes a followed suggestion out of the hand.</summary>
    public void Remove(Friend friend)
    {
        var index = suggestions.IndexOf(friend);
        if (index < 0)
        {
            return;
        }
        suggestions.RemoveAt(index);
        if (index < NextIndex)
        {
            NextIndex--;
        }
    }
}
