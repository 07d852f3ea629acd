/*
 * Maps a status-effect parameter's number to an icon type through one stateless switch. Some ids
 * share an icon, and an id the switch does not list gives null, so callers have to handle the case
 * of no icon.
 */
namespace Common.Data;

/// <summary>Which icon a status-effect parameter shows; effects without an icon of their own (and plain powers) show none.</summary>
public static class SkillStatusIcons
{
    /// <summary>
    /// The cast does not check that the number is a defined SkillStatusIconID, so an undefined one
    /// falls to the last arm and gives null instead of throwing. CostReverse and CostReverseAiki
    /// both give CostReverse, and the High, Middle and Low ids of RemainderHPPower all give
    /// RemainderHPPower, so the id cannot be recovered from the icon. An id added to the enum shows
    /// no icon until it gets an arm here.
    /// </summary>
    public static SkillStatusIconType? IconOf(int id) => (SkillStatusIconID)id switch
    {
        SkillStatusIconID.AtkUP => SkillStatusIconType.AtkUP,
        SkillStatusIconID.DefUP => SkillStatusIconType.DefUP,
        SkillStatusIconID.SpdUP => SkillStatusIconType.SpdUP,
        SkillStatusIconID.MndUP => SkillStatusIconType.MndUP,
        SkillStatusIconID.SPStepAutoUP => SkillStatusIconType.SPStepAutoUP,
        SkillStatusIconID.MarkerUP => SkillStatusIconType.MarkerUP,
        SkillStatusIconID.CostUP => SkillStatusIconType.CostUP,
        SkillStatusIconID.SPDeffenseCharge => SkillStatusIconType.SPDeffenseCharge,
        SkillStatusIconID.CostOpen => SkillStatusIconType.CostOpen,
        SkillStatusIconID.AtkDown => SkillStatusIconType.AtkDown,
        SkillStatusIconID.DefDown => SkillStatusIconType.DefDown,
        SkillStatusIconID.SpdDown => SkillStatusIconType.SpdDown,
        SkillStatusIconID.MndDown => SkillStatusIconType.MndDown,
        SkillStatusIconID.MarkerDown => SkillStatusIconType.MarkerDown,
        SkillStatusIconID.CostDown => SkillStatusIconType.CostDown,
        SkillStatusIconID.SlipDamage => SkillStatusIconType.SlipDamage,
        SkillStatusIconID.DamageCutAll => SkillStatusIconType.DamageCutAll,
        SkillStatusIconID.CostReverse or SkillStatusIconID.CostReverseAiki => SkillStatusIconType.CostReverse,
        SkillStatusIconID.Guard => SkillStatusIconType.Guard,
        SkillStatusIconID.GuardBreak => SkillStatusIconType.GuardBreak,
        SkillStatusIconID.InvalidEffect => SkillStatusIconType.InvalidEffect,
        SkillStatusIconID.HealDebuff => SkillStatusIconType.HealDebuff,
        SkillStatusIconID.InstantRush => SkillStatusIconType.InstantRush,
        SkillStatusIconID.RemainderHPPowerHigh or SkillStatusIconID.RemainderHPPowerMiddle or SkillStatusIconID.RemainderHPPowerLow
            => SkillStatusIconType.RemainderHPPower,
        SkillStatusIconID.VanishBuff => SkillStatusIconType.VanishBuff,
        SkillStatusIconID.GaugeReset => SkillStatusIconType.GaugeReset,
        _ => null,
    };
}
