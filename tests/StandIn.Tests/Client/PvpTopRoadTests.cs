/*
 * Runs the PVP top screen in a headless client against a server started for each test, and checks
 * both what the screen shows and which requests it posts. A test signs a client in, sets the
 * player's standing or the server's switches, and then enters through the loading screen, since
 * that is where the league data is fetched. Request checks note the number of attempts beforehand
 * and look at what was posted after it. Screen finds the current scene object anew on each use, so
 * it becomes null once the player has left.
 */
using Common;
using CommonUI;
using Data;
using Engine;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

/// <summary>The PVP top of a headless game client against the stand-in: through the loading screen, its panel, its ways out and the fighter change.</summary>
public sealed class PvpTopRoadTests : IDisposable
{
    private const string LeaguePath = "pvp/get_pvp_league_info.php";
    private const string SlotPath = "treasure/get_treasure_box_slot.php";

    private readonly StandInHost server = StandInHost.Start(buildAssets: true);

    /// <summary>
    /// Looked up on each access and not kept, because the tests leave and re-enter the screen and a
    /// stored reference could point to a scene that is gone.
    /// </summary>
    private static PVPTop.PVPTopScene? Screen => GameObject.FindObjectOfType<PVPTop.PVPTopScene>();

    [Fact]
    public void The_loading_screen_asks_the_league_then_the_slots_and_the_panel_shows_the_points_the_fighter_and_its_level()
    {
        using var client = new MatchingClient(server);
        // The points are written for the signed-in player, so the client has to exist first, and
        // the screen must open afterwards to load them.
        SetLeaguePoints(client.PlayerId, 150);
        var first = client.Client.Clients.Attempts.Count;

        Open(client);

        // Other requests are filtered out but the order is kept, so the comparison fails if the
        // slots are asked first or either call is repeated.
        var paths = client.Client.PostedPaths(first).Where(path => path is LeaguePath or SlotPath).ToList();
        Assert.Equal([LeaguePath, SlotPath], paths);
        var panel = Screen!.PlayerViewer!;
        Assert.Equal(("150", "300", true), (panel.LeaguePoint!.Content, panel.NextLeaguePoint!.Content, panel.SlashObject!.ActiveSelf));
        // 150 points of the 300 shown as the next mark fill half of the gauge; the comparison is
        // to four decimals.
        Assert.Equal(0.5f, panel.LeagueGauge!.FillAmount, 4);
        Assert.NotNull(panel.Figure!.Spine);
        Assert.NotNull(panel.CharacterNameImage!.Texture);
        var fighter = global::Data.Player.Character.Manager.Get(PlayerData.Manager.Get()!.SelectedCharacterID)!;
        Assert.Equal(fighter.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.LevelText!.Content);
        Assert.Empty(global::Data.Player.TreasureBox.Manager.GetAll());
        Assert.Empty(client.Client.Errors);
    }

    [Fact]
    public void With_pvp_closed_the_maintenance_dialog_shows_no_slot_call_is_made_and_ok_goes_home()
    {
        using var client = new MatchingClient(server);
        // Maintenance is limited to the league call, the first of the two that the loading screen
        // makes, so a slot request in the log would mean that loading went on after the refusal.
        server.Switches.Current = new SwitchState(FeatureMaintenance: true, OnlyPath: LeaguePath);
        var first = client.Client.Clients.Attempts.Count;

        // Open is not used here because it waits for the screen's context, while this test has to
        // wait for the dialog.
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        client.Client.StepUntil(() => MatchingClient.DialogMessage() is not null);

        Assert.Equal(DialogOpenHelper.MaintenanceMessage, MatchingClient.DialogMessage());
        Assert.DoesNotContain(SlotPath, client.Client.PostedPaths(first));
        Assert.True(Screen!.StopImage!.ActiveSelf);
        client.AnswerDialog(() => MatchingClient.AtHome);
        Assert.Empty(client.Client.Errors);
    }

    [Theory]
    [InlineData(false, TutorialPVPMatchingSceneContext.SceneName)]
    [InlineData(true, PVPMatchingSceneContext.SceneName)]
    public void The_battle_button_leads_to_the_tutorial_match_until_the_first_pvp_win_then_to_matching(bool won, string scene)
    {
        using var client = new MatchingClient(server);
        Open(client);
        var player = PlayerData.Manager.Get()!;
        // The status is a string with one character for each step. The character at index 11 is
        // set to '1' or '0' and the rest are copied, so the two cases differ in that step alone.
        // The change is made on the client's data only.
        player.TutorialStatus = string.Concat(player.TutorialStatus!.Select((step, index) => index == 11 ? (won ? '1' : '0') : step));

        Screen!.BattleButton!.Press();
        client.Client.StepUntil(() => Engine.Scenes.SceneManager.GetSceneByName(scene) is not null);

        Assert.Null(Screen);
    }

    [Fact]
    public void A_league_change_is_presented_on_the_next_visit_only()
    {
        using var client = new MatchingClient(server);
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            // The change from 1 to 2 is noted on the server before the first visit, and that visit
            // should use it up. The 0 returned below merely gives the transaction a result.
            PvpStandings.NoteLeagueChange(connection, client.PlayerId, 1, 2);
            return 0;
        });
        SetLeaguePoints(client.PlayerId, 160);

        Open(client);
        var change = Screen!.LeagueChangeViewer!;
        Assert.True(change.GameObject.ActiveSelf);
        Assert.Equal(1, Screen.Context!.LeagueInfo!.LeagueChangeFlg);
        Assert.NotNull(change.CurrentImage!.Texture);

        // Nothing is reset between the visits, so a hidden viewer here shows that the change was
        // presented once and not kept.
        Open(client);
        Assert.False(Screen!.LeagueChangeViewer!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_quick_picks_run_one_fighter_change_that_sends_one_report()
    {
        using var client = new MatchingClient(server);
        Open(client);
        var first = client.Client.Clients.Attempts.Count;
        var id = PlayerData.Manager.Get()!.SelectedCharacterID;

        // No frame is stepped between the two calls, so the second arrives while the change begun
        // by the first is still under way.
        Screen!.CharacterChangeEvent.Invoke();
        Screen.CharacterChangeEvent.Invoke();
        client.Client.StepUntil(() => !Screen.IsChangeCharacter);

        Assert.Single(client.Client.PostedPaths(first), path => path == "character/alter_select_character.php");
        // The deck list on screen has to match the client's decks for the selected fighter, in the
        // same order.
        Assert.Equal(Screen.Context!.SelectDeckList.Select(deck => deck.DeckID), global::Data.Player.Deck.Manager.GetAll().Where(deck => deck.CharacterID == id).Select(deck => deck.DeckID));
        Assert.Empty(client.Client.Errors);
    }

    public void Dispose() => server.Dispose();

    private static void Open(MatchingClient client)
    {
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        // Waiting also ends on a client error, so a failed load does not have to run into the time
        // limit.
        client.Client.StepUntil(() => Screen?.Context is not null || client.Client.Errors.Count > 0);
        client.Client.StepFrames(2);
    }

    /// <summary>
    /// Replacing writes the whole row: the points are set and the four columns after them go to 0,
    /// whatever the player had there before.
    /// </summary>
    private void SetLeaguePoints(int playerId, int points) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "INSERT OR REPLACE INTO player_pvp VALUES ($p, $points, 0, 0, 0, 0)", ("$p", playerId), ("$points", points)));
}
