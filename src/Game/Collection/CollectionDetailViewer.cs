using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.Utility;

namespace Collection;

/// <summary>
/// The detail over the catalogues: one entry at a time, full size, on one of two carousels (card pages
/// <see cref="SkillDetailSet"/>, fighter pages <see cref="CharacterDetailSet"/>) that swipe through the catalogue's
/// own list, wrapping, fighters not yet revealed stepped over. The title line "No.{0} {1}({2})" follows the page in
/// view, the catalogue behind moves to that entry's page (so back returns there), a new entry in view is reported
/// seen, and pages missing pictures ask the scene for their catalogue page, one load leading to the next.
/// </summary>
public sealed class CollectionDetailViewer : Component
{
    public const string TitleFormat = "No.{0} {1}({2})";

    private static readonly System.Text.CompositeFormat titleFormat = System.Text.CompositeFormat.Parse(TitleFormat);

    [FileField] private GameObject guideViewer = null!;
    [FileField] private SkillCollectionViewer skillViewer = null!;
    [FileField] private CharacterCollectionViewer characterViewer = null!;
    [FileField] private List<SkillDetailSet> skillSetList = [];
    [FileField] private List<CharacterDetailSet> characterSetList = [];
    [FileField] private Text titleText = null!;
    [FileField] private UISideScroll skillScroll = null!;
    [FileField] private UISideScroll characterScroll = null!;
    [FileField] private NewFlgControl flgControl = null!;

    private IAssetLoader? assets;
    private DetailCarousel<SkillCollection, SkillDetailSet>? skillCarousel;
    private DetailCarousel<CharacterCollection, CharacterDetailSet>? characterCarousel;
    private bool isWatching;
    private Func<IAssetLoader, int, Coroutine?>? skillLoadAction;
    private Func<IAssetLoader, int, Coroutine?>? characterLoadAction;

    public IReadOnlyList<SkillDetailSet> SkillSetList => skillSetList;

    public IReadOnlyList<CharacterDetailSet> CharacterSetList => characterSetList;

    public UISideScroll? SkillScroll => skillScroll;

    public UISideScroll? CharacterScroll => characterScroll;

    public string TitleText => titleText.Content;

    public bool IsSkillOpen => GameObject.ActiveInHierarchy && skillScroll.GameObject.ActiveSelf;

    public bool IsCharacterOpen => GameObject.ActiveInHierarchy && characterScroll.GameObject.ActiveSelf;

    /// <summary>The card page in view.</summary>
    public SkillDetailSet? SkillSet => skillCarousel?.PageInView;

    /// <summary>The fighter page in view.</summary>
    public CharacterDetailSet? CharacterSet => characterCarousel?.PageInView;

    public void Initialize(IAssetLoader loader)
    {
        assets = loader ?? throw new ArgumentNullException(nameof(loader));
        foreach (var page in skillSetList)
        {
            page.Initialize(loader);
        }
        foreach (var page in characterSetList)
        {
            page.Initialize(loader);
        }
        skillCarousel = new(
            skillSetList, skillScroll, () => skillViewer.SkillList ?? [], _ => true,
            static (page, index, skill) => page.CreateDetailSet(index, skill), UpdateSkillDetailSet);
        characterCarousel = new(
            characterSetList, characterScroll, () => characterViewer.CharacterList ?? [], character => character.CharacterID != 0,
            static (page, index, character) => page.CreateDetailSet(index, character), UpdateCharacterDetailSet);
        skillCarousel.Initialize();
        characterCarousel.Initialize();
        GameObject.SetActive(false);
    }

    public void SetAssetLoadAction(Func<IAssetLoader, int, Coroutine?> skillLoad, Func<IAssetLoader, int, Coroutine?> characterLoad)
    {
        skillLoadAction = skillLoad ?? throw new ArgumentNullException(nameof(skillLoad));
        characterLoadAction = characterLoad ?? throw new ArgumentNullException(nameof(characterLoad));
    }

    /// <summary>Opens the card carousel on the catalogue entry with that collection number; nothing for a number the catalogue lacks.</summary>
    public void OpenSkillSet(int collectionId)
    {
        var index = skillViewer.SkillList.FindIndex(skill => skill.CollectionID == collectionId);
        if (skillCarousel is not null && index >= 0)
        {
            Open(skillCarousel, index, skill: true);
        }
    }

    /// <summary>Opens the fighter carousel on the catalogue entry with that collection number.</summary>
    public void OpenCharacterSet(int collectionId)
    {
        var index = characterViewer.CharacterList.FindIndex(character => character.CollectionID == collectionId);
        if (characterCarousel is not null && index >= 0)
        {
            Open(characterCarousel, index, skill: false);
        }
    }

    /// <summary>Asks the scene to load the card catalogue's page that holds the page's card.</summary>
    public void UpdateSkillDetailSet(SkillDetailSet detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        if (assets is not null)
        {
            skillLoadAction?.Invoke(assets, skillViewer.GetLoadPage(detail.SkillID));
        }
    }

    /// <summary>Asks the scene to load the fighter catalogue's page that holds the page's fighter.</summary>
    public void UpdateCharacterDetailSet(CharacterDetailSet detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        if (assets is not null)
        {
            characterLoadAction?.Invoke(assets, characterViewer.GetLoadPage(detail.CharacterID));
        }
    }

    /// <summary>After a card page load: the card pages missing pictures are filled again.</summary>
    public void UpdateSkillSet() => skillCarousel?.RefillMissing(static page => page.UpdateDetailSet());

    /// <summary>After a fighter page load: the fighter pages missing pictures are filled again.</summary>
    public void UpdateCharacterSet() => characterCarousel?.RefillMissing(static page => page.UpdateDetailSet());

    public int GetOpenSkillID() => SkillSet?.SkillID ?? 0;

    public int GetOpenCharacterID() => CharacterSet?.CharacterID ?? 0;

    protected override void Update()
    {
        if (!isWatching)
        {
            return;
        }
        if (skillCarousel?.Watch() is { } skill && skillScroll.GameObject.ActiveSelf)
        {
            Follow(skill, skill: true);
        }
        if (characterCarousel?.Watch() is { } character && characterScroll.GameObject.ActiveSelf)
        {
            Follow(character, skill: false);
        }
    }

    private void Open<TEntry, TPage>(DetailCarousel<TEntry, TPage> carousel, int index, bool skill)
        where TPage : Component, IDetailPage
    {
        isWatching = true;
        guideViewer.SetActive(false);
        skillViewer.GameObject.SetActive(false);
        characterViewer.GameObject.SetActive(false);
        GameObject.SetActive(true);
        carousel.Open(index);
        if (carousel.PageInView is { } page)
        {
            SetTitle(page);
            Release(page, skill);
        }
        skillScroll.GameObject.SetActive(skill);
        characterScroll.GameObject.SetActive(!skill);
    }

    private void Follow(IDetailPage page, bool skill)
    {
        SetTitle(page);
        if (skill)
        {
            skillViewer.ChangePage(page.EntryID);
        }
        else
        {
            characterViewer.ChangePage(page.EntryID);
        }
        Release(page, skill);
    }

    private void SetTitle(IDetailPage page) =>
        titleText.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, titleFormat, page.ID, page.EntryName, page.Kana);

    private void Release(IDetailPage page, bool skill)
    {
        if (page.NewFlg != 1)
        {
            return;
        }
        if (skill)
        {
            flgControl.ReleaseSkillNewFlg(page.EntryID);
        }
        else
        {
            flgControl.ReleaseCharacterNewFlg(page.EntryID);
        }
    }
}
