using System.Collections;
using Common.BattleResult;
using Engine;
using Engine.Content;

namespace Result.Battle;

/// <summary>
/// The stage's missions after a story battle, in the order of their numbers: missions cleared before show a filled
/// star from the start, those cleared now fill theirs 0.3 s apart while the panel plays (all at once on a skip).
/// Rows beyond the answer's missions are hidden; missions beyond the rows are not shown.
/// </summary>
public sealed class MissionController : Component
{
    private const float FillInterval = 0.3f;

    [FileField] private List<Mission> missions = [];
    [FileField] private GameObject rentalImage = null!;

    private List<MissionData> missionData = [];

    public IReadOnlyList<Mission> Rows => missions;

    public IReadOnlyList<MissionData> Missions => missionData;

    public bool IsRentalShown => rentalImage.ActiveSelf;

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var info = data.FinishBattleData.Data?.Response?.battle_result_info;
        missionData = info is null
            ? []
            : [.. FinishBattleResult.Missions(info).Select(entry => new MissionData(entry.text ?? string.Empty, (MissionStatusType)entry.status))];
        for (var i = 0; i < missions.Count; i++)
        {
            var shown = i < missionData.Count;
            missions[i].GameObject.SetActive(shown);
            if (shown)
            {
                missions[i].TakeArt(data.Assets);
                missions[i].Initialize(missionData[i].StatusType == MissionStatusType.AlreadyCleared, missionData[i].MissionText);
            }
        }
        rentalImage.SetActive(data.IsFriendRental);
    }

    /// <summary>Fills the stars of the missions cleared now, one after another.</summary>
    public IEnumerator PlayMissionTask()
    {
        foreach (var row in NewlyCleared())
        {
            row.FillStar();
            yield return new WaitForSeconds(FillInterval);
        }
    }

    /// <summary>Fills every star of a mission cleared now; those filled already stay.</summary>
    public void OnEndAction()
    {
        foreach (var row in NewlyCleared())
        {
            row.FillStar();
        }
    }

    private IEnumerable<Mission> NewlyCleared() =>
        missions.Take(missionData.Count).Where((_, i) => missionData[i].StatusType == MissionStatusType.NewCleared);
}
