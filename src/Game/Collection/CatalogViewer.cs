using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.Utility;

namespace Collection;

/// <summary>
/// What the two catalogues share: the layout's parts, the pages of icons (<see cref="CatalogBook{TIcon}"/>), the scene's
/// page loader, the count of entries "{0}/{1}" and the tap that opens an entry's detail, once its pictures are in or
/// after waiting for its page's load under the quick-load overlay.
/// </summary>
/// <typeparam name="TEntry">The catalogue's record.</typeparam>
/// <typeparam name="TIcon">The catalogue's icon.</typeparam>
public abstract class CatalogViewer<TEntry, TIcon> : Component
    where TIcon : Component
{
    [FileField] private RectTransform pageParent = null!;
    [FileField] private RectTransform pageTemplate = null!;
    [FileField] private TIcon iconTemplate = null!;
    [FileField] private Text pageCount = null!;
    [FileField] private Text entryCount = null!;
    [FileField] private UISideScroll scroll = null!;
    [FileField] private CollectionDetailViewer detailViewer = null!;
    [FileField] private QuickLoad quickLoad = null!;

    private Func<IAssetLoader, int, Coroutine?>? loadAction;

    private protected CatalogViewer(int iconLimit) => Book = new CatalogBook<TIcon>(iconLimit);

    public IReadOnlyDictionary<int, List<TIcon>> PageTable => Book.PageTable;

    public IReadOnlyList<RectTransform> Pages => Book.Pages;

    public UISideScroll? Scroll => scroll;

    public string PageCountText => pageCount.Content;

    /// <summary>The count of entries owned or revealed against all.</summary>
    public string EntryCountText => entryCount.Content;

    private protected CatalogBook<TIcon> Book { get; }

    private protected IAssetLoader? Assets { get; private set; }

    private protected CollectionDetailViewer? DetailViewer => detailViewer;

    /// <summary>Asks the scene's page loader for a page; the load's routine, or none.</summary>
    public Coroutine? LoadPage(int page) => Assets is not null ? loadAction?.Invoke(Assets, page) : null;

    protected override void Update() => Book.Watch(scroll, GameObject.ActiveInHierarchy, page => LoadPage(page), pageCount);

    /// <summary>Keeps the loader and page loader, builds the catalogue and counts the entries that <paramref name="counted"/> picks.</summary>
    private protected void SetUp(IAssetLoader loader, List<TEntry> entries, Func<IAssetLoader, int, Coroutine?> pageLoader, Func<TEntry, bool> counted)
    {
        ArgumentNullException.ThrowIfNull(entries);
        Assets = loader ?? throw new ArgumentNullException(nameof(loader));
        loadAction = pageLoader ?? throw new ArgumentNullException(nameof(pageLoader));
        Rebuild(entries);
        entryCount.Content = CatalogBook<TIcon>.Counter(entries.Count(counted), entries.Count);
    }

    /// <summary>Lays out one icon per entry, in order, replacing the pages there were.</summary>
    private protected void Build(IReadOnlyList<TEntry> entries)
    {
        var loader = Assets ?? throw new InvalidOperationException($"The catalogue {GameObject.Name} is not initialised.");
        Book.Build(entries, Required(pageTemplate, nameof(pageTemplate)), pageParent, Required(iconTemplate, nameof(iconTemplate)), (icon, entry) => SetUpIcon(icon, entry, loader), scroll);
    }

    /// <summary>Keeps its own copy of the entries and builds from it.</summary>
    private protected abstract void Rebuild(List<TEntry> entries);

    private protected abstract void SetUpIcon(TIcon icon, TEntry entry, IAssetLoader loader);

    /// <summary>Redraws the icons of a page; nothing for a page without entries.</summary>
    private protected void Redraw(int page, Action<TIcon, IAssetLoader> redraw)
    {
        if (Assets is not null && Book.PageTable.TryGetValue(page, out var icons))
        {
            foreach (var icon in icons)
            {
                redraw(icon, Assets);
            }
        }
    }

    /// <summary>Shows the page at once, unless it is the page shown.</summary>
    private protected void ShowPage(int page) => Book.ChangePage(page, scroll);

    /// <summary>Opens an entry's detail at once when its pictures are in, else after its page's load ends under the quick-load overlay.</summary>
    private protected void OpenWhenLoaded(TIcon icon, bool ready, Action open)
    {
        ArgumentNullException.ThrowIfNull(open);
        if (ready)
        {
            open();
            return;
        }
        StartCoroutine(PictureWait.ThenOpen(LoadPage(Book.PageOf(shown => shown == icon)), quickLoad, open));
    }

    private T Required<T>(T? part, string name)
        where T : class => part ?? throw new InvalidOperationException($"The catalogue {GameObject.Name} has no {name} in its layout.");
}
