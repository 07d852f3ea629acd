using Orvik.AssetManagement;

namespace Common.BattleResult;

/// <summary>
/// What a battle hands its result screen: the kind of result, the outcome, the stage line, the grades, the
/// finishing move, the retry and the server's answers. The battle side fills it once; the screen reads it.
/// </summary>
public sealed class ResultData
{
    /// <summary>The result screen's asset loader, set when the screen is prepared.</summary>
    public IAssetLoader? Assets { get; set; }

    public ResultType Type { get; set; } = ResultType.Battle;

    /// <summary>The finish or quick-battle call and the server's answers.</summary>
    public FinishBattleData FinishBattleData { get; set; } = new();

    public ResultTitleData TitleData { get; set; } = new();

    public ResultStageData StageData { get; set; } = new();

    public ResultMarkerData MarkerData { get; set; } = new();

    public ResultCharacterData CharacterData { get; set; } = new();

    public ResultFinishSkillData FinishSkillData { get; set; } = new();

    /// <summary>The battle was fought with a rented friend's fighter.</summary>
    public bool IsFriendRental { get; set; }

    public ResultRetryData RetryData { get; set; } = new();
}
