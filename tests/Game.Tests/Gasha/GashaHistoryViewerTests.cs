/*
 * Checks the lobby's history viewer against the prize and sell tables of the context it is opened
 * with. The private Open turns two dictionaries into such a context and passes it to the base
 * class, which loads the scene and sets Lobby, so Viewer can be read only after that. Card masters
 * are added before opening, as the rows show their names and rarities.
 */
using Data.Master;
using Gasha;
using Navigation;

namespace Game.Tests.Gasha;

/// <summary>The latest draw's list: the button only after a draw, the rows rarest first, and the points badge.</summary>
public sealed class GashaHistoryViewerTests : GashaLobbyTest
{
    private GashaHistoryViewer Viewer => Lobby.HistoryViewer!;

    private void Open(Dictionary<int, int> prizes, Dictionary<int, int> sold)
    {
        var context = new GashaSceneContext();
        foreach (var (id, count) in prizes)
        {
            context.PrizeTable[id] = count;
        }
        foreach (var (id, value) in sold)
        {
            context.SellTable[id] = value;
        }
        Open(context);
    }

    private static void Card(int id, int rarity) => SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = id, Name = $"技{id}", Rarity = rarity, Attribute = 1 });

    [Fact]
    public void A_player_who_never_drew_gets_no_history_button()
    {
        Open([], []);

        Assert.False(Viewer.ActiveButton!.GameObject.ActiveSelf);
        Assert.Empty(Viewer.Rows);
    }

    [Fact]
    public void A_draw_of_only_surplus_cards_shows_the_button_and_an_empty_list()
    {
        // The sell table alone is enough to count as a draw, but rows come from the prize table,
        // so the list stays empty.
        Open([], new Dictionary<int, int> { [101001] = 10 });

        Assert.True(Viewer.ActiveButton!.GameObject.ActiveSelf);
        Viewer.ActiveButton.Press();
        Step();
        Assert.True(Viewer.GameObject.ActiveSelf);
        Assert.Empty(Viewer.Rows);
    }

    [Fact]
    public void Rows_come_SSR_first_then_by_ascending_id_and_a_sold_card_shows_its_points()
    {
        Card(101001, 1);
        Card(101008, 4);
        Card(102006, 4);
        Card(101007, 3);
        // 102006 goes in before 101008, so insertion order cannot give the expected tie-break
        // between the two SSR cards. 999999 has points but no prize, and so gets no row.
        Open(new Dictionary<int, int> { [101001] = 3, [102006] = 1, [101007] = 2, [101008] = 1 }, new Dictionary<int, int> { [101001] = 40, [999999] = 5 });

        Assert.Equal(
            [("SSR", "技101008", "×1", null), ("SSR", "技102006", "×1", null), ("SR", "技101007", "×2", null), ("N", "技101001", "×3", "+40")],
            Viewer.Rows.Select(row => (row.Rarity, row.SkillName, row.Count, row.SkillPoint)));

        Viewer.ActiveButton!.Press();
        Step();
        Viewer.ClosingButton!.Press();
        Step();
        Assert.False(Viewer.GameObject.ActiveSelf);
    }
}
