using Data.Master;

namespace CommonUI;

/// <summary>
/// A card's effects at one card level, one row each (an effect still locked as a grey line naming the level that
/// unlocks it), and the card's description chosen by how many effects are unlocked. Every call reads the master
/// tables again and overwrites what it shows.
/// </summary>
public sealed class SkillEffectSetting : SkillEffectList<SkillEffect>
{
    public void Initialize(int skillID, int level) =>
        Fill(skillID, level, Icons?.GetBuffIconList(SkillParamsMaster.GetParams(skillID)) ?? [], (row, _, _) => row.SetParametorLayout());
}
