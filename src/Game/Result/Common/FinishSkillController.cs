using Common.BattleResult;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Result.Common;

/// <summary>The name of the special move that ended the battle; hidden when none did.</summary>
public sealed class FinishSkillController : Component
{
    [FileField] private Text skillName = null!;

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.FinishSkillData.IsEmpty)
        {
            GameObject.SetActive(false);
            return;
        }
        skillName.Content = data.FinishSkillData.FinishSkillName;
    }
}
