using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Orvik.AssetManagement;
using Sound.Data;

namespace Collection;

/// <summary>
/// The fighter catalogue: every fighter entry, ten to a page on looping pages, with the page counter and the count of
/// revealed fighters "{0}/{1}". Whenever the page shown changes, the scene's page loader is asked for the page next
/// to it in the direction of travel (only while the catalogue shows). A tap on an entry that cannot be opened only
/// sounds; another opens the fighter's detail, first asking for the fighter's page and waiting for that load under the
/// quick-load overlay when its medium picture is not in yet.
/// </summary>
public sealed class CharacterCollectionViewer : CatalogViewer<CharacterCollection, CharacterIcon>
{
    public const int IconLimit = 10;

    [FileField] private NewFlgControl flgControl = null!;

    private Texture? notObtained;

    public CharacterCollectionViewer()
        : base(IconLimit)
    {
    }

    /// <summary>The entries shown, in display order.</summary>
    public List<CharacterCollection> CharacterList { get; private set; } = [];

    /// <summary>Builds the catalogue from every fighter entry and counts those revealed.</summary>
    public void Initialize(IAssetLoader loader, List<CharacterCollection> characterList, Func<IAssetLoader, int, Coroutine?> pageLoader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        notObtained = new AssetLoaderViews(loader).GetTexture(CollectionPictures.NotObtained);
        SetUp(loader, characterList, pageLoader, character => character.IsRevealed);
    }

    /// <summary>Builds the catalogue anew from the entries, in their order; entries seen in this visit lose their new mark first.</summary>
    public void CreateCharacterIconList(List<CharacterCollection> characterList)
    {
        ArgumentNullException.ThrowIfNull(characterList);
        CharacterList = [.. flgControl.ChangeCharacterList(characterList) ?? characterList];
        Build(CharacterList);
    }

    /// <summary>Redraws the icons of a page once its pictures are loaded.</summary>
    public void UpdateIconList(int page) => Redraw(page, static (icon, assets) => icon.UpdateCharacterIcon(assets));

    /// <summary>Shows the page holding the fighter at once, unless it is the page shown.</summary>
    public void ChangePage(int characterId) => ShowPage(GetLoadPage(characterId));

    /// <summary>The page holding the fighter, 0 when none does.</summary>
    public int GetLoadPage(int characterId) => Book.PageOf(icon => icon.CharacterID == characterId);

    public void ReleaseNewFlg(int characterID)
    {
        foreach (var icon in Book.Icons.Where(icon => characterID != 0 && icon.CharacterID == characterID))
        {
            icon.DisableNewBadge();
        }
    }

    private protected override void Rebuild(List<CharacterCollection> entries) => CreateCharacterIconList(entries);

    private protected override void SetUpIcon(CharacterIcon icon, CharacterCollection entry, IAssetLoader loader) => icon.Initialize(loader, entry, notObtained, Tap);

    private void Tap(CharacterIcon icon)
    {
        if (Assets is not { } assets || DetailViewer is not { } detail)
        {
            return;
        }
        if (icon.Status == CharacterCollection.Closed)
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        OpenWhenLoaded(icon, icon.HasMediumPicture(assets), () =>
        {
            detail.OpenCharacterSet(icon.CollectionID);
            UISound.Play(SoundIDWork.SEPopupAppeal);
        });
    }
}
