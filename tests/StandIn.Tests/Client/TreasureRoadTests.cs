using Data.Player;
using PVPTop;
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
        server = StandInHost.Start();
        rig = new ClientRig(server.BaseUrl, server.HashKey);
        playerId = rig.SignInNewPlayer();
    }

    [Fact]
    public void Won_boxes_are_stored_by_slot_with_their_kind_and_the_kinds_are_shown_rarest_second()
    {
        rig.Run(new AddTreasureBox { Request = { player_id = playerId, league_id = 1 } });
        rig.Run(new AddTreasureBox { Request = { player_id = playerId, league_id = 9 } });
        TreasureBox.Manager.Clear();

        TreasureBox.StoreFrom(rig.Run(new GetTreasureBoxSlot { Request = { player_id = playerId } }).Response!);
        var kinds = TreasurePatterns.InViewOrder(rig.Run(new GetTreasurePatternList { Request = { player_id = playerId, league_id = 4 } }).Response!);

        Assert.Equal(
            [(1, "木の宝箱", 0), (2, "虹の宝箱", 2)],
            TreasureBox.Manager.GetAll().OrderBy(box => box.SlotID).Select(box => (box.SlotID, box.Name!, box.FixedInfo.Count)));
        Assert.Equal([1, 6, 2, 3, 4, 5], kinds.Select(kind => kind.rarity));
        Assert.All(kinds, kind => Assert.Equal(4, kind.traesure_prize_pattern_id));
        Assert.Empty(rig.Errors);
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }
}
