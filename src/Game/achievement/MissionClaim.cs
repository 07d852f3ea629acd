using Common.Data;
using WebAPI;

namespace Achievement;

/// <summary>The daily-mission claims and how their answers end.</summary>
public static class MissionClaim
{
    /// <summary>The server's refusal when the day's missions were renewed after the list was loaded.</summary>
    public const int RenewedErrorCode = 100020;

    public const int AllType = 2;

    /// <summary>Whether a mission's reward can be claimed: not yet received and its value reached.</summary>
    public static bool CanClaim(GetMissionList.DailyMissionListItem mission) =>
        mission.received_flg <= 0 && mission.current_value >= mission.desired_value;

    public static ReceiveMissionReward.RequestParams One(int missionId) => new() { mission_id = missionId };

    /// <summary>Every claimable mission, in the list's order.</summary>
    public static ReceiveMissionReward.RequestParams All(IEnumerable<GetMissionList.DailyMissionListItem> missions) => new()
    {
        type = AllType,
        mission_id_list = [.. missions.Where(CanClaim).Select(m => m.mission_id)],
    };

    /// <summary>The renewal refusal is told apart before any other error.</summary>
    public static MissionClaimOutcome Outcome(Exception? error, ReceiveMissionReward.ResponseParams? response) =>
        CallAnswer.IsRefusal(error, RenewedErrorCode) ? MissionClaimOutcome.MissionsRenewed
        : CallAnswer.Succeeded(error, response) ? MissionClaimOutcome.Received
        : MissionClaimOutcome.Failed;
}
