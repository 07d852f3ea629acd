using Common;
using Data.Master;

namespace Battle.Data;

/// <summary>What the battle needs of its stage, with the stage context shared with the screens around it.</summary>
public sealed class StageData
{
    public StageBackgroundMaster? BackgroundMaster { get; set; }

    /// <summary>The stage of the battle-begin request; 0 in practice.</summary>
    public int StageID { get; set; }

    /// <summary>Shared by reference with the starting screen and the result screen.</summary>
    public ShareStageData ShareData { get; set; } = new();

    /// <summary>0 until filled, which the battle treats like a prologue stage.</summary>
    public StageType StageType { get; set; }

    /// <summary>The battle's music: the background's music, or the stage's boss music when it has one.</summary>
    public string StageBGM { get; set; } = string.Empty;
}
