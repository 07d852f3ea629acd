using System.Globalization;
using Common;
using Common.Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;

namespace Collection;

/// <summary>
/// One page of the fighter carousel: the medium picture, the name and reading, and two tabs. An obtained fighter
/// opens on the parameter tab; any other shows only the profile, scrolled to its top. An entry that cannot be
/// opened shows no picture, no name and empty tabs. A page whose picture is missing says so (<see cref="IsTexture"/>)
/// until it is filled again.
/// </summary>
public sealed class CharacterDetailSet : Component, IDetailPage
{
    [FileField] private RawImage characterImage = null!;
    [FileField] private Button parameterTab = null!;
    [FileField] private Button profileTab = null!;
    [FileField] private GameObject parameterGroup = null!;
    [FileField] private GameObject profileGroup = null!;
    [FileField] private CharacterParameter parameter = null!;
    [FileField] private CharacterProfile profile = null!;
    [FileField] private Scrollbar profileScrollBar = null!;
    // The collection's tabs are tinted by the theme and go without pictures.
    [FileField] private Sprite? buttonOnImage = null;
    [FileField] private Sprite? buttonOffImage = null;

    private IAssetLoader? assets;

    public bool IsTexture { get; private set; }

    public int Index { get; private set; }

    public int CharacterID { get; private set; }

    public int NewFlg { get; private set; }

    public string ID { get; private set; } = string.Empty;

    public string FighterName { get; private set; } = string.Empty;

    public string Kana { get; private set; } = string.Empty;

    public CharacterCollection? Character { get; private set; }

    public CharacterParameter? Parameter => parameter;

    public CharacterProfile? Profile => profile;

    public bool IsParameterShown => parameterGroup.ActiveSelf;

    public bool IsProfileShown => profileGroup.ActiveSelf;

    public bool IsProfileTabChosen => (profileTab.TargetGraphic ?? profileTab.GetComponent<Graphic>())?.Color == GameTheme.SwitchChosen;

    public bool IsParameterTabShown => parameterTab.GameObject.ActiveSelf;

    public Button? ParameterTab => parameterTab;

    public Button? ProfileTab => profileTab;

    public float ProfileScrollValue => profileScrollBar.Value;

    public bool ShowsPicture => characterImage is { Enabled: true, Texture: not null } && characterImage.Color.A > 0f;

    string IDetailPage.EntryName => FighterName;

    int IDetailPage.EntryID => CharacterID;

    bool IDetailPage.HasEntry => Character is not null;

    public void Initialize(IAssetLoader loader)
    {
        assets = loader ?? throw new ArgumentNullException(nameof(loader));
        parameter.Initialize();
        profile.Initialize();
        parameterTab.OnClick.AddListener(ShowParameter);
        profileTab.OnClick.AddListener(ShowProfile);
    }

    /// <summary>Fills the page with the entry at <paramref name="index"/> of the fighter catalogue's list, the level preview at 1.</summary>
    public void CreateDetailSet(int index, CharacterCollection character)
    {
        ArgumentNullException.ThrowIfNull(character);
        IsTexture = true;
        Index = index;
        Character = character;
        ID = character.CollectionID.ToString(CultureInfo.InvariantCulture);
        NewFlg = character.NewFlg;
        CharacterID = character.CharacterID;
        if (character.Status == CharacterCollection.Closed)
        {
            ShowPicture(null);
            FighterName = string.Empty;
            Kana = string.Empty;
            parameterTab.GameObject.SetActive(false);
            parameterGroup.SetActive(false);
            profileGroup.SetActive(false);
            profile.SetCharacter(null);
            return;
        }
        var master = CharacterInfoMaster.Manager.Get(CharacterID);
        FighterName = master?.Name ?? string.Empty;
        Kana = master?.Kana ?? string.Empty;
        var picture = assets is null ? null : new AssetLoaderViews(assets).GetTexture(CollectionPictures.MediumPicture(CharacterID));
        ShowPicture(picture);
        IsTexture = picture is not null;
        if (character.Status == CharacterCollection.Obtained)
        {
            parameterTab.GameObject.SetActive(true);
            parameterGroup.SetActive(true);
            parameter.SetCharacterData(character);
            ShowParameter();
        }
        else
        {
            parameterTab.GameObject.SetActive(false);
            parameterGroup.SetActive(false);
            ShowProfile();
        }
        profile.SetCharacter(character);
    }

    /// <summary>Fills the page again from its own entry.</summary>
    public void UpdateDetailSet()
    {
        if (Character is not null)
        {
            CreateDetailSet(Index, Character);
        }
    }

    private void ShowParameter()
    {
        parameterGroup.SetActive(true);
        profileGroup.SetActive(false);
        Look(parameterTab, buttonOnImage, GameTheme.SwitchChosen);
        Look(profileTab, buttonOffImage, GameTheme.SwitchOther);
        UISound.PlayOne(SoundIDWork.SETabPush);
    }

    private void ShowProfile()
    {
        parameterGroup.SetActive(false);
        profileGroup.SetActive(true);
        Look(parameterTab, buttonOffImage, GameTheme.SwitchOther);
        Look(profileTab, buttonOnImage, GameTheme.SwitchChosen);
        profileScrollBar.Value = 1f;
        UISound.PlayOne(SoundIDWork.SETabPush);
    }

    private void ShowPicture(Texture? picture)
    {
        characterImage.Texture = picture;
        characterImage.Color = picture is null ? new Color(1f, 1f, 1f, 0f) : Color.White;
        characterImage.Enabled = picture is not null;
    }

    /// <summary>The chosen tab wears its picture (when the layout gives one) in full colour, the other dimmed.</summary>
    private static void Look(Button? tab, Sprite? sprite, Color tint)
    {
        if (tab is null || (tab.TargetGraphic ?? tab.GetComponent<Graphic>()) is not { } graphic)
        {
            return;
        }
        if (graphic is Image image && sprite is not null)
        {
            image.Sprite = sprite;
        }
        graphic.Color = tint;
    }
}
