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
/// The fighter catalogue: every fighter entry, ten to a page on looping pages, with the page counter and the count of
/// revealed fighters "{0}/{1}". Whenever the page shown changes, the scene's page loader is asked for the page next
/// to it in the direction of travel (only while the catalogue shows). A tap on an entry that cannot be opened only
/// sounds; another opens the fighter's detail, first asking for the fighter's page and waiting for that load under the
/// quick-load overlay when its medium picture is not in yet.
/// </summary>
public sealed class CharacterCollectionViewer : Component
{
    public const int IconLimit = 10;

    [FileField] private RectTransform? pageParent = null;
    [FileField] private RectTransform? pageTemplate = null;
    [FileField] private CharacterIcon? iconTemplate = null;
    [FileField] private Text? pageCount = null;
    [FileField] private Text? characterCount = null;
    [FileField] private UISideScroll? scroll = null;
    [FileField] private CollectionDetailViewer? detailViewer = null;
    [FileField] private QuickLoad? quickLoad = null;

    private readonly CatalogBook<CharacterIcon> book = new(IconLimit);
    private IAssetLoader? assets;
    private Func<IAssetLoader, int, Coroutine?>? loadAction;

    /// <summary>The entries shown, in display order.</summary>
    public List<CharacterCollection> CharacterList { get; private set; } = [];

    public IReadOnlyDictionary<int, List<CharacterIcon>> PageTable => book.PageTable;

    public UISideScroll? Scroll => scroll;

    public string PageCountText => pageCount?.Content ?? string.Empty;

    public string CharacterCountText => characterCount?.Content ?? string.Empty;

    /// <summary>Builds the catalogue from every fighter entry and counts those revealed.</summary>
    public void Initialize(IAssetLoader loader, List<CharacterCollection> characterList, Func<IAssetLoader, int, Coroutine?> pageLoader)
    {
        ArgumentNullException.ThrowIfNull(characterList);
        assets = loader ?? throw new ArgumentNullException(nameof(loader));
        loadAction = pageLoader ?? throw new ArgumentNullException(nameof(pageLoader));
        CreateCharacterIconList(characterList);
        characterCount?.Content = CatalogBook<CharacterIcon>.Counter(
            characterList.Count(character => character.IsRevealed), characterList.Count);
    }

    /// <summary>Builds the catalogue anew from the entries, in their order.</summary>
    public void CreateCharacterIconList(List<CharacterCollection> characterList)
    {
        ArgumentNullException.ThrowIfNull(characterList);
        var loader = assets ?? throw new InvalidOperationException("The fighter catalogue is not initialised.");
        var notObtained = new AssetLoaderViews(loader).GetTexture(CollectionPictures.NotObtained);
        CharacterList = [.. characterList];
        book.Build(
            CharacterList, Required(pageTemplate, nameof(pageTemplate)), pageParent, Required(iconTemplate, nameof(iconTemplate)),
            (icon, character) => icon.Initialize(loader, character, notObtained, Tap), scroll);
    }

    /// <summary>Redraws the icons of a page once its pictures are loaded.</summary>
    public void UpdateIconList(int page)
    {
        if (assets is null || !book.PageTable.TryGetValue(page, out var icons))
        {
            return;
        }
        foreach (var icon in icons)
        {
            icon.UpdateCharacterIcon(assets);
        }
    }

    /// <summary>Asks the scene's page loader for a page; the load's routine, or none.</summary>
    public Coroutine? LoadCharacterAssets(int page) => assets is not null ? loadAction?.Invoke(assets, page) : null;

    /// <summary>Shows the page holding the fighter at once, unless it is the page shown.</summary>
    public void ChangePage(int characterId) => book.ChangePage(GetLoadPage(characterId), scroll);

    /// <summary>The page holding the fighter, 0 when none does.</summary>
    public int GetLoadPage(int characterId) => book.PageOf(icon => icon.CharacterID == characterId);

    public void ReleaseNewFlg(int characterID)
    {
        foreach (var icon in book.Icons.Where(icon => characterID != 0 && icon.CharacterID == characterID))
        {
            icon.DisableNewBadge();
        }
    }

    protected override void Update() => book.Watch(scroll, GameObject.ActiveInHierarchy, page => LoadCharacterAssets(page), pageCount);

    private void Tap(CharacterIcon icon)
    {
        if (assets is null || detailViewer is null)
        {
            return;
        }
        if (icon.Status == CharacterCollection.Closed)
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        if (icon.HasMediumPicture(assets))
        {
            Open(icon);
            return;
        }
        StartCoroutine(PictureWait.ThenOpen(LoadCharacterAssets(book.PageOf(shown => shown == icon)), quickLoad, () => Open(icon)));
    }

    private void Open(CharacterIcon icon)
    {
        detailViewer?.OpenCharacterSet(icon.CollectionID);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }

    private T Required<T>(T? part, string name)
        where T : class => part ?? throw new InvalidOperationException($"The fighter catalogue's layout has no {name} ({GameObject.Name}).");
}
