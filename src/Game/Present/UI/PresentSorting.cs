using Common.Data;

namespace Present.UI;

/// <summary>
/// The orders of both present lists. Every sort is stable and dates compare as ordinal text, which orders the
/// server's "yyyy-MM-dd HH:mm:ss" texts by time whatever the device's culture.
/// </summary>
public static class PresentSorting
{
    public static void Sort<T>(List<T> presents, SortType type)
        where T : IPresentEntry
    {
        var sorted = type switch
        {
            SortType.Category => presents.OrderBy(p => p.Category).ThenByDescending(p => p.ID).ThenBy(p => p.PresentID),
            SortType.GetDate_Up => presents.OrderByDescending(p => p.SortDate, StringComparer.Ordinal).ThenBy(p => p.PresentID),
            SortType.GetDate_Down => presents.OrderBy(p => p.SortDate, StringComparer.Ordinal).ThenBy(p => p.PresentID),
            _ => null,
        };
        Replace(presents, sorted);
    }

    /// <summary>Both lists by ascending present id.</summary>
    public static void ById(List<PresentData> presents, List<ReceivedPresentData> history)
    {
        Replace(presents, presents.OrderBy(p => p.PresentID));
        Replace(history, history.OrderBy(p => p.PresentID));
    }

    /// <summary>Both lists by title, ordinally.</summary>
    public static void ByTitle(List<PresentData> presents, List<ReceivedPresentData> history)
    {
        Replace(presents, presents.OrderBy(p => p.Title, StringComparer.Ordinal));
        Replace(history, history.OrderBy(p => p.Title, StringComparer.Ordinal));
    }

    // In place: the page controllers show these very list objects.
    private static void Replace<T>(List<T> list, IEnumerable<T>? sorted)
    {
        if (sorted is null)
        {
            return;
        }
        var copy = sorted.ToList();
        list.Clear();
        list.AddRange(copy);
    }
}
