using Common.Data;
using Data.Master;

namespace Battle.Data;

/// <summary>How the HUD shows one kind of status effect of one fighter.</summary>
public sealed class StatusIconData
{
    public SkillStatusIconType IconType { get; set; }

    /// <summary>The total shown on the icon.</summary>
    public string Text { get; set; } = string.Empty;

    public StatusIconAnimationType AnimationType { get; set; }

    /// <summary>The shortest entry has exactly one turn left.</summary>
    public bool IsBlank { get; set; }

    /// <summary>The effect's description for the detail view.</summary>
    public SkillAbnormalStateMaster? AbnormalMaster { get; set; }

    /// <summary>The total, truncated.</summary>
    public int TotalValue { get; set; }
}
