using System.Globalization;
using Common;
using CommonUI;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Owned = Data.Player;

namespace MyPage.UI;

/// <summary>
/// A stand-alone detail window of an owned card for the home page: its icon, name, rarity and attribute pictures,
/// level, cost, description, power and effect list, closed by its OK button. The deck cards open the shared detail
/// pop-up instead; this window is offered to screens that want the home page's own look.
/// </summary>
public sealed class MyPageSkillDetail : Component
{
    public const string PrefabFile = "MyPage/UI/MyPageSkillDetail.prefab.yaml";

    [FileField] private CommonMenuSkillIcon skillIcon = null!;
    [FileField] private Text skillName = null!;
    [FileField] private Image rarityImage = null!;
    [FileField] private Text skillLevel = null!;
    [FileField] private Text costText = null!;
    [FileField] private Text skillDetail = null!;
    [FileField] private Text powerText = null!;
    [FileField] private SkillEffectSetting effectSetting = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Image attributeImage = null!;
    [FileField] private List<Sprite> raritySpriteList = [];
    [FileField] private List<Sprite> attributeSpriteList = [];

    public MypageScene? Scene { get; private set; }

    public string SkillName => skillName.Content;

    public string Level => skillLevel.Content;

    public string Cost => costText.Content;

    public string Detail => skillDetail.Content;

    public string Power => powerText.Content;

    public Sprite? Rarity => rarityImage.Sprite;

    /// <summary>The rarity pictures N, R, SR and SSR.</summary>
    public IReadOnlyList<Sprite> RaritySprites => raritySpriteList;

    /// <summary>The pictures of attributes 1, 2 and 3.</summary>
    public IReadOnlyList<Sprite> AttributeSprites => attributeSpriteList;

    /// <summary>The attribute picture shown, or null when the attribute has none.</summary>
    public Sprite? Attribute => attributeImage is { GameObject.ActiveSelf: true } image ? image.Sprite : null;

    public void Initialize(MypageScene? scene)
    {
        Scene = scene;
        okButton.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    /// <summary>Shows the owned card; a card missing from the skill table shows nothing.</summary>
    public void OpenWindow(Owned.Skill data)
    {
        if (SkillBaseMaster.Manager.Get(data.SkillID) is not { } master)
        {
            return;
        }
        skillIcon.Initialize(data.SkillID, Scene?.GetSkillIconTexture(data.SkillID));
        GameObject.SetActive(true);
        skillName.Content = master.Name;
        var rarity = (int)new Battle.Data.CardData(data.SkillID, data.Level, 0).Rarity - 1;
        if (rarity >= 0 && rarity < raritySpriteList.Count)
        {
            rarityImage.Sprite = raritySpriteList[rarity];
        }
        var attribute = master.Attribute - 1;
        var hasAttribute = attribute >= 0 && attribute < attributeSpriteList.Count;
        attributeImage.GameObject.SetActive(hasAttribute);
        if (hasAttribute)
        {
            attributeImage.Sprite = attributeSpriteList[attribute];
        }
        skillLevel.Content = Number(data.Level);
        costText.Content = Number(master.GuageCost);
        skillDetail.Content = master.InfoText;
        effectSetting.Initialize(data.SkillID, data.Level);
        // A card without a first parameter has no power to show (the calculator refuses it).
        powerText.Content = SkillParamsMaster.Manager.Get(master.SkillID, 1) is not null
            ? Number(BuildUpSkillCalculator.GetSkillPower(master.SkillID, 1, data.Level))
            : UserSkillDetailViewer.NoPower;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
