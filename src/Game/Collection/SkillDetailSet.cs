using System.Globalization;
using Common;
using Common.Data;
using CommonUI;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;

namespace Collection;

/// <summary>
/// One card's page of the collection detail: the card face, its number, level (the owned level, else 1), the copies
/// the next level needs or "MAX", the cost, the power ("--" for a card that is not an attack), the attribute and
/// rarity, the fighter's icon and name, the description and the effects, with plus and minus previewing every level
/// up to the rarity's maximum. An unowned card shows greyed, its description panel saying the description comes with
/// the card, and its illustration closed; a withheld card shows none of its data. Pictures not loaded show the loading
/// pictures until the page is filled again.
/// </summary>
public sealed class SkillDetailSet : Component, IDetailPage
{
    public const string MaxText = "MAX";

    /// <summary>What the description panel says of a card the player has not got: its description comes with it.</summary>
    public const string UnownedInfoText = "入手すると説明が見られます";

    [FileField] private CommonMenuSkillIcon skillIcon = null!;
    [FileField] private Text levelText = null!;
    [FileField] private Text nextText = null!;
    [FileField] private Text costText = null!;
    [FileField] private Text powerText = null!;
    [FileField] private Text infoText = null!;
    [FileField] private Text nameText = null!;
    [FileField] private Text kanaText = null!;
    [FileField] private Text numberText = null!;
    [FileField] private Image attributeImage = null!;
    [FileField] private Text attributeText = null!;
    [FileField] private Image rarityImage = null!;
    [FileField] private Text rarityText = null!;
    [FileField] private RawImage characterIcon = null!;
    [FileField] private RawImage characterName = null!;
    [FileField] private SkillEffectSetting effectSetting = null!;
    [FileField] private Button minusButton = null!;
    [FileField] private Button plusButton = null!;
    [FileField] private IllustrationOpenButton illustrationButton = null!;
    [FileField] private Texture? loadingSquare = null;
    [FileField] private Texture? loadingCircle = null;
    [FileField] private List<Sprite> attributeSprites = [];
    [FileField] private List<Sprite> raritySprites = [];

    private IAssetLoader? assets;
    private int characterId;
    private int level = 1;
    private int maxLevel = 1;

    public bool IsTexture { get; private set; }

    /// <summary>The entry's place in the card catalogue's list.</summary>
    public int Index { get; private set; }

    public int SkillID { get; private set; }

    public int NewFlg { get; private set; }

    /// <summary>The collection number in decimal.</summary>
    public string ID { get; private set; } = string.Empty;

    public string CardName { get; private set; } = string.Empty;

    public string Kana { get; private set; } = string.Empty;

    public SkillCollection? Skill { get; private set; }

    string IDetailPage.EntryName => CardName;

    int IDetailPage.EntryID => SkillID;

    bool IDetailPage.HasEntry => Skill is not null;

    public int Level => level;

    public int MaxLevel => maxLevel;

    public Button? PlusButton => plusButton;

    public Button? MinusButton => minusButton;

    public IllustrationOpenButton? IllustrationButton => illustrationButton;

    public string LevelText => levelText.Content;

    public string NextText => nextText.Content;

    public string CostText => costText.Content;

    public string PowerText => powerText.Content;

    public string InfoText => infoText.Content;

    /// <summary>Whether the card face shows greyed.</summary>
    public bool IsGrey { get; private set; }

    public bool ShowsCardPicture => IsCardShown;

    public bool ShowsAttribute => attributeImage.Enabled || !string.IsNullOrEmpty(attributeText.Content) || !string.IsNullOrEmpty(rarityText.Content);

    public bool ShowsFighter => characterIcon is { Enabled: true, Texture: not null };

    private bool IsCardShown { get; set; }

    public void Initialize(IAssetLoader loader)
    {
        assets = loader ?? throw new ArgumentNullException(nameof(loader));
        illustrationButton.Initialize();
        plusButton.OnClick.AddListener(() => Step(+1));
        minusButton.OnClick.AddListener(() => Step(-1));
    }

    /// <summary>Fills the page with the entry at <paramref name="index"/> of the card catalogue's list.</summary>
    public void CreateDetailSet(int index, SkillCollection skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        var views = new AssetLoaderViews(assets ?? throw new InvalidOperationException("The card page is not initialised."));
        level = 1;
        IsTexture = true;
        Index = index;
        Skill = skill;
        ID = skill.CollectionID.ToString(CultureInfo.InvariantCulture);
        NewFlg = skill.NewFlg;
        characterId = skill.CharacterID;
        SkillID = skill.SkillID;
        illustrationButton.SetSkillId(SkillID);
        var picture = views.GetTexture(CommonMenuSkillIcon.IconPath(SkillID));
        IsTexture &= picture is not null;
        skillIcon.Initialize(SkillID, picture ?? loadingSquare);
        IsCardShown = picture is not null;
        var master = SkillBaseMaster.Manager.Get(SkillID);
        maxLevel = master is not null ? SkillRarityMaster.Manager.Get(master.Rarity)?.MaxLevel ?? 1 : 1;
        costText.Content = master?.GuageCost.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        ShowBadge(attributeImage, attributeText, master is null ? null : At(attributeSprites, master.Attribute), master is null ? string.Empty : Common.Data.DamageAttribute.GetAttributeName(master.Attribute));
        ShowBadge(rarityImage, rarityText, master is null ? null : At(raritySprites, master.Rarity - 1), master is null ? string.Empty : Common.Data.DamageSkillRarityType.GetSkillRarityName(master.Rarity));
        ShowRaw(characterIcon, views.GetTexture(AssetPathGetting.GetCharacterIcon(characterId)), loadingCircle);
        ShowRaw(characterName, views.GetTexture(AssetPathGetting.GetCharacterName(characterId)), loadingSquare);
        infoText.Content = master?.InfoText ?? string.Empty;
        CardName = master?.Name ?? string.Empty;
        Kana = master?.Kana ?? string.Empty;
        if (global::Data.Player.Skill.Manager.Get(SkillID) is { } owned)
        {
            level = Math.Clamp(owned.Level, 1, Math.Max(1, maxLevel));
        }
        ChangeLevelDetail();
        var unowned = skill.Status is 0 or 2;
        skillIcon.SetGrayColor(unowned);
        IsGrey = unowned && picture is not null;
        illustrationButton.SetIsOpen(!unowned);
        if (skill.Status == SkillCollection.Withheld)
        {
            Withhold();
        }
        nameText.Content = CardName;
        kanaText.Content = Kana;
        numberText.Content = string.Create(CultureInfo.InvariantCulture, $"No.{ID}");
        SetColor();
    }

    /// <summary>Fills the page again from its own entry, once its pictures are in; a level preview starts over.</summary>
    public void UpdateDetailSet()
    {
        if (Skill is not null)
        {
            CreateDetailSet(Index, Skill);
        }
    }

    /// <summary>Shows the level, the copies the next one needs, the effects and the power at the level previewed.</summary>
    public void ChangeLevelDetail()
    {
        levelText.Content = level.ToString(CultureInfo.InvariantCulture);
        var master = SkillBaseMaster.Manager.Get(SkillID);
        var pattern = master is not null ? SkillRarityMaster.Manager.Get(master.Rarity)?.ExpPatternID ?? 0 : 0;
        nextText.Content = level < maxLevel
            ? (SkillExpPatternMaster.Manager.Get(pattern, level + 1)?.RequiredNum ?? 0).ToString(CultureInfo.InvariantCulture)
            : MaxText;
        effectSetting.Initialize(SkillID, level);
        if (Skill?.Status is 0 or 2)
        {
            infoText.Content = UnownedInfoText;
        }
        else if (Skill?.Status == SkillCollection.Withheld)
        {
            infoText.Content = string.Empty;
        }
        if (Skill?.Status != SkillCollection.Withheld)
        {
            powerText.Content = master?.Type == 1
                ? BuildUpSkillCalculator.GetSkillPower(SkillID, 1, level).ToString(CultureInfo.InvariantCulture)
                : UserSkillDetailViewer.NoPower;
        }
    }

    /// <summary>Greys plus at the maximum level and minus at level 1.</summary>
    public void SetColor()
    {
        BoundTint.Tint(plusButton, level == maxLevel);
        BoundTint.Tint(minusButton, level == 1);
    }

    private void Step(int by)
    {
        var next = level + by;
        if (next < 1 || next > maxLevel)
        {
            UISound.PlayOne(SoundIDWork.SEPushNGButton);
            return;
        }
        level = next;
        ChangeLevelDetail();
        SetColor();
        UISound.PlayOne(SoundIDWork.SETabPush);
    }

    private void Withhold()
    {
        skillIcon.Initialize();
        IsCardShown = false;
        IsGrey = false;
        costText.Content = string.Empty;
        infoText.Content = string.Empty;
        powerText.Content = string.Empty;
        ShowBadge(attributeImage, attributeText, null, string.Empty);
        ShowBadge(rarityImage, rarityText, null, string.Empty);
        ShowRaw(characterIcon, null, null);
        CardName = string.Empty;
        Kana = string.Empty;
    }

    private void ShowRaw(RawImage? image, Texture? texture, Texture? loading)
    {
        IsTexture &= texture is not null || loading is null;
        if (image is not null)
        {
            image.Texture = texture ?? loading;
            image.Enabled = image.Texture is not null;
        }
    }

    private static void ShowBadge(Image? image, Text? label, Sprite? sprite, string name)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
            image.Enabled = sprite is not null;
        }
        label?.Content = name;
    }

    public bool IsPlusGrey => BoundTint.IsGrey(plusButton);

    public bool IsMinusGrey => BoundTint.IsGrey(minusButton);

    private static Sprite? At(List<Sprite> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;
}
