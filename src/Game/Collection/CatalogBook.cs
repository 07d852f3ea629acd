using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Engine.UI;
using Orvik.Utility;

namespace Collection;

/// <summary>
/// The pages of a catalogue: made from a page template side by side under a parent, a fixed number of icons to a page,
/// turned by a looping side scroller, with the page counter "{0}/{1}". Each frame <see cref="Watch"/> reads the page
/// shown; when it changes (and on the first look after a build) it asks for the page to load next and sets the
/// counter. A book without entries has no pages, reads "0/0" and asks for nothing.
/// </summary>
/// <typeparam name="TIcon">The catalogue's icon.</typeparam>
public sealed class CatalogBook<TIcon>(int iconLimit)
    where TIcon : Component
{
    public const string CounterFormat = "{0}/{1}";

    private static readonly CompositeFormat counterFormat = CompositeFormat.Parse(CounterFormat);

    private readonly List<RectTransform> pageList = [];
    private readonly Dictionary<int, List<TIcon>> pageTable = [];
    private int watchedPage;

    public int IconLimit => iconLimit;

    /// <summary>The icons by page, pages numbered from 1.</summary>
    public IReadOnlyDictionary<int, List<TIcon>> PageTable => pageTable;

    public IReadOnlyList<RectTransform> Pages => pageList;

    /// <summary>The page the watcher saw last.</summary>
    public int BeforePageCount { get; private set; }

    public int PageCount => pageTable.Count;

    /// <summary>Destroys the pages and lays out one icon per entry, <see cref="IconLimit"/> to a page, then gives the pages to the scroller.</summary>
    public void Build<TEntry>(IReadOnlyList<TEntry> entries, RectTransform pageTemplate, Transform? pageParent, TIcon iconTemplate, Action<TIcon, TEntry> setUp, UISideScroll? scroll)
    {
        ArgumentNullException.ThrowIfNull(entries);
        ArgumentNullException.ThrowIfNull(pageTemplate);
        ArgumentNullException.ThrowIfNull(iconTemplate);
        ArgumentNullException.ThrowIfNull(setUp);
        Clear();
        for (var i = 0; i < entries.Count; i++)
        {
            if (i % iconLimit == 0)
            {
                pageList.Add(CreatePage(pageTemplate, pageParent));
                pageTable[pageList.Count] = [];
            }
            var icon = GameObject.Instantiate(iconTemplate, pageList[^1]);
            setUp(icon, entries[i]);
            icon.GameObject.SetActive(true);
            pageTable[pageList.Count].Add(icon);
        }
        scroll?.Initialize(pageList, true);
        BeforePageCount = scroll?.GetSelectPage() ?? 1;
        watchedPage = 0;
    }

    /// <summary>
    /// Follows the scroller: on a change of page (and the first look after a build) asks <paramref name="load"/> for
    /// the page to load next, when <paramref name="shown"/>, and sets the counter.
    /// </summary>
    public void Watch(UISideScroll? scroll, bool shown, Action<int> load, Text? counter)
    {
        ArgumentNullException.ThrowIfNull(load);
        if (pageList.Count == 0)
        {
            counter?.Content = Counter(0, 0);
            return;
        }
        var page = scroll?.GetSelectPage() ?? 1;
        if (page == watchedPage)
        {
            return;
        }
        watchedPage = page;
        if (shown)
        {
            load(CatalogPaging.PageToLoad(BeforePageCount, page, PageCount));
        }
        counter?.Content = Counter(page, PageCount);
        BeforePageCount = page;
    }

    /// <summary>"{0}/{1}" of the two numbers.</summary>
    public static string Counter(int count, int total) => string.Format(CultureInfo.InvariantCulture, counterFormat, count, total);

    /// <summary>The page holding the first icon that matches, 0 when none does.</summary>
    public int PageOf(Func<TIcon, bool> match) =>
        pageTable.Where(page => page.Value.Any(match)).Select(page => page.Key).DefaultIfEmpty(0).Min();

    /// <summary>
    /// Shows the page at once, without sliding, unless it is the page shown. The scroller is asked rather than the
    /// watcher, which does not look while the catalogue is hidden behind a detail.
    /// </summary>
    public void ChangePage(int page, UISideScroll? scroll)
    {
        if (scroll is not null && page != scroll.GetSelectPage())
        {
            scroll.SetSelectPageMoment(page);
        }
    }

    public IEnumerable<TIcon> Icons => pageTable.Values.SelectMany(icons => icons);

    private void Clear()
    {
        foreach (var page in pageList)
        {
            GameObject.Destroy(page.GameObject);
        }
        pageList.Clear();
        pageTable.Clear();
    }

    private RectTransform CreatePage(RectTransform template, Transform? parent)
    {
        var page = GameObject.Instantiate(template.GameObject, parent ?? template.Parent).RectTransform!;
        page.AnchoredPosition = new Vector2(template.AnchoredPosition.X + (template.Rect.Width * pageList.Count), template.AnchoredPosition.Y);
        page.GameObject.SetActive(true);
        return page;
    }
}
