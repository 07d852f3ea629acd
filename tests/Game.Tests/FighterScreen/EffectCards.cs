using Data.Master;
using Engine;

namespace Game.Tests.FighterScreen;

/// <summary>
/// Cards written into the master tables for the effect widgets: at rarity 1 the cap is level 5 and a value goes
/// from 10 at level 1 to 50 at level 5 in steps of 10 (a linear curve), so the value at level n is 10 n.
/// </summary>
internal static class EffectCards
{
    public const int Rarity = 1;
    public const int MaxLevel = 5;
    public const int Pattern = 7;

    /// <summary>Effect states: attack up in points, defense down in percent, a stun with no value, an up with a flat value.</summary>
    public const int AttackUp = 302;
    public const int DefenseDown = 403;
    public const int Stun = 452;
    public const int NoState = 999;

    public static void LoadTables()
    {
        SkillAbnormalStateMaster.Manager.Clear();
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = AttackUp, Name = "攻撃力", UpDownType = 1, ValueType = 2 });
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = DefenseDown, Name = "防御力", UpDownType = 2, ValueType = 1 });
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = Stun, Name = "気絶", UpDownType = 0, ValueType = 0 });
        SkillRarityMaster.Manager.Clear();
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = Rarity, MaxLevel = MaxLevel, ExpPatternID = Pattern });
        SkillBaseMaster.Manager.Clear();
        SkillParamsMaster.Manager.Clear();
    }

    /// <summary>A card of <paramref name="type"/> whose effects are the given states unlocking at the given levels, numbered from 1.</summary>
    public static int Card(int skillId, int type, params (int State, int LevelObtained)[] effects)
    {
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = skillId, Name = $"技{skillId}", Rarity = Rarity, Type = type, Text = "Text", Text2 = "Text2" });
        for (var i = 0; i < effects.Length; i++)
        {
            SkillParamsMaster.Manager.Add(new SkillParamsMaster
            {
                SkillID = skillId, No = i + 1, Type = effects[i].State, LevelObtained = effects[i].LevelObtained,
                InitParameter = 10, MaxParameter = 50, ParameterRate = 100,
            });
        }
        return skillId;
    }

    public static bool Shown(Component? part) => part is not null && part.GameObject.ActiveSelf;
}
