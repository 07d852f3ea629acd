/*
 * Fills one row of the draw history in two steps. Initialize writes the card's texts and the count
 * and hides the points badge; SetSellValue then shows the badge for a card that earned points, so
 * it has to be called second. SkillPoint reads the badge's visibility, not the text, to tell
 * whether there are points.
 */
using System.Globalization;
using Common.Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Gasha;

/// <summary>One row of the latest draw: the card's rarity, attribute and name, the copies drawn and the points its surplus became.</summary>
public sealed class GashaHistoryIcon : Component
{
    [FileField] private Text rarityText = null!;
    [FileField] private Text attributeText = null!;
    [FileField] private Text skillNameText = null!;
    [FileField] private Text countText = null!;
    [FileField] private Text skillPointText = null!;
    [FileField] private GameObject sellObject = null!;

    public int SkillID { get; private set; }

    public string Rarity => rarityText.Content;

    public string SkillName => skillNameText.Content;

    public string Count => countText.Content;

    /// <summary>The points, or none while the badge is hidden.</summary>
    public string? SkillPoint => sellObject.ActiveSelf ? skillPointText.Content : null;

    public void Initialize(int skillID, int value)
    {
        SkillID = skillID;
        // A card missing from the master leaves rarity, attribute and name blank, but the count is
        // still shown.
        var card = SkillBaseMaster.Manager.Get(skillID);
        rarityText.Content = card is null ? string.Empty : DamageSkillRarityType.GetSkillRarityName(card.Rarity);
        attributeText.Content = card is null ? string.Empty : DamageAttribute.GetAttributeName(card.Attribute);
        skillNameText.Content = card?.Name ?? string.Empty;
        // Hidden here so that a reused row does not keep the points of an earlier card.
        skillPointText.GameObject.SetActive(false);
        sellObject.SetActive(false);
        countText.Content = string.Create(CultureInfo.InvariantCulture, $"×{value}");
        countText.GameObject.SetActive(true);
    }

    /// <summary>
    /// Shows the value with a plus sign, so 30 reads "+30"; a 0 would still show the badge, as
    /// "+0".
    /// </summary>
    public void SetSellValue(int value)
    {
        sellObject.SetActive(true);
        skillPointText.Content = string.Create(CultureInfo.InvariantCulture, $"+{value}");
        skillPointText.GameObject.SetActive(true);
    }
}
