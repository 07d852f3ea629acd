using System.Globalization;
using System.Text;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace SkillScene;

/// <summary>
/// The effect list of a card at a card level: the card's effect text, then one line for each effect still locked at
/// that level, naming the level that unlocks it.
/// </summary>
public sealed class SkillEffectSetting : Component
{
    [FileField] private Text? effectText = null;

    public string Shown => effectText?.Content ?? string.Empty;

    public void Initialize(int skillId, int level)
    {
        if (effectText is null)
        {
            return;
        }
        var lines = new StringBuilder(SkillBaseMaster.Manager.Get(skillId)?.Text ?? string.Empty);
        foreach (var locked in SkillParamsMaster.GetParams(skillId).Where(p => p.LevelObtained > level).Select(p => p.LevelObtained).Distinct())
        {
            lines.Append('\n').Append(string.Format(CultureInfo.InvariantCulture, "Lv.{0}で効果が追加されます", locked));
        }
        effectText.Content = lines.ToString();
    }
}
