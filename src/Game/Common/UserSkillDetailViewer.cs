/*
 * Fills and shows a popup describing one card at one level. Initialize comes first: it supplies
 * the texture loader and wires the close button. OpenViewer then has ChangeDetail write the card's
 * data into the widgets before the window is shown and the back key is tied to the close button.
 * Closing only hides the object, so the same window serves the next card.
 */
using System.Globalization;
using CommonUI;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;

namespace Common;

/// <summary>
/// The detail window of a special-move card at a level: its icon, name, level, cost, rarity and attribute marks,
/// the fighter it is restricted to, its power (attack cards only) and its effect list; closed by its button or the back key.
/// </summary>
public sealed class UserSkillDetailViewer : Component
{
    public const string PrefabFile = "Common/UserSkillDetailViewer.prefab.yaml";
    /// <summary>
    /// Stands in the power field for a card whose type is not 1.
    /// </summary>
    public const string NoPower = "--";

    [FileField] private CommonMenuSkillIcon skillIcon = null!;
    [FileField] private Text skillName = null!;
    [FileField] private Text levelText = null!;
    [FileField] private Text costText = null!;
    [FileField] private Image rarityImage = null!;
    [FileField] private Text rarityText = null!;
    [FileField] private Image attributeImage = null!;
    [FileField] private Text attributeText = null!;
    [FileField] private RawImage characterIcon = null!;
    [FileField] private RawImage characterName = null!;
    [FileField] private Text powerText = null!;
    [FileField] private SkillEffectSetting effectSetting = null!;
    [FileField] private Button closingButton = null!;
    [FileField] private Sprite bugiImgae = null!;
    [FileField] private Sprite boryokuImage = null!;
    [FileField] private Sprite hiretuImage = null!;
    [FileField] private Sprite tokushuImage = null!;
    [FileField] private Sprite rarityNImage = null!;
    [FileField] private Sprite rarityRImage = null!;
    [FileField] private Sprite raritySRImage = null!;
    [FileField] private Sprite raritySSRImage = null!;

    /// <summary>
    /// Keeps the field non-null before Initialize replaces it with the caller's loader.
    /// </summary>
    private IViewAssetLoader assets = new LookupAssetLoader();

    public string Power => powerText.Content;

    public string SkillName => skillName.Content;

    public void Initialize(IViewAssetLoader loader)
    {
        assets = loader;
        // AddListener adds to the listeners already there, so this expects one call per window; a
        // second would run the close and its sound twice for one tap.
        closingButton.OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            UISound.Play(SoundIDWork.SEPopupDelete);
        });
    }

    public void OpenViewer(int skillId, int level)
    {
        // Filled while still hidden on a fresh opening, so the window does not appear with the
        // previous card's details.
        ChangeDetail(skillId, level);
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(closingButton);
    }

    public void ChangeDetail(int skillId, int level)
    {
        // Drawn before the row is looked up, so the icon depends on the id alone.
        skillIcon.Initialize(skillId, assets.GetTexture(CommonMenuSkillIcon.IconPath(skillId)));
        var skill = SkillBaseMaster.Manager.Get(skillId);
        skillName.Content = skill?.Name ?? string.Empty;
        levelText.Content = level.ToString(CultureInfo.InvariantCulture);
        // Without a master row there is nothing further to read: the icon, an empty name and the
        // level are all that this call sets.
        if (skill is null)
        {
            return;
        }
        // Rarity counts from 1, so 3 picks raritySRImage; a value outside 1 to 4 gives null and
        // the current sprite stays.
        if ((skill.Rarity switch { 1 => rarityNImage, 2 => rarityRImage, 3 => raritySRImage, 4 => raritySSRImage, _ => null }) is { } rarity)
        {
            rarityImage.Sprite = rarity;
        }
        // Attribute counts from 0, unlike rarity: 0 picks tokushuImage and 3 hiretuImage. Other
        // values leave the sprite as it is.
        if ((skill.Attribute switch { 0 => tokushuImage, 1 => bugiImgae, 2 => boryokuImage, 3 => hiretuImage, _ => null }) is { } attribute)
        {
            attributeImage.Sprite = attribute;
        }
        rarityText.Content = Data.DamageSkillRarityType.GetSkillRarityName(skill.Rarity);
        attributeText.Content = Data.DamageAttribute.GetAttributeName(skill.Attribute);
        costText.Content = skill.GuageCost.ToString(CultureInfo.InvariantCulture);
        // The icon and the name picture are both found from the card's RestrictionID, so they show
        // the same fighter.
        characterIcon.Texture = assets.GetTexture(AssetPathGetting.GetCharacterIcon(skill.RestrictionID));
        characterName.Texture = assets.GetTexture(AssetPathGetting.GetCharacterName(skill.RestrictionID));
        // Power is worked out for the level passed in, so the same card opened at another level
        // can show another number.
        powerText.Content = skill.Type == 1
            ? BuildUpSkillCalculator.GetSkillPower(skill.SkillID, 1, level).ToString(CultureInfo.InvariantCulture)
            : NoPower;
        effectSetting.Initialize(skillId, level);
    }
}
