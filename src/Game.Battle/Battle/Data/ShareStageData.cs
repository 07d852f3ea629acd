using Common;
using Result.Common;

namespace Battle.Data;

/// <summary>
/// The stage context of a battle, from the screen that starts it through the battle to the result screen. It is
/// saved in the battle-interrupt share file as a map of its properties in declaration order, so renaming or
/// reordering a property changes the file.
/// </summary>
public sealed class ShareStageData
{
    /// <summary>The stage's chapter; 0 in practice, -1 while an event screen has not set it.</summary>
    public int ChapterID { get; set; }

    public string ChapterName { get; set; } = string.Empty;

    public string StageName { get; set; } = string.Empty;

    /// <summary>The name of the enemy's picture on the versus screen.</summary>
    public string EnemyName { get; set; } = string.Empty;

    public StoryType StoryType { get; set; }

    public EventType EventType { get; set; }

    /// <summary>The stage was chosen at the hard level.</summary>
    public bool IsHard { get; set; }

    public BattleType BattleType { get; set; }

    /// <summary>The player fights with a hired supporter's fighter.</summary>
    public bool IsFriend { get; set; }

    /// <summary>An interrupted battle may be resumed; false while a continue is on offer.</summary>
    public bool IsInterruptEnable { get; set; } = true;
}
