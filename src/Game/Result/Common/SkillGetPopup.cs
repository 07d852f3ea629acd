/*
 * Fills the icon and caption for one card; SkillGetPopupController calls SetCard before each
 * showing, so one object serves card after card.
 */
using System.Globalization;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Result.Common;

/// <summary>The body of a new-card popup: the card's icon and "[rarity]name × count".</summary>
public sealed class SkillGetPopup : Component
{
    [FileField] private CommonMenuSkillIcon menuSkillIcon = null!;
    [FileField] private Text skillText = null!;

    public string SkillText => skillText.Content;

    public void SetCard(Texture? texture, int skillID, int count)
    {
        menuSkillIcon.Initialize(skillID, texture);
        var card = SkillBaseMaster.Manager.Get(skillID);
        // A card missing from the master gets rarity 0 and an empty name, since a null argument
        // formats as nothing.
        skillText.Content = string.Format(
            CultureInfo.InvariantCulture, "[{0}]{1} \u00d7 {2}", global::Common.Data.DamageSkillRarityType.GetSkillRarityName(card?.Rarity ?? 0), card?.Name, count);
    }
}
