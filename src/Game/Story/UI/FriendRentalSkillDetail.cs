/*
 * Shows one card at a given level, combining the card's master record with values worked out from
 * the level. The close listener is added once by Initialzie; each ChangeViewer call then rewrites
 * the texts, icon and effects and shows the object last, when its contents are set.
 */
using System.Globalization;
using Common;
using CommonUI;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Sound.Data;

namespace Story.UI;

/// <summary>A supporter's card at its level: picture, name, text, level, cost, power, effects, rarity and attribute.</summary>
public sealed class FriendRentalSkillDetail : Component
{
    [FileField] private TurningSkillIcon skillIcon = null!;
    [FileField] private Text nameText = null!;
    [FileField] private Text info = null!;
    [FileField] private Text level = null!;
    [FileField] private Text cost = null!;
    [FileField] private Text power = null!;
    [FileField] private SkillEffectSetting effectSetting = null!;
    [FileField] private Image rarityImage = null!;
    [FileField] private List<Sprite> raritySprite = [];
    [FileField] private Image attributeImage = null!;
    [FileField] private List<Sprite> attributeSprite = [];
    [FileField] private Button closeButton = null!;

    public string Power => power.Content;

    public string Cost => cost.Content;

    public Color? AttributeColor => attributeImage.Color;

    public Sprite? Rarity => rarityImage.Sprite;

    public void Initialzie() => closeButton.OnClick.AddListener(() =>
    {
        UISound.Play(SoundIDWork.SEPopupDelete);
        GameObject.SetActive(false);
    });

    /// <summary>
    /// The caller supplies both the level and the master record; the id used for icon, power and
    /// effects is taken from that record, so they all describe the same card.
    /// </summary>
    public void ChangeViewer(int cardLevel, SkillBaseMaster skillMaster)
    {
        ArgumentNullException.ThrowIfNull(skillMaster);
        var skillId = skillMaster.SkillID;
        skillIcon.SetSkill(skillId, cardLevel);
        nameText.Content = skillMaster.Name ?? string.Empty;
        info.Content = skillMaster.InfoText ?? string.Empty;
        level.Content = cardLevel.ToString(CultureInfo.InvariantCulture);
        cost.Content = skillMaster.GuageCost.ToString(CultureInfo.InvariantCulture);
        // Power is calculated from the card's id and level, whereas the cost above is read
        // straight from the master record and does not depend on cardLevel.
        power.Content = BuildUpSkillCalculator.GetSkillPower(skillId, 1, cardLevel).ToString(CultureInfo.InvariantCulture);
        effectSetting.Initialize(skillId, cardLevel);
        // Rarity counts from 1 and the list from 0, so rarity 3 takes raritySprite[2]. The count
        // check keeps a list with fewer than four sprites from being read past its end.
        if (skillMaster.Rarity is >= 1 and <= 4 && skillMaster.Rarity - 1 < raritySprite.Count)
        {
            rarityImage.Sprite = raritySprite[skillMaster.Rarity - 1];
        }
        // Attributes 1 to 3 choose a sprite in the same way: attribute 2 takes attributeSprite[1].
        if (skillMaster.Attribute is >= 1 and <= 3 && skillMaster.Attribute - 1 < attributeSprite.Count)
        {
            attributeImage.Sprite = attributeSprite[skillMaster.Attribute - 1];
        }
        else if (skillMaster.Attribute == 4)
        {
            // Attribute 4 has no sprite of its own; the image is made transparent instead.
            attributeImage.Color = Color.Clear;
        }
        GameObject.SetActive(true);
    }
}
