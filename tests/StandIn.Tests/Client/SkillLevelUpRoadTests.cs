/*
 * Drives card level-ups on the skill screen from the tap to the stored rows. Prepare writes
 * levels, stock and points into the server's database and brings the device's holdings into line,
 * so it has to run before the screen is opened. A test then taps a deck card, starts the level-up
 * from its detail and steps frames until the counting ends or an error arrives. The outcome is
 * read on both sides: from Skill, Deck and PlayerData on the device, and through Stored from the
 * database.
 */
using Common;
using CommonUI.DeckEditor;
using Data;
using Data.Player;
using StandIn.Players;
using StandIn.Tests.Support;
using static StandIn.Tests.Support.SkillScreenRig;

namespace StandIn.Tests.Client;

/// <summary>
/// The skill screen's card detail and level-up against the stand-in server. Card 101001 (N, cost pattern 1, capped
/// at 10) stands first in deck 1 and in deck 2; pattern 1 takes three copies and 140 points to level 8, three and 160
/// to level 9, three and 180 to level 10. Card 101004 (R, pattern 2) at level 5 needs two copies and 200 points.
/// </summary>
public sealed class SkillLevelUpRoadTests : IDisposable
{
    private readonly SkillScreenRig rig = new();

    public void Dispose() => rig.Dispose();

    private SkillDetailViewer Detail => rig.Screen.DetailViewer!;

    private LevelUpDetailViewer LevelUp => Detail.LevelUpViewer!;

    [Fact]
    public void A_deck_card_levels_up_on_the_device_and_the_server_counts_its_stock_down_and_leaves_a_card_the_points_no_longer_cover_idle()
    {
        // One level-up costs 140 of the 330 points and three of the seven copies, leaving 190
        // points and 4 copies. That still pays for level 9 (160 points, three copies) but falls 10
        // short of the 200 that 101004 needs.
        Prepare(level: 7, stock: 7, points: 330);
        rig.Open();
        var slots = rig.Screen.DeckViewer!.GetDeckSet()!.IconList;
        var other = slots.Single(icon => icon.Skill!.SkillID == 101004);
        // Ready at 330 points, so the idle state asserted later can only come from the points
        // spent in between.
        Assert.True(other.IsLevelUp);

        rig.Click(slots[0].GameObject);

        Assert.True(Detail.IsShown);
        Assert.Equal((false, true, false), (Detail.ChangeButton!.GameObject.ActiveSelf, Detail.DeckSkillLevelUpButton!.GameObject.ActiveSelf, Detail.LevelUpButton!.GameObject.ActiveSelf));
        Assert.Equal(("140pt", "8"), (Detail.PointText, Detail.NextLevel));
        rig.Click(Detail.DeckSkillLevelUpButton.GameObject);
        // The error count also ends the wait, so a failed call shows up in the assertion below
        // instead of stalling here. The labels are read only once counting is over.
        rig.Client.StepUntil(() => LevelUp.IsDetailShown && !LevelUp.IsCounting || rig.Client.Errors.Count > 0);

        Assert.Empty(rig.Client.Errors);
        var card = Skill.Manager.Get(101001)!;
        Assert.Equal((8, 4, 190), (card.Level, card.Stock, PlayerData.Manager.Get()!.SkillPoint));
        Assert.Equal((8L, 4L, 190L), Stored(101001));
        // Both decks hold 101001, and each deck's own view of the card must carry the new level.
        Assert.Equal((8, 8), (Level(Deck.Manager.Get(First, 1)!), Level(Deck.Manager.Get(First, 2)!)));
        Assert.Equal(("7", "8", "4/3"), (LevelUp.LevelText, LevelUp.NextLevelText, LevelUp.CountText));
        Assert.Equal((SkillIcon.LoopState, StockBarLook.Ready), (LevelUp.CountState, LevelUp.BarLook));
        Assert.Equal(("4/3", true), (slots[0].StockText, slots[0].IsLevelUp));
        Assert.Equal((false, StockBarLook.Filling), (other.IsLevelUp, other.BarLook));
        Assert.Equal("9", Detail.NextLevel);

        rig.Click(LevelUp.OkButton!.GameObject);
        RankUpWindow.CloseIfOpen(LevelUp.RankControl, rig.Click);
        // The viewer may still be open after the first tap and the rank-up window, so OK is tapped
        // again only in that case.
        if (LevelUp.IsShown)
        {
            rig.Click(LevelUp.OkButton.GameObject);
        }
        Assert.False(LevelUp.IsShown);
    }

    [Fact]
    public void A_level_up_to_the_cap_counts_bare_numbers_on_a_full_bar_and_the_detail_then_shows_the_cap_without_a_button()
    {
        Prepare(level: 9, stock: 3, points: 1000);
        rig.Open();
        rig.Click(rig.Screen.DeckViewer!.GetDeckSet()!.IconList[0].GameObject);

        rig.Click(Detail.DeckSkillLevelUpButton!.GameObject);
        rig.Client.StepUntil(() => LevelUp.IsDetailShown && !LevelUp.IsCounting || rig.Client.Errors.Count > 0);

        Assert.Empty(rig.Client.Errors);
        // At the cap there is no next cost, so the count is a bare "0" rather than "0/3", and the
        // bar is full.
        Assert.Equal(("10", "0", 1f), (LevelUp.NextLevelText, LevelUp.CountText, LevelUp.BarFill));
        Assert.Equal((SkillIcon.IdleState, StockBarLook.LevelMax), (LevelUp.CountState, LevelUp.BarLook));
        Assert.Equal((true, false, false), (Detail.IsLevelMaxShown, Detail.IsPointShown, Detail.DeckSkillLevelUpButton.GameObject.ActiveSelf));
        // Level 10 takes all three copies and 180 points: 1000 - 180 = 820.
        Assert.Equal((10L, 0L, 820L), Stored(101001));
    }

    [Fact]
    public void A_level_up_the_server_refuses_changes_nothing_on_the_device_and_goes_to_the_error_event()
    {
        Prepare(level: 7, stock: 7, points: 1200);
        rig.Open();
        // Lowered in the database only after the screen is open: the device still counts 7 copies
        // and offers the button, while the server finds 2 where three are needed.
        PlayerStateFixture.SetCardStock(rig.Server, rig.PlayerId, 101001, 2);
        rig.Click(rig.Screen.DeckViewer!.GetDeckSet()!.IconList[0].GameObject);

        rig.Click(Detail.DeckSkillLevelUpButton!.GameObject);
        rig.Client.StepUntil(() => rig.Client.Errors.Count > 0);
        // A few more frames give a late change on the device the chance to show before the state
        // is compared.
        rig.Client.StepFrames(3);

        var card = Skill.Manager.Get(101001)!;
        Assert.Equal((7, 7, 1200), (card.Level, card.Stock, PlayerData.Manager.Get()!.SkillPoint));
        Assert.Equal((7, false, false), (Level(Deck.Manager.Get(First, 1)!), LevelUp.IsDetailShown, LevelUp.IsCall));
        Assert.Equal((7L, 2L, 1200L), Stored(101001));
    }

    private static int Level(Deck deck) => deck.Cards.First(card => card.SkillID == 101001).Level;

    private void Prepare(int level, int stock, int points)
    {
        rig.Server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            // Sets up 101001 as the test asks and 101004 at a fixed level 5 with two copies, so
            // that points alone decide whether the latter is ready.
            PlayerDatabase.Execute(connection, "UPDATE player_skills SET level = $l, stock = $n WHERE player_id = $p AND skill_id = 101001", ("$l", level), ("$n", stock), ("$p", rig.PlayerId));
            PlayerDatabase.Execute(connection, "UPDATE player_skills SET level = 5, stock = 2 WHERE player_id = $p AND skill_id = 101004", ("$p", rig.PlayerId));
            PlayerDatabase.Execute(connection, "INSERT OR REPLACE INTO player_decks VALUES ($p, $c, 2, 'デッキ2', 1, 101001)", ("$p", rig.PlayerId), ("$c", First));
            return PlayerDatabase.Execute(connection, "UPDATE player_state SET skill_point = $sp WHERE player_id = $p", ("$sp", points), ("$p", rig.PlayerId));
        });
        rig.ReloadHoldings();
        // The device's point total is set by hand to the same value as the database row.
        PlayerData.Manager.Get()!.SkillPoint = points;
    }

    /// <summary>
    /// A missing row reads as 0, just like an empty stock, so the level beside it is what shows
    /// that the card's row exists.
    /// </summary>
    private (long Level, long Stock, long Points) Stored(int card) => rig.Server.Service<PlayerDatabase>().InTransaction(connection => (
        PlayerDatabase.Scalar(connection, "SELECT level FROM player_skills WHERE player_id = $p AND skill_id = $s", ("$p", rig.PlayerId), ("$s", card)) ?? 0,
        PlayerDatabase.Scalar(connection, "SELECT stock FROM player_skills WHERE player_id = $p AND skill_id = $s", ("$p", rig.PlayerId), ("$s", card)) ?? 0,
        PlayerDatabase.Scalar(connection, "SELECT skill_point FROM player_state WHERE player_id = $p", ("$p", rig.PlayerId)) ?? 0));
}
