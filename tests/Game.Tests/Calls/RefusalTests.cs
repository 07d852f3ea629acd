using Achievement;
using Common;
using Common.Data;
using Orvik.WebAPI;
using Present;
using WebAPI;

namespace Game.Tests.Calls;

/// <summary>The follow relation after an accepted change, and the refusals the screens treat themselves.</summary>
public sealed class FollowAndRefusalTests
{
    public static TheoryData<FriendStatus, FriendChangeStatus, FriendStatus?> Changes => new()
    {
        { FriendStatus.Mutual, FriendChangeStatus.FollowRelease, FriendStatus.Follower },
        { FriendStatus.Follow, FriendChangeStatus.FollowRelease, FriendStatus.None },
        { FriendStatus.Follower, FriendChangeStatus.Follow, FriendStatus.Mutual },
        { FriendStatus.Follower, FriendChangeStatus.FollowerRelease, FriendStatus.None },
        { FriendStatus.None, FriendChangeStatus.Follow, FriendStatus.Follow },
        { FriendStatus.Mutual, FriendChangeStatus.Follow, null },
        { FriendStatus.Follow, FriendChangeStatus.FollowerRelease, null },
        { FriendStatus.None, FriendChangeStatus.FollowRelease, null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_follow_change_moves_the_relation_by_the_table_and_no_other_way(FriendStatus before, FriendChangeStatus change, FriendStatus? after)
    {
        var applies = FriendStatusTransition.TryApply(before, change, out var result);

        Assert.Equal(after is not null, applies);
        Assert.Equal(after ?? before, result);
    }

    private static WebAPIException Refusal(int code) => new(WebAPIExceptionType.ErrorAction, code);

    public static TheoryData<Exception?, int, MissionClaimOutcome> MissionAnswers => new()
    {
        // accepted
        { null, 0, MissionClaimOutcome.Received },
        // renewed
        { Refusal(100020), 100020, MissionClaimOutcome.MissionsRenewed },
        // other refusal
        { Refusal(100021), 100021, MissionClaimOutcome.Failed },
        // transport
        { new WebAPIException(WebAPIExceptionType.RequestError, 500), 0, MissionClaimOutcome.Failed },
    };

    [Theory]
    [MemberData(nameof(MissionAnswers))]
    public void A_mission_claim_refused_for_renewed_missions_is_told_apart_from_every_other_failure(
        Exception? error, int code, MissionClaimOutcome outcome)
    {
        Assert.Equal(outcome, MissionClaim.Outcome(error, new ReceiveMissionReward.ResponseParams { error_code = code }));
    }

    public static TheoryData<Exception?, bool, FriendSearchOutcome> SearchAnswers => new()
    {
        // found
        { null, true, FriendSearchOutcome.Found },
        // empty answer
        { null, false, FriendSearchOutcome.Nothing },
        // no such player
        { Refusal(100403), false, FriendSearchOutcome.NotFound },
        // other refusal
        { Refusal(100404), false, FriendSearchOutcome.CommunicationError },
        // transport
        { new WebAPIException(WebAPIExceptionType.RequestError, 0), false, FriendSearchOutcome.Failed },
    };

    [Theory]
    [MemberData(nameof(SearchAnswers))]
    public void A_search_by_id_names_a_missing_player_and_tells_refusals_from_failures(
        Exception? error, bool listed, FriendSearchOutcome outcome)
    {
        var response = new SearchFriend.ResponseParams { friend_list = listed ? new() { ["5"] = new() } : null };

        Assert.Equal(outcome, FriendSearch.Outcome(error, response));
    }

    [Theory]
    [InlineData("", 77, null)]
    [InlineData("77", 77, null)]
    [InlineData("12a", 77, null)]
    [InlineData("-3", 77, null)]
    [InlineData("120045", 77, 120045)]
    public void A_search_goes_out_only_for_another_players_id(string typed, int own, int? searched)
    {
        var request = FriendSearch.ById(typed, own);

        Assert.Equal(searched, request?.search_value);
        Assert.Equal(searched is null ? null : 1, request?.search_mode);
        Assert.Equal(typed == "77", FriendSearch.IsOwnId(typed, own));
    }

    [Fact]
    public void A_pickup_refused_for_duplicates_still_hands_over_the_rest_and_asks_for_the_notice()
    {
        var response = new ReceivePresent.ResponseParams
        {
            error_code = PresentPickup.DuplicateErrorCode,
            received_list = new() { ["8"] = new() { ["1"] = new() { id = 5102001, num = 2 } } },
        };

        var pickup = PresentPickup.Read(Refusal(101411), response);

        Assert.Equal(PresentPickupKind.ReceivedWithDuplicates, pickup.Kind);
        Assert.Equal([5102001], pickup.Received.Select(r => r.id));
        Assert.False(pickup.NothingReceived);
    }

    public static TheoryData<Exception?, ReceivePresent.ResponseParams, PresentPickupKind, bool, int> Pickups => new()
    {
        // only duplicates
        { Refusal(101411), new() { error_code = 101411 }, PresentPickupKind.ReceivedWithDuplicates, false, 0 },
        // nothing at all
        { null, new(), PresentPickupKind.Received, true, 0 },
        // only sales
        {
            null,
            new() { sales_list = new() { ["1"] = new() { sales_value = 30 }, ["2"] = new() { sales_value = 12 } } },
            PresentPickupKind.Received, false, 42
        },
        // maintenance
        { null, new() { game_status = 2 }, PresentPickupKind.Maintenance, false, 0 },
        // other refusal
        { Refusal(101410), new() { error_code = 101410 }, PresentPickupKind.Failed, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Pickups))]
    public void A_pickup_answer_is_sorted_before_the_box_shows_anything(
        Exception? error, ReceivePresent.ResponseParams response, PresentPickupKind kind, bool nothing, int sold)
    {
        var pickup = PresentPickup.Read(error, response);

        Assert.Equal((kind, nothing, sold), (pickup.Kind, pickup.NothingReceived, pickup.SoldTotal));
    }

    [Fact]
    public void A_stage_reward_already_received_is_a_refusal_by_its_code_only()
    {
        const int alreadyReceived = (int)ErrorCodeType.ERROR_CODE_ALREADY_RECEIVED_STAGE_MISSION_REWARD;

        Assert.True(CallAnswer.IsRefusal(Refusal(101120), alreadyReceived));
        Assert.False(CallAnswer.IsRefusal(Refusal(101121), alreadyReceived));
        Assert.False(CallAnswer.IsRefusal(new WebAPIException(WebAPIExceptionType.InvalidResult, 101120), alreadyReceived));
        Assert.False(CallAnswer.IsRefusal(null, alreadyReceived));
    }
}
