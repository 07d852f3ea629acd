using System.Numerics;
using Engine;
using Engine.UI;
using Orvik.Utility;

namespace Collection;

/// <summary>
/// A handful of detail pages on a looping side scroller that walk through a catalogue list of any length: opening
/// an entry fills the page in view with it and the pages either side with its neighbours, and whenever the scroller
/// moves a page from one end to the other the page is filled with the entry beyond its new neighbour, wrapping from
/// the last entry to the first. Entries that cannot be shown are stepped over, at most once round the list.
/// </summary>
/// <typeparam name="TEntry">The catalogue's record.</typeparam>
/// <typeparam name="TPage">The page.</typeparam>
public sealed class DetailCarousel<TEntry, TPage>
    where TPage : Component, IDetailPage
{
    private readonly IReadOnlyList<TPage> pages;
    private readonly UISideScroll? scroll;
    private readonly Func<IReadOnlyList<TEntry>> list;
    private readonly Func<TEntry, bool> shown;
    private readonly Action<TPage, int, TEntry> fill;
    private readonly Action<TPage> request;
    private readonly HashSet<int> chained = [];
    private int watchedPage;

    public DetailCarousel(IReadOnlyList<TPage> pages, UISideScroll? scroll, Func<IReadOnlyList<TEntry>> list, Func<TEntry, bool> shown, Action<TPage, int, TEntry> fill, Action<TPage> request)
    {
        ArgumentNullException.ThrowIfNull(pages);
        this.pages = pages;
        this.scroll = scroll;
        this.list = list ?? throw new ArgumentNullException(nameof(list));
        this.shown = shown ?? throw new ArgumentNullException(nameof(shown));
        this.fill = fill ?? throw new ArgumentNullException(nameof(fill));
        this.request = request ?? throw new ArgumentNullException(nameof(request));
    }

    public IReadOnlyList<TPage> Pages => pages;

    public UISideScroll? Scroll => scroll;

    /// <summary>The page in view, none before the pages are laid out.</summary>
    public TPage? PageInView => pages.Count == 0 ? null : pages[Math.Clamp((scroll?.GetSelectPage() ?? 1) - 1, 0, pages.Count - 1)];

    /// <summary>Lays the pages side by side, one page width apart, and hands them to the scroller; its page jumps are answered by refills.</summary>
    public void Initialize()
    {
        var rects = new List<RectTransform>(pages.Count);
        for (var i = 0; i < pages.Count; i++)
        {
            var rect = pages[i].GameObject.RectTransform ?? throw new InvalidOperationException($"The detail page {pages[i].GameObject.Name} has no rectangle.");
            rect.AnchoredPosition = new Vector2(i * rect.Rect.Width, rect.AnchoredPosition.Y);
            rects.Add(rect);
        }
        if (scroll is not null)
        {
            scroll.Initialize(rects, true);
            scroll.TeleportEvent += Refill;
        }
    }

    /// <summary>Fills the page in view with entry <paramref name="entry"/>, the pages right of it with the entries after, those left with the entries before.</summary>
    public void Open(int entry)
    {
        var count = pages.Count;
        var entries = list();
        if (count == 0 || entry < 0 || entry >= entries.Count)
        {
            return;
        }
        chained.Clear();
        var view = Math.Clamp(scroll?.GetSelectPage() ?? 1, 1, count);
        var left = scroll?.GetLeftPage() ?? 0;
        var leftCount = 0;
        for (var page = view; page != left && leftCount < count - 1; page = page == 1 ? count : page - 1)
        {
            leftCount++;
        }
        var v = view - 1;
        Fill(v, entry, entries);
        var index = v + 1;
        var next = entry;
        for (var k = 0; k < count - leftCount - 1; k++)
        {
            next = Step(next, +1, entries);
            index %= count;
            Fill(index, next, entries);
            index++;
        }
        index = v;
        next = entry;
        for (var k = 0; k < leftCount; k++)
        {
            next = Step(next, -1, entries);
            index = index == 0 ? count - 1 : index - 1;
            Fill(index, next, entries);
        }
    }

    /// <summary>The page in view when it differs from the last look's (the first look always counts), else none.</summary>
    public TPage? Watch()
    {
        var page = scroll?.GetSelectPage() ?? 1;
        if (page == watchedPage)
        {
            return null;
        }
        watchedPage = page;
        return PageInView;
    }

    /// <summary>
    /// After a picture load: every page still missing a picture is filled again, then the first page still missing
    /// one is asked for once more. A page asked for this way is not asked for again until the next opening, so a
    /// picture that never arrives ends the chain instead of loading without end.
    /// </summary>
    public void RefillMissing(Action<TPage> refill)
    {
        ArgumentNullException.ThrowIfNull(refill);
        foreach (var page in pages.Where(page => !page.IsTexture && page.HasEntry))
        {
            refill(page);
        }
        if (pages.FirstOrDefault(page => !page.IsTexture && page.HasEntry && !chained.Contains(page.Index)) is { } missing)
        {
            chained.Add(missing.Index);
            request(missing);
        }
    }

    private void Refill()
    {
        var entries = list();
        var count = pages.Count;
        if (scroll is null || count == 0 || entries.Count == 0)
        {
            return;
        }
        var right = scroll.GetIsTeleportRight();
        var moved = (right ? scroll.GetRightPage() : scroll.GetLeftPage()) - 1;
        if (moved < 0)
        {
            return;
        }
        var neighbour = right ? (moved == 0 ? count - 1 : moved - 1) : (moved == count - 1 ? 0 : moved + 1);
        if (!pages[neighbour].HasEntry)
        {
            return;
        }
        Fill(moved, Step(pages[neighbour].Index, right ? +1 : -1, entries), entries);
    }

    private int Step(int from, int by, IReadOnlyList<TEntry> entries)
    {
        var n = entries.Count;
        var entry = Wrap(from + by, n);
        for (var checkedCount = 0; !shown(entries[entry]) && checkedCount < n; checkedCount++)
        {
            entry = Wrap(entry + by, n);
        }
        return entry;
    }

    private void Fill(int pageIndex, int entry, IReadOnlyList<TEntry> entries)
    {
        var page = pages[pageIndex];
        fill(page, entry, entries[entry]);
        if (!page.IsTexture)
        {
            request(page);
        }
    }

    private static int Wrap(int entry, int n) => ((entry % n) + n) % n;
}
