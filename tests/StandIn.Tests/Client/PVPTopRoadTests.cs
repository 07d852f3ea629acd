/*
 * Takes a headless game client through the loading screen into the PVP top and checks what the
 * screen shows, which requests it sent and where its buttons lead. Tests prepare the state in the
 * server's database or in the client's records, call Open, and then press buttons or read the
 * scene. Open only goes through the loading screen and reloads no holdings itself, so a test that
 * grants something on the server, as Own does, has to fetch the client's records again. The host
 * comes from a class fixture, and each test takes it through ForTest before its client is created.
 */
using Boot;
using Common;
using Common.Tutorial;
using Data;
using Data.Player;
using Engine;
using Navigation;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;
using Owned = Data.Player;

namespace StandIn.Tests.Client;

/// <summary>The PVP top of a headless game client against the stand-in: through the loading screen, its panel, its ways out and the fighter change.</summary>
public sealed class PVPTopRoadTests(SharedStandIn shared) : IClassFixture<SharedStandIn>
{
    private const string LeaguePath = "pvp/get_pvp_league_info.php";
    private const string SlotPath = "treasure/get_treasure_box_slot.php";
    /// <summary>
    /// An int, so that it can stand in the attributes and be compared with the scene's Type after a
    /// cast.
    /// </summary>
    private const int ConfirmationTypeNone = 0;

    /// <summary>
    /// The effects that have to be loadable on every visit. The two league sounds are left out
    /// because they depend on whether the league changed.
    /// </summary>
    private static readonly string[] screenSounds =
    [
        "se_3001_kettei", "se_3002_cancel_r1", "se_3003_tab_r1", "se_3005_popup_B", "se_3104_treasureboxK", "se_3105_treasureboxOp", "se_3109_deck",
        "se_3112_levelUp1_r1", "se_3108_gauge", "se_3111_charaChange", "se_3082_button",
    ];

    private readonly StandInHost server = shared.ForTest();

    /// <summary>
    /// Null when the PVP top is not open, which lets waits poll it during loading and lets a test
    /// assert that the scene has gone.
    /// </summary>
    private static PVPTop.PVPTopScene? Screen => GameObject.FindObjectOfType<PVPTop.PVPTopScene>();

    [Fact]
    public void The_loading_screen_asks_the_league_then_the_slots_and_the_panel_shows_the_points_the_fighter_and_its_level()
    {
        using var client = new MatchingClient(server);
        SetLeaguePoints(client.PlayerId, 150);
        var first = client.Client.Clients.Attempts.Count;

        Open(client);

        // The filter keeps the order of posting, so comparing the lists proves the order of the
        // two calls and that each was made once.
        var paths = client.Client.PostedPaths(first).Where(path => path is LeaguePath or SlotPath).ToList();
        Assert.Equal([LeaguePath, SlotPath], paths);
        var panel = Screen!.PlayerViewer!;
        Assert.Equal(("150", "300", true), (panel.LeaguePoint!.Content, panel.NextLeaguePoint!.Content, panel.SlashObject!.ActiveSelf));
        // 150 of the 300 points to the next league fill half the gauge; four decimals are
        // compared.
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
        // Only the league call answers with maintenance. It is the first of the two loading calls,
        // so the slot call must not follow.
        server.Switches.Current = new SwitchState(FeatureMaintenance: true, OnlyPath: LeaguePath);
        var first = client.Client.Clients.Attempts.Count;

        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        // Waits for the dialog instead of using Open, which demands a context and an empty error
        // list.
        client.Client.StepUntil(() => MatchingClient.DialogMessage() is not null);

        Assert.Equal(DialogOpenHelper.MaintenanceMessage, MatchingClient.DialogMessage());
        Assert.DoesNotContain(SlotPath, client.Client.PostedPaths(first));
        Assert.True(Screen!.StopImage!.ActiveSelf);
        client.AnswerDialog(() => MatchingClient.AtHome);
        Assert.Empty(client.Client.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_goes_home_except_on_a_lecture_visit(bool lectureDone)
    {
        using var client = new MatchingClient(server);
        var player = PlayerData.Manager.Get()!;
        // The status holds one character for each step, with step n at index n - 1. Only the
        // lecture's character is rewritten, and the others are kept.
        player.TutorialStatus = string.Concat(player.TutorialStatus!.Select((step, index) => index == (int)TutorialStatus.PVPTopDescription - 1 ? (lectureDone ? '1' : '0') : step));

        Open(client);

        Assert.Equal(!lectureDone, Screen!.Context!.IsTutorial);
        // On a lecture visit the back key is not bound to the closing button, yet pressing the
        // button itself leads home in both cases.
        Assert.Equal(lectureDone, CommonModule.BackKey.Bindings.Contains(Screen.ClosingButton!));
        Screen.ClosingButton!.Press();
        client.Client.StepUntil(() => MatchingClient.AtHome);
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
        // Index 11 holds the flag for the first PVP win. It is changed after the scene has opened,
        // so the battle button has to read it when pressed, not when the scene is built.
        player.TutorialStatus = string.Concat(player.TutorialStatus!.Select((step, index) => index == 11 ? (won ? '1' : '0') : step));

        Screen!.BattleButton!.Press();
        client.Client.StepUntil(() => Engine.Scenes.SceneManager.GetSceneByName(scene) is not null);

        Assert.Null(Screen);
    }

    /// <summary>
    /// There are four slots: two boxes leave room and the battle starts without a question, while
    /// four fill them all and the question comes first.
    /// </summary>
    [Theory]
    [InlineData(2, ConfirmationTypeNone)]
    [InlineData(4, 1)]
    public void The_store_holds_the_filled_slots_and_full_slots_ask_before_the_battle(int boxes, int kind)
    {
        using var client = new MatchingClient(server);
        for (var box = 0; box < boxes; box++)
        {
            PlayerStateFixture.PutTreasureBox(server, client.PlayerId, 1);
        }
        // The server's raw answer, fetched separately to compare it with the client's store: the
        // answer lists all four slots with null for an empty one, while the store keeps only the
        // filled ones.
        var answer = client.Client.Run(new GetTreasureBoxSlot { Request = { player_id = client.PlayerId } }).Response!.treasure_box_slot!;

        Open(client);
        Assert.Equal(["1", "2", "3", "4"], answer.Keys);
        Assert.Equal(4 - boxes, answer.Values.Count(slot => slot is null));
        Assert.Equal(Enumerable.Range(1, boxes), Owned.TreasureBox.Manager.GetAll().Select(box => box.SlotID));
        Assert.Equal(kind, (int)Screen!.Type);
        var question = Screen.StartConfirmationViewer!;
        Screen.BattleButton!.Press();
        client.Client.StepFrames(1);

        Assert.Equal(kind != ConfirmationTypeNone, question.GameObject.ActiveSelf);
        if (kind != ConfirmationTypeNone)
        {
            Assert.Equal(PVPTop.StartConfirmationViewer.BoxText, question.Message);
            question.OkButton!.Press();
        }
        // Both cases end in the tutorial match, as this player has no PVP win yet; with full slots
        // it is reached only after the OK above.
        client.Client.StepUntil(() => Engine.Scenes.SceneManager.GetSceneByName(TutorialPVPMatchingSceneContext.SceneName) is not null);
    }

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(1, 2, "se_3100_leagueU")]
    [InlineData(2, 4, "se_3101_leagueD")]
    public void A_league_change_readies_the_league_left_and_its_sound_and_shows_the_presentation(int flag, int left, string? sound)
    {
        using var client = new MatchingClient(server);
        // The sound manager must be running before Open, since the loading screen is what readies
        // the clips.
        Sounds();
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            // The new league is 3 in each case. Coming from 2 is a rise (flag 1), coming from 4 a
            // drop (flag 2), and from 3 to 3 no change (flag 0).
            PVPStandings.NoteLeagueChange(connection, client.PlayerId, flag switch { 1 => 2, 2 => 4, _ => 3 }, 3);
            return 0;
        });
        SetLeaguePoints(client.PlayerId, 400);

        Open(client);

        var context = Screen!.Context!;
        Assert.Equal((3, flag), (context.LeagueInfo!.LeagueID, context.LeagueInfo.LeagueChangeFlg));
        // Tries the pictures of leagues 1 to 10 and keeps those that were loaded. Without a change
        // that is 3 alone; after a rise it is 2 and 3, after a drop 3 and 4.
        var names = Enumerable.Range(1, 10).Where(league => Picture(context, Orvik.AssetManagement.AssetPathGetting.GetPVPLeagueName(league))).ToList();
        Assert.Equal(flag == 0 ? [3] : new[] { left, 3 }.Order().ToList(), names);
        // Only the sound that fits the change may be ready: none without a change, and never both.
        Assert.Equal(
            sound is null ? [] : [sound],
            new[] { "se_3100_leagueU", "se_3101_leagueD" }.Where(id => Orvik.Sound.SoundManager.Current!.LoadClip(id) is not null));
        Assert.All(screenSounds, id => Assert.NotNull(Orvik.Sound.SoundManager.Current!.LoadClip(id)));
        Assert.Equal(flag != 0, Screen.LeagueChangeViewer!.GameObject.ActiveSelf);
        Assert.Empty(client.Client.Errors);
    }

    [Fact]
    public void A_league_change_is_presented_on_the_next_visit_only()
    {
        using var client = new MatchingClient(server);
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            PVPStandings.NoteLeagueChange(connection, client.PlayerId, 1, 2);
            return 0;
        });
        SetLeaguePoints(client.PlayerId, 160);

        Open(client);
        var change = Screen!.LeagueChangeViewer!;
        Assert.True(change.GameObject.ActiveSelf);
        Assert.Equal(1, Screen.Context!.LeagueInfo!.LeagueChangeFlg);
        Assert.NotNull(change.CurrentImage!.Texture);

        // The second visit finds no pending change, so the first one has used it up. Screen is
        // read again because the scene was entered anew.
        Open(client);
        Assert.False(Screen!.LeagueChangeViewer!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_quick_picks_run_one_fighter_change_that_reports_the_fighter_once_and_swaps_figure_and_decks()
    {
        using var client = new MatchingClient(server);
        // The fighter has to be in the client's records before the scene opens and offers it for
        // selection.
        Own(client, 100002);
        Open(client);
        var first = client.Client.Clients.Attempts.Count;
        var strip = Screen!.CharacterWindow!.GetCharacterSelectViewer()!;

        // Both picks come without a frame between them, so the second arrives while the first
        // change is still running and has to be dropped.
        strip.SelectCharacter(100002);
        strip.SelectCharacter(100002);
        client.Client.StepUntil(() => !Screen.IsChangeCharacter);

        var reports = client.Client.Clients.Attempts.Skip(first).Where(attempt => attempt.Url.EndsWith("character/alter_select_character.php", StringComparison.Ordinal)).ToList();
        var sent = MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(Assert.Single(reports).Body);
        // MessagePack hands back an untyped number in an integer type that depends on its
        // encoding, so it is converted before the comparison.
        Assert.Equal(100002, Convert.ToInt32(sent["character_id"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("galrec", Screen.PlayerViewer!.Figure!.Data!.Name);
        // One entry for each of the new fighter's three decks; a leftover deck of the previous
        // fighter would show another number.
        Assert.Equal([100002, 100002, 100002], Screen.Context!.SelectDeckList.Select(deck => deck.CharacterID));
        Assert.Equal(3, Screen.DeckViewer!.DeckButtons.Count);
        Assert.False(Screen.CharacterWindow.GameObject.ActiveSelf);
        Assert.Empty(client.Client.Errors);
    }

    [Fact]
    public void The_figure_wears_the_costume_the_fighter_is_dressed_in()
    {
        using var client = new MatchingClient(server);
        // The sample gives each fighter one costume, so the lecture fighter is dressed in another one the master has.
        global::Data.Player.Character.Manager.Get(100001)!.CostumeID = 1000021;

        // The costume was set in the client's record alone. It survives because this Open fetches
        // no fighters beforehand.
        Open(client);

        Assert.Equal("galrec", Screen!.PlayerViewer!.Figure!.Data!.Name);
        Assert.Empty(client.Client.Errors);
    }

    /// <summary>The sound manager over silent downloads of every effect the screen can ready, and its music.</summary>
    private static void Sounds()
    {
        // 80 zero samples make a valid but silent clip, so a sound can be loaded without real
        // audio.
        static byte[] Silence(string name) => Engine.Audio.WavFormat.Write(new float[80], 1, 8000, name);
        // The store is keyed by asset path, built from the id in lower case, while the tests ask
        // the manager for the id as spelled in the list.
        var downloads = screenSounds.Concat(["se_3100_leagueU", "se_3101_leagueD"])
            .ToDictionary(id => Orvik.AssetManagement.AssetPathGetting.GetSE(id.ToLowerInvariant()), Silence);
        downloads[Orvik.AssetManagement.AssetPathGetting.GetBGM("bgm_1003_vs_r1")] = Silence("bgm_1003_vs_r1");
        GameStartup.StartSound(new Orvik.Sound.SoundClipStore(downloads));
    }

    /// <summary>
    /// A league picture counts as loaded whether the assets hold it as a texture or as a sprite.
    /// </summary>
    private static bool Picture(PVPTopSceneContext context, string path) =>
        context.Assets!.Get<Engine.Drawing.Texture>(path) is not null || context.Assets.Get<Engine.Drawing.Sprite>(path) is not null;

    /// <summary>
    /// Waits until the scene has its context, or stops at the first error, which the assertion then
    /// reports instead of a wait that runs on.
    /// </summary>
    private static void Open(MatchingClient client)
    {
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        client.Client.StepUntil(() => Screen?.Context is not null || client.Client.Errors.Count > 0);
        Assert.Empty(client.Client.Errors);
        client.Client.StepFrames(2);
    }

    /// <summary>Gives the player a fighter with its decks, as a present does, and reads the fighters and decks afresh.</summary>
    private void Own(MatchingClient client, int fighterId)
    {
        // The grant changes only the server's side. Both lists are then fetched and replace the
        // client's tables whole, so that the new fighter and its decks appear together.
        server.Service<PlayerDatabase>().InTransaction(connection => server.Service<RewardGrants>().GiveFighter(connection, client.PlayerId, fighterId, DateTimeOffset.UtcNow.ToUnixTimeSeconds()));
        var fighters = client.Client.Run(new GetCharacterList { Request = { player_id = client.PlayerId } }).Response!;
        RecordTables.Replace(Owned.Character.Manager, RecordKey.Entries(fighters.character_list).Select(entry => Owned.Character.CreateFrom(entry.Id, entry.Data)));
        var decks = client.Client.Run(new GetDeckList { Request = { player_id = client.PlayerId } }).Response!;
        // The answer nests decks under their fighter; SelectMany flattens them into one record for
        // each pair of fighter and deck number.
        RecordTables.Replace(Owned.Deck.Manager, RecordKey.Entries(decks.deck_list).SelectMany(fighter =>
            RecordKey.Entries(fighter.Data).Select(deck => Owned.Deck.CreateFrom(fighter.Id, deck.Id, deck.Data))));
    }

    /// <summary>
    /// Inserts the row or replaces it whole, so it works whether or not the player has a standing.
    /// </summary>
    private void SetLeaguePoints(int playerId, int points) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "INSERT OR REPLACE INTO player_pvp VALUES ($p, $points, 0, 0, 0, 0)", ("$p", playerId), ("$points", points)));
}
