using Common.Data;
using WebAPI;

namespace Achievement;

/// <summary>The daily-mission claims and how their answers end.</summary>
public static class MissionClaim
{
    /// <summary>The server's refusal when the day's missions were renewed after the list was loaded.</summary>
    public const int RenewedErrorCode = 100020;

    public const int AllType = 2;

    public static ReceiveMissionReward.RequestParams One(int missionId) => new() { mission_id = missionId };

    /// <summary>Every claimable mission, in the list's order.</summary>
    public static ReceiveMissionReward.RequestParams All(IEnumerable<DailyMission> missions) => new()
    {
        type = AllType,
        mission_id_list = [.. missions.Where(m => m.IsCanRewardGet()).Select(m => m.MissionID)],
    };

    /// <summary>The renewal refusal is told apart before any other error.</summary>
    public static MissionClaimOutcome Outcome(Exception? error, ReceiveMissionReward.ResponseParams? response) =>
        CallAnswer.IsRefusal(error, RenewedErrorCode) ? MissionClaimOutcome.MissionsRenewed
        : CallAnswer.Succeeded(error, response) ? MissionClaimOutcome.Received
        : MissionClaimOutcome.Failed;
}
