using Common.Data;

namespace Battle.UI;

/// <summary>How one kind of status effect shows: its icon and its effect row, raised and lowered, and whether the total is written on it.</summary>
public readonly record struct StatusIconLook(
    SkillStatusIconType UpIcon,
    SkillStatusIconType DownIcon,
    SkillStatusIconID? UpState,
    SkillStatusIconID? DownState,
    bool ShowsTotal);
