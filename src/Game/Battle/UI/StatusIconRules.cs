using System.Globalization;
using Battle.Controllers;
using Battle.Data;
using Common.Data;
using Data.Master;

namespace Battle.UI;

/// <summary>What a status icon shows for one kind of a fighter's status effects: the icon, the total written on it, the cycle and the effect row of the popup.</summary>
public static class StatusIconRules
{
    /// <summary>Kinds without an icon of their own (damage cut, stun) show the invalid-effect icon and have no effect row.</summary>
    private static readonly StatusIconLook plain = new(SkillStatusIconType.InvalidEffect, SkillStatusIconType.InvalidEffect, null, null, ShowsTotal: false);

    private static readonly Dictionary<StatusType, StatusIconLook> looks = new()
    {
        [StatusType.Atk] = new(SkillStatusIconType.AtkUP, SkillStatusIconType.AtkDown, SkillStatusIconID.AtkUP, SkillStatusIconID.AtkDown, ShowsTotal: true),
        [StatusType.Def] = new(SkillStatusIconType.DefUP, SkillStatusIconType.DefDown, SkillStatusIconID.DefUP, SkillStatusIconID.DefDown, ShowsTotal: true),
        [StatusType.Spd] = new(SkillStatusIconType.SpdUP, SkillStatusIconType.SpdDown, SkillStatusIconID.SpdUP, SkillStatusIconID.SpdDown, ShowsTotal: true),
        [StatusType.Mnd] = new(SkillStatusIconType.MndUP, SkillStatusIconType.MndDown, SkillStatusIconID.MndUP, SkillStatusIconID.MndDown, ShowsTotal: true),
        [StatusType.SPStepAuto] = new(SkillStatusIconType.SPStepAutoUP, SkillStatusIconType.SPStepAutoUP, SkillStatusIconID.SPStepAutoUP, SkillStatusIconID.SPStepAutoUP, ShowsTotal: false),
        [StatusType.Marker] = new(SkillStatusIconType.MarkerUP, SkillStatusIconType.MarkerDown, SkillStatusIconID.MarkerUP, SkillStatusIconID.MarkerDown, ShowsTotal: false),
        [StatusType.SkillBattleCost] = new(SkillStatusIconType.CostUP, SkillStatusIconType.CostDown, SkillStatusIconID.CostUP, SkillStatusIconID.CostDown, ShowsTotal: false),
        [StatusType.SPDeffenseCharge] = new(SkillStatusIconType.SPDeffenseCharge, SkillStatusIconType.SPDeffenseCharge, SkillStatusIconID.SPDeffenseCharge, SkillStatusIconID.SPDeffenseCharge, ShowsTotal: false),
        [StatusType.CostOpen] = new(SkillStatusIconType.CostOpen, SkillStatusIconType.CostOpen, SkillStatusIconID.CostOpen, SkillStatusIconID.CostOpen, ShowsTotal: false),
        [StatusType.SlipDamage] = new(SkillStatusIconType.SlipDamage, SkillStatusIconType.SlipDamage, SkillStatusIconID.SlipDamage, SkillStatusIconID.SlipDamage, ShowsTotal: false),
    };

    public static StatusIconLook LookOf(StatusType type) => looks.GetValueOrDefault(type, plain);

    /// <summary>
    /// An ending effect keeps the direction it had; any other counts as raised when its total is 0 or more. The total
    /// is truncated toward zero before it is written, so −0.5 reads "±0%" though its icon is the lowered one.
    /// </summary>
    public static StatusIconData GetIconData(StatusDataManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var total = manager.GetTotalValue();
        var isUp = manager.AnimationType == StatusIconAnimationType.Off ? manager.IsBeforeUP : total >= 0f;
        var look = LookOf(manager.Type);
        var truncated = (int)MathF.Truncate(total);
        var state = isUp ? look.UpState : look.DownState;
        return new StatusIconData
        {
            IconType = isUp ? look.UpIcon : look.DownIcon,
            Text = look.ShowsTotal ? TotalText(truncated) : string.Empty,
            AnimationType = manager.AnimationType,
            IsBlank = manager.GetMinTurn() == 1,
            AbnormalMaster = state is { } id ? SkillAbnormalStateMaster.Manager.Get((int)id) : null,
            TotalValue = truncated,
        };
    }

    /// <summary>"+30%", "-15%", "±0%".</summary>
    public static string TotalText(int value) => value switch
    {
        >= 1 => string.Create(CultureInfo.InvariantCulture, $"+{value}%"),
        < 0 => string.Create(CultureInfo.InvariantCulture, $"-{-value}%"),
        _ => "±0%",
    };

    /// <summary>The popup's line: the name, "アップ" or "ダウン", a space, then the magnitude with "%", alone, or nothing.</summary>
    public static string DetailText(SkillAbnormalStateMaster state, int totalValue)
    {
        ArgumentNullException.ThrowIfNull(state);
        var magnitude = Math.Abs(totalValue).ToString(CultureInfo.InvariantCulture);
        var value = state.ValueType switch
        {
            1 => magnitude + "%",
            2 => magnitude,
            _ => string.Empty,
        };
        return $"{state.Name}{state.DirectionWord} {value}";
    }
}
