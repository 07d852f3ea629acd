using Battle.Data;

namespace Common.BattleResult;

/// <summary>What the result's retry button needs to begin the same stage again.</summary>
public sealed class ResultRetryData
{
    public bool IsActive { get; set; }

    public int StageID { get; set; }

    public int CharacterID { get; set; }

    /// <summary>1 the story stage table, 2 the event stage table; sent as <c>stage_mst_type</c>.</summary>
    public int StageType { get; set; }

    public ShareStageData? ShareData { get; set; }

    public BattleRetryData? BattleRetry { get; set; }
}
