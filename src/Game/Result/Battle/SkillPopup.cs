using System.Globalization;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Result.Battle;

/// <summary>The body of a reward popup for a skill card: the card's icon and "name × count".</summary>
public sealed class SkillPopup : Component
{
    [FileField] private CommonMenuSkillIcon menuSkillIcon = null!;
    [FileField] private Text skillText = null!;

    public string SkillText => skillText.Content;

    public void Initialize(Texture? texture, int skillID, int count)
    {
        menuSkillIcon.Initialize(skillID, texture);
        skillText.Content = string.Format(CultureInfo.InvariantCulture, "{0} \u00d7 {1}", SkillBaseMaster.Manager.Get(skillID)?.Name, count);
    }
}
