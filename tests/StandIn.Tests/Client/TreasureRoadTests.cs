using Data.Player;
using Orvik.WebAPI;
using PVPTop;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>The PVP top's treasure calls through the game's client against the stand-in server.</summary>
public sealed class TreasureRoadTests : IDisposable
{
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    public TreasureRoadTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        playerId = rig.SignInNewPlayer();
    }

    [Fact]
    public void Won_boxes_are_stored_by_slot_with_their_kind_and_the_kinds_are_shown_rarest_second()
    {
        // The boxes fill the slots in the order they are put, so the one from league 1 lands in
        // slot 1 and the one from league 9 in slot 2.
        PlayerStateFixture.PutTreasureBox(server, playerId, 1);
        PlayerStateFixture.PutTreasureBox(server, playerId, 9);
        // Emptied first, so that the boxes found below can have come from this answer alone.
        TreasureBox.Manager.Clear();

        TreasureBox.StoreFrom(rig.Run(new GetTreasureBoxSlot { Request = { player_id = playerId } }).Response!);
        var kinds = TreasurePatterns.InViewOrder(rig.Run(new GetTreasurePatternList { Request = { player_id = playerId, league_id = 4 } }).Response!);

        Assert.Equal(
            [(1, "木の宝箱", 0), (2, "虹の宝箱", 2)],
            TreasureBox.Manager.GetAll().OrderBy(box => box.SlotID).Select(box => (box.SlotID, box.Name!, box.FixedInfo.Count)));
        Assert.Equal([1, 6, 2, 3, 4, 5], kinds.Select(kind => kind.rarity));
        // The patterns must belong to league 4, the one asked for, and not to the leagues the
        // boxes came from.
        Assert.All(kinds, kind => Assert.Equal(4, kind.traesure_prize_pattern_id));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void One_box_unlocks_by_time_at_a_time_and_a_box_opens_only_once_its_date_has_come()
    {
        // With the whole tutorial done the ordinary waiting rule holds. In the box lectures the
        // opening refused below would be accepted.
        PlayerStateFixture.SetTutorialSteps(server, playerId, new string('1', TutorialSteps.LastTutorialStep));
        PlayerStateFixture.PutTreasureBox(server, playerId, 1);
        PlayerStateFixture.PutTreasureBox(server, playerId, 5);
        var before = DateTimeOffset.UtcNow;

        var unlocked = rig.Run(new UnlockTreasureBox { Request = { player_id = playerId, slot = 1 } }).Response!;
        var date = PVPTop.Data.BoxTimeData.GetOpenTime(unlocked.unlock_date)!.Value;

        Assert.InRange((date - before).TotalSeconds, 899, 901); // the N box's 900 s wait
        // The refusals depend on the state left by the first unlock: slot 2 is refused because
        // slot 1 is counting, slot 1 because it has already started, its opening because the date
        // lies ahead, and slot 3 because it holds no box.
        Assert.Equal(ErrorCodes.TreasureUnlockBusy, Refusal(new UnlockTreasureBox { Request = { player_id = playerId, slot = 2 } }));
        Assert.Equal(ErrorCodes.TreasureUnlockStarted, Refusal(new UnlockTreasureBox { Request = { player_id = playerId, slot = 1 } }));
        Assert.Equal(ErrorCodes.TreasureStillLocked, Refusal(new OpenTreasureBox { Request = { player_id = playerId, slot = 1 } }));
        Assert.Equal(ErrorCodes.TreasureSlotEmpty, Refusal(new UnlockTreasureBox { Request = { player_id = playerId, slot = 3 } }));
        TreasureBox.StoreFrom(rig.Run(new GetTreasureBoxSlot { Request = { player_id = playerId } }).Response!);
        // Slot 2 still has no date, so its refused unlock left nothing behind.
        Assert.Equal([unlocked.unlock_date, null], TreasureBox.Manager.GetAll().OrderBy(box => box.SlotID).Select(box => box.UnlockDate));

        // Moves the date back by 1000 s, more than the 900 s wait, so the box is due at once.
        PassDate(1);
        var opened = rig.Run(new OpenTreasureBox { Request = { player_id = playerId, slot = 1 } }).Response!;

        Assert.Equal(3, opened.get_prize_list!.Count); // the N box gives three cards
        // Opening takes the box out of its slot, so a second try finds the slot empty and cannot
        // hand out the cards again.
        Assert.Equal(ErrorCodes.TreasureSlotEmpty, Refusal(new OpenTreasureBox { Request = { player_id = playerId, slot = 1 } }));
        var skills = rig.Run(new GetSkillList { Request = { player_id = playerId } }).Response!;
        Assert.All(opened.get_prize_list.Values, prize => Assert.True(skills.skill_list!.ContainsKey(PlayerStateStore.Key(prize.prize_id))));
    }

    [Fact]
    public void An_instant_unlock_is_priced_from_the_full_wait_on_the_server_and_makes_the_box_ready_to_open()
    {
        PlayerStateFixture.PutTreasureBox(server, playerId, 5); // SR: 10800 s, 2 a started 900 s
        TreasureBox.StoreFrom(rig.Run(new GetTreasureBoxSlot { Request = { player_id = playerId } }).Response!);
        // The stones are granted inside a transaction on the server's database, as the price must
        // be covered before the exchange is asked for.
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            server.Service<RewardGrants>().GrantStones(connection, playerId, 100, 0);
            return 0;
        });
        // For this action extra_param carries the slot. No timed unlock was started, so the price
        // covers the full 10800 s: 12 intervals at 2 stones, 24 in all.
        var paid = rig.Run(new ExchangeStones { Request = { player_id = playerId, action_type = ExchangeStones.OpenBoxAction, extra_param = 1 } }).Response!;

        Assert.Equal(24, paid.use_count);
        // Paying again for the same slot is refused with its own code, so a repeated request does
        // not buy the unlock twice.
        Assert.Equal(ErrorCodes.TreasureAlreadyUnlocked, Refusal(new ExchangeStones { Request = { player_id = playerId, action_type = ExchangeStones.OpenBoxAction, extra_param = 1 } }));
        var opened = rig.Run(new OpenTreasureBox { Request = { player_id = playerId, slot = 1 } }).Response!;
        Assert.Equal(5, opened.get_prize_list!.Count);
        Assert.True(opened.get_prize_list.Values.Count(prize => prize.rarity == 2) >= 2); // two R cards are fixed
    }

    /// <summary>
    /// openStep is the tutorial step left undone, counted from 1, and 0 leaves none undone. Steps
    /// 16 and 17 waive the wait, but just for a box whose unlock has started: without the unlock,
    /// or with the tutorial done, the box stays locked.
    /// </summary>
    [Theory]
    [InlineData(16, true, true)]
    [InlineData(17, true, true)]
    [InlineData(16, false, false)]
    [InlineData(0, true, false)]
    public void In_the_box_lectures_a_box_opens_as_soon_as_its_unlock_has_started(int openStep, bool unlock, bool opens)
    {
        var steps = new string('1', TutorialSteps.LastTutorialStep).ToCharArray();
        if (openStep > 0)
        {
            // Steps count from 1 and characters from 0, so step 16 is the character at index 15.
            steps[openStep - 1] = '0';
        }
        PlayerStateFixture.SetTutorialSteps(server, playerId, new string(steps));
        PlayerStateFixture.PutTreasureBox(server, playerId, 1);
        if (unlock)
        {
            rig.Run(new UnlockTreasureBox { Request = { player_id = playerId, slot = 1 } });
        }

        var open = new OpenTreasureBox { Request = { player_id = playerId, slot = 1 } };
        if (opens)
        {
            Assert.Equal(3, rig.Run(open).Response!.get_prize_list!.Count);
        }
        else
        {
            Assert.Equal(ErrorCodes.TreasureStillLocked, Refusal(open));
        }
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Runs a call that must be refused and returns the server's error code. A call that succeeds
    /// fails here, as it carries no WebAPIException. The rig's error list is emptied so that an
    /// expected refusal is not taken for a fault later in the test.
    /// </summary>
    private int Refusal<TRequest, TResponse>(WebAPI<TRequest, TResponse> call)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase
    {
        var refused = rig.Run(call);
        var error = Assert.IsType<WebAPIException>(refused.Error);
        rig.Errors.Clear();
        return error.ErrorCode;
    }

    /// <summary>
    /// Shifts the stored date of one slot into the past and leaves the other slots alone. A box
    /// that was never unlocked has a null date, which stays null under the subtraction, so the
    /// unlock must come first.
    /// </summary>
    private void PassDate(int slot) =>
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            PlayerDatabase.Execute(
                connection, "UPDATE player_treasure_boxes SET unlock_date = unlock_date - 1000 WHERE player_id = $p AND slot_id = $slot", ("$p", playerId), ("$slot", slot));
            return 0;
        });
}
