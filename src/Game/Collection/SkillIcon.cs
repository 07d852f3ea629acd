using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace Collection;

/// <summary>
/// One card of the card catalogue: the menu card face (its picture in colour when owned, grey when not; the blank
/// face until the picture is loaded, and always for a withheld card), the new badge and the tap that opens the card's detail.
/// </summary>
public sealed class SkillIcon : Component
{
    [FileField] private CommonMenuSkillIcon menuIcon = null!;
    [FileField] private GameObject newBadge = null!;
    [FileField] private Button iconButton = null!;
    [FileField] private GameObject blankFace = null!;

    public int CollectionID { get; private set; }

    public int SkillID { get; private set; }

    public int Status { get; private set; }

    public int CharacterID { get; private set; }

    public Button? IconButton => iconButton;

    public bool IsNewBadgeShown => newBadge.ActiveSelf;

    /// <summary>Whether the card face shows greyed.</summary>
    public bool IsGrey { get; private set; }

    /// <summary>Whether the card's own picture is on the face (not the blank face).</summary>
    public bool ShowsPicture { get; private set; }

    public void Initialize(IAssetLoader assets, SkillCollection skill, Action<SkillIcon> tapped)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(skill);
        ArgumentNullException.ThrowIfNull(tapped);
        CollectionID = skill.CollectionID;
        SkillID = skill.SkillID;
        Status = skill.Status;
        CharacterID = skill.CharacterID;
        if (Picture(assets) is null)
        {
            Show(null, grey: false, picture: false);
        }
        else
        {
            UpdateIcon(assets);
        }
        newBadge.SetActive(skill.NewFlg == 1);
        iconButton.OnClick.RemoveAllListeners();
        iconButton.OnClick.AddListener(() => tapped(this));
    }

    /// <summary>The card's picture once its page has loaded: in colour when owned, grey when not; a withheld card keeps the blank face.</summary>
    public void UpdateIcon(IAssetLoader assets)
    {
        if (Status is 0 or 2)
        {
            Show(Picture(assets), grey: true, picture: true);
        }
        else if (Status == SkillCollection.Owned)
        {
            Show(Picture(assets), grey: false, picture: true);
        }
        else
        {
            // Nothing of a withheld card shows, its cost included.
            Show(null, grey: false, picture: false);
            menuIcon.Initialize();
        }
    }

    public void DisableNewBadge() => newBadge.SetActive(false);

    /// <summary>Whether the card's picture and its fighter's icon and name are all in the loader.</summary>
    public bool HasPictures(IAssetLoader assets)
    {
        var views = new AssetLoaderViews(assets);
        return CollectionPictures.OfCard(SkillID, CharacterID).All(path => views.GetTexture(path) is not null);
    }

    private Texture? Picture(IAssetLoader assets) => new AssetLoaderViews(assets).GetTexture(CommonMenuSkillIcon.IconPath(SkillID));

    private void Show(Texture? texture, bool grey, bool picture)
    {
        menuIcon.Initialize(SkillID, texture);
        menuIcon.SetGrayColor(grey);
        IsGrey = grey && texture is not null;
        ShowsPicture = picture && texture is not null;
        blankFace.SetActive(texture is null);
    }
}
