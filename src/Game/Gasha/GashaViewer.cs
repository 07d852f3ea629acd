using System.Numerics;
using Common;
using Common.Gasha;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace Gasha;

/// <summary>
/// The page rows of the four lobby tabs. A tab's gachas, ordered by priority and then cost, make one page per run of
/// one group; a row of two or three pages is laid out twice, so its ring always has a page on either side. On the
/// Ticket tab the gachas of one group paying with one ticket share a button. Each tab remembers the first page of
/// every group it showed, for opening on a group.
/// </summary>
public sealed class GashaViewer : Component
{
    [FileField] private RectTransform eventGashaParent = null!;
    [FileField] private RectTransform standardGashaParent = null!;
    [FileField] private RectTransform ticketGashaParent = null!;
    [FileField] private RectTransform otherGashaParent = null!;
    [FileField] private UISideScroll eventScroll = null!;
    [FileField] private UISideScroll standardScroll = null!;
    [FileField] private UISideScroll ticketScroll = null!;
    [FileField] private UISideScroll otherScroll = null!;
    [FileField] private GashaSet gashaPrefab = null!;

    private readonly Dictionary<TabType, List<GashaSet>> gashaSetList = [];
    private readonly Dictionary<TabType, Dictionary<int, int>> pageTables = [];
    private IViewAssetLoader? assets;
    private WebView? webView;
    private Action<GashaBuyButton> buy = _ => { };

    public static IReadOnlyList<TabType> Tabs { get; } = [TabType.Event, TabType.Standard, TabType.Ticket, TabType.Other];

    /// <summary>The pages of a tab in row order, copies included.</summary>
    public IReadOnlyList<GashaSet> Pages(TabType type) => gashaSetList.TryGetValue(type, out var pages) ? pages : [];

    /// <summary>Group id to the 1-based number of the group's first page on a tab.</summary>
    public IReadOnlyDictionary<int, int> PageTable(TabType type) => pageTables.TryGetValue(type, out var table) ? table : new Dictionary<int, int>();

    public UISideScroll? Scroll(TabType type) => type switch
    {
        TabType.Event => eventScroll,
        TabType.Standard => standardScroll,
        TabType.Ticket => ticketScroll,
        TabType.Other => otherScroll,
        _ => null,
    };

    /// <summary>Builds every tab's pages from the gacha store.</summary>
    /// <param name="onBuy">takes a press on a buy button whose gacha can still be drawn</param>
    public void Initialize(IViewAssetLoader argAssets, WebView? argWebView, Action<GashaBuyButton> onBuy)
    {
        assets = argAssets ?? throw new ArgumentNullException(nameof(argAssets));
        webView = argWebView;
        buy = onBuy ?? throw new ArgumentNullException(nameof(onBuy));
        gashaSetList.Clear();
        pageTables.Clear();
        foreach (var tab in Tabs)
        {
            gashaSetList[tab] = [];
            pageTables[tab] = [];
        }
        var all = GashaList.Manager.GetAll();
        foreach (var tab in Tabs)
        {
            Build(tab, [.. all.Where(gasha => gasha.TabType == (int)tab)]);
        }
    }

    /// <summary>
    /// Makes the pages of <paramref name="gashaList"/> under <paramref name="setParent"/>, the first at
    /// <paramref name="pageCount"/> page widths, and returns them.
    /// </summary>
    public List<GashaSet> CreateGashaData(int pageCount, RectTransform? setParent, IReadOnlyList<GashaList> gashaList, TabType type)
    {
        ArgumentNullException.ThrowIfNull(gashaList);
        var template = gashaPrefab;
        var made = new List<GashaSet>();
        var ticketButtons = new List<GashaBuyButton>();
        var group = 0;
        GashaSet? page = null;
        foreach (var gasha in gashaList.OrderBy(gasha => gasha.Priority).ThenBy(gasha => gasha.Cost))
        {
            if (gasha.GroupID != group)
            {
                page = GameObject.Instantiate(template, setParent ?? template.Transform.Parent);
                page.Initialize(assets ?? throw new InvalidOperationException("The page rows were not initialised."), gasha, webView, buy);
                var rect = page.RectTransform;
                rect.AnchoredPosition = new Vector2(pageCount * rect.Rect.Width, rect.AnchoredPosition.Y);
                made.Add(page);
                gashaSetList[type].Add(page);
                group = gasha.GroupID;
                Remember(type, ticketButtons, page.CreateBuyButton(gasha));
                pageCount++;
                pageTables[type].TryAdd(group, pageCount);
            }
            else if (page is null)
            {
                continue;
            }
            else if (type == TabType.Ticket && ticketButtons.Find(button => button.OneData?.CostID == gasha.CostID) is { } shared)
            {
                shared.SetManyData(gasha);
            }
            else
            {
                Remember(type, ticketButtons, page.CreateBuyButton(gasha));
            }
        }
        return made;
    }

    /// <summary>Brings a tab's row to the first page of a group at once; nothing for a group the tab lacks.</summary>
    public void SetPage(int groupId, TabType type)
    {
        if (pageTables.TryGetValue(type, out var table) && table.TryGetValue(groupId, out var page))
        {
            Scroll(type)?.SetSelectPageMoment(page);
        }
    }

    /// <summary>The buy button that draws <paramref name="gasha"/> once on its tab's page in view; null when that page shows none.</summary>
    public GashaBuyButton? ShownBuyButton(GashaList gasha)
    {
        ArgumentNullException.ThrowIfNull(gasha);
        var type = (TabType)gasha.TabType;
        var pages = Pages(type);
        return Scroll(type)?.GetSelectPage() is { } page && page >= 1 && page <= pages.Count
            ? pages[page - 1].Buttons.FirstOrDefault(button => button.OneData?.GashaID == gasha.GashaID)
            : null;
    }

    /// <summary>Remakes a tab's pages from its gachas still open; the tab's page table only gains groups.</summary>
    public void ResetTabGashaList(TabType type)
    {
        if (!gashaSetList.TryGetValue(type, out var pages))
        {
            return;
        }
        var time = new GashaTimeData();
        var open = GashaList.Manager.GetAll().Where(gasha => gasha.TabType == (int)type && time.IsOpenGashaTime(gasha.CloseData)).ToList();
        foreach (var page in pages.Where(page => !page.GameObject.IsDestroyed))
        {
            GameObject.Destroy(page.GameObject);
        }
        pages.Clear();
        Build(type, open);
    }

    private static void Remember(TabType type, List<GashaBuyButton> ticketButtons, GashaBuyButton button)
    {
        if (type == TabType.Ticket)
        {
            ticketButtons.Add(button);
        }
    }

    private void Build(TabType type, IReadOnlyList<GashaList> gashas)
    {
        var parent = Parent(type);
        var pages = CreateGashaData(0, parent, gashas, type);
        if (pages.Count is 2 or 3)
        {
            pages.AddRange(CreateGashaData(pages.Count, parent, gashas, type));
        }
        Scroll(type)?.Initialize([.. pages.Select(page => page.RectTransform)], true);
    }

    private RectTransform? Parent(TabType type) => type switch
    {
        TabType.Event => eventGashaParent,
        TabType.Standard => standardGashaParent,
        TabType.Ticket => ticketGashaParent,
        _ => otherGashaParent,
    };
}
