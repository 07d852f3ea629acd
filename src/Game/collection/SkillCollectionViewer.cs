using Collection.Data;
using Common;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.Utility;
using Sound.Data;

namespace Collection;

/// <summary>
/// The card catalogue: every card entry, fifteen to a page on looping pages, with the page counter and the owned count
/// "{0}/{1}". Whenever the page shown changes, the scene's page loader is asked for the page next to it in the
/// direction of travel (only while the catalogue shows). A tap opens the card's detail; when its pictures are not in
/// yet, the tap asks for the card's page and waits for that load under the quick-load overlay.
/// </summary>
public sealed class SkillCollectionViewer : Component
{
    public const int IconLimit = 15;

    [FileField] private RectTransform? pageParent = null;
    [FileField] private RectTransform? pageTemplate = null;
    [FileField] private SkillIcon? iconTemplate = null;
    [FileField] private Text? pageCount = null;
    [FileField] private Text? skillCount = null;
    [FileField] private UISideScroll? scroll = null;
    [FileField] private CollectionDetailViewer? detailViewer = null;
    [FileField] private QuickLoad? quickLoad = null;

    private readonly CatalogBook<SkillIcon> book = new(IconLimit);
    private IAssetLoader? assets;
    private Func<IAssetLoader, int, Coroutine?>? loadAction;

    /// <summary>The entries shown, in display order.</summary>
    public List<SkillCollection> SkillList { get; private set; } = [];

    public IReadOnlyDictionary<int, List<SkillIcon>> PageTable => book.PageTable;

    public IReadOnlyList<RectTransform> Pages => book.Pages;

    public UISideScroll? Scroll => scroll;

    public string PageCountText => pageCount?.Content ?? string.Empty;

    public string SkillCountText => skillCount?.Content ?? string.Empty;

    /// <summary>Builds the catalogue from every card entry and counts those owned.</summary>
    public void Initialize(IAssetLoader loader, List<SkillCollection> skillList, Func<IAssetLoader, int, Coroutine?> pageLoader)
    {
        ArgumentNullException.ThrowIfNull(skillList);
        assets = loader ?? throw new ArgumentNullException(nameof(loader));
        loadAction = pageLoader ?? throw new ArgumentNullException(nameof(pageLoader));
        CreateSkillIconList(skillList);
        skillCount?.Content = CatalogBook<SkillIcon>.Counter(skillList.Count(skill => skill.IsOwned), skillList.Count);
    }

    /// <summary>Builds the catalogue anew from the entries, in their order.</summary>
    public void CreateSkillIconList(List<SkillCollection> skillList)
    {
        ArgumentNullException.ThrowIfNull(skillList);
        var loader = assets ?? throw new InvalidOperationException("The card catalogue is not initialised.");
        SkillList = [.. skillList];
        book.Build(SkillList, Required(pageTemplate, nameof(pageTemplate)), pageParent, Required(iconTemplate, nameof(iconTemplate)), (icon, skill) => icon.Initialize(loader, skill, Tap), scroll);
    }

    /// <summary>Redraws the icons of a page once its pictures are loaded; nothing for a page without entries.</summary>
    public void UpdateIcon(int page)
    {
        if (assets is null || !book.PageTable.TryGetValue(page, out var icons))
        {
            return;
        }
        foreach (var icon in icons)
        {
            icon.UpdateIcon(assets);
        }
    }

    /// <summary>Asks the scene's page loader for a page; the load's routine, or none.</summary>
    public Coroutine? LoadSkillAssets(int page) => assets is not null ? loadAction?.Invoke(assets, page) : null;

    /// <summary>Shows the page holding the card at once, unless it is the page shown.</summary>
    public void ChangePage(int skillId) => book.ChangePage(GetLoadPage(skillId), scroll);

    /// <summary>The page holding the card, 0 when none does.</summary>
    public int GetLoadPage(int skillId) => book.PageOf(icon => icon.SkillID == skillId);

    public void ReleaseNewFlg(int skillId)
    {
        foreach (var icon in book.Icons.Where(icon => skillId != 0 && icon.SkillID == skillId))
        {
            icon.DisableNewBadge();
        }
    }

    protected override void Update() => book.Watch(scroll, GameObject.ActiveInHierarchy, page => LoadSkillAssets(page), pageCount);

    private void Tap(SkillIcon icon)
    {
        if (assets is null || detailViewer is null)
        {
            return;
        }
        if (icon.HasPictures(assets))
        {
            Open(icon);
            return;
        }
        StartCoroutine(PictureWait.ThenOpen(LoadSkillAssets(GetLoadPage(icon.SkillID)), quickLoad, () => Open(icon)));
    }

    private void Open(SkillIcon icon)
    {
        detailViewer?.OpenSkillSet(icon.CollectionID);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }

    private T Required<T>(T? part, string name)
        where T : class => part ?? throw new InvalidOperationException($"The card catalogue's layout has no {name} ({GameObject.Name}).");
}
