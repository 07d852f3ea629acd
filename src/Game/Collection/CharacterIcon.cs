using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace Collection;

/// <summary>
/// One fighter of the fighter catalogue: its icon once loaded, else the not-obtained picture (always for an
/// unrevealed fighter), the new badge and the tap that opens the fighter's detail.
/// </summary>
public sealed class CharacterIcon : Component
{
    [FileField] private RawImage characterImage = null!;
    [FileField] private GameObject newBadge = null!;
    [FileField] private Button iconButton = null!;

    private Texture? notGetImage;

    public int CollectionID { get; private set; }

    public int CharacterID { get; private set; }

    public int Status { get; private set; }

    public Button? IconButton => iconButton;

    public bool IsNewBadgeShown => newBadge.ActiveSelf;

    /// <summary>Whether the fighter's own icon shows (not the not-obtained picture).</summary>
    public bool ShowsIcon { get; private set; }

    public void Initialize(IAssetLoader assets, CharacterCollection character, Texture? notObtained, Action<CharacterIcon> tapped)
    {
        ArgumentNullException.ThrowIfNull(character);
        ArgumentNullException.ThrowIfNull(tapped);
        notGetImage = notObtained;
        CollectionID = character.CollectionID;
        CharacterID = character.CharacterID;
        Status = character.Status;
        Show(CharacterID != 0 ? Icon(assets) : null);
        newBadge.SetActive(character.NewFlg == 1);
        iconButton.OnClick.RemoveAllListeners();
        iconButton.OnClick.AddListener(() => tapped(this));
    }

    /// <summary>The fighter's icon once its page has loaded; an unrevealed fighter keeps the not-obtained picture.</summary>
    public void UpdateCharacterIcon(IAssetLoader assets)
    {
        if (CharacterID != 0)
        {
            Show(Icon(assets));
        }
    }

    public void DisableNewBadge() => newBadge.SetActive(false);

    public bool HasMediumPicture(IAssetLoader assets) => new AssetLoaderViews(assets).GetTexture(CollectionPictures.MediumPicture(CharacterID)) is not null;

    private Texture? Icon(IAssetLoader assets) => new AssetLoaderViews(assets).GetTexture(AssetPathGetting.GetCharacterIcon(CharacterID));

    private void Show(Texture? icon)
    {
        ShowsIcon = icon is not null;
        characterImage.Texture = icon ?? notGetImage;
        characterImage.Enabled = characterImage.Texture is not null;
    }
}
