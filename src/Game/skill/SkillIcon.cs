using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace SkillScene;

/// <summary>An owned card's icon as the skill screen shows it: the menu icon of the card and its level.</summary>
public sealed class SkillIcon : Component
{
    [FileField] private CommonMenuSkillIcon? menuIcon = null;
    [FileField] private Text? levelText = null;

    private IViewAssetLoader assets = new LookupAssetLoader();

    public IconStatus Status { get; private set; } = IconStatus.None;

    /// <summary>The card shown, or none.</summary>
    public Data.Player.Skill? Skill { get; private set; }

    public void Initialize(IViewAssetLoader loader, IconStatus status)
    {
        assets = loader;
        Status = status;
    }

    public void ChangeSkill(Data.Player.Skill skill)
    {
        Skill = skill;
        menuIcon?.Initialize(skill.SkillID, assets.GetTexture(CommonMenuSkillIcon.IconPath(skill.SkillID)));
        levelText?.Content = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", skill.Level);
    }
}
