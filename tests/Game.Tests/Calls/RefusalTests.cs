/*
 * Checks how failed calls are sorted into the outcomes that screens handle themselves.
 * MissionClaim.Outcome and PresentPickup.Read take both the exception and the decoded answer,
 * since a refused call can still carry data worth using. CallAnswer.IsRefusal looks at the
 * exception alone and compares its type and code.
 */
using Achievement;
using Common.Data;
using Orvik.WebAPI;
using Present;
using WebAPI;

namespace Game.Tests.Calls;

/// <summary>The refusals the screens treat themselves.</summary>
public sealed class RefusalTests
{
    /// <summary>
    /// Builds a refusal by the server: the type ErrorAction together with its error code. Other
    /// exception types stand for different failures, even with the same code.
    /// </summary>
    private static WebAPIException Refusal(int code) => new(WebAPIExceptionType.ErrorAction, code);

    /// <summary>
    /// Only code 100020 means renewed missions. The neighbouring 100021 and a failed request both
    /// end as Failed, and no error at all means the reward was received.
    /// </summary>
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

    [Fact]
    public void A_pickup_refused_for_duplicates_still_hands_over_the_rest_and_asks_for_the_notice()
    {
        // The refusal and a received row arrive together. Read must not stop at the error, or the
        // two copies of item 5102001 would be lost to the screen.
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

    /// <summary>
    /// Nothing received is true only for an accepted answer with neither presents nor sales.
    /// Duplicates, maintenance and other refusals report false although their lists are empty too,
    /// because each has a kind of its own. The sales add up to 30 + 12 = 42.
    /// </summary>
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
        // The asserts below tie this enum member to 101120; the next code, 101121, must not match.
        const int alreadyReceived = (int)ErrorCodeType.ERROR_CODE_ALREADY_RECEIVED_STAGE_MISSION_REWARD;

        Assert.True(CallAnswer.IsRefusal(Refusal(101120), alreadyReceived));
        Assert.False(CallAnswer.IsRefusal(Refusal(101121), alreadyReceived));
        // The code matches but the type is InvalidResult, so it does not count as a refusal.
        Assert.False(CallAnswer.IsRefusal(new WebAPIException(WebAPIExceptionType.InvalidResult, 101120), alreadyReceived));
        Assert.False(CallAnswer.IsRefusal(null, alreadyReceived));
    }
}
