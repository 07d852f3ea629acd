extern alias StandInAssembly;

using App.PVPMatching;
using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>The PVP top in the window: the lobby through the loading screen, its league list, the promotion presented after a battle that raised the league, the box slots, the deck with a card's level-up, the ranking and the history.</summary>
public sealed class PVPTopWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the rows another has
    /// written. The field is set before the test body runs, and so before the window opens.
    /// </summary>
    private readonly StandInProcess server = new();

    /// <summary>
    /// Looks the scene up afresh at each read, so after a reload it gives the new scene and not the
    /// one left behind. It is null while no such scene exists, which is why the waits use the
    /// null-conditional form.
    /// </summary>
    private static PVPTop.PVPTopScene? Screen => GameObject.FindObjectOfType<PVPTop.PVPTopScene>();

    /// <summary>
    /// Goes through the league list and the fighter picker first, while the player still has 0
    /// points, and only then settles a win on the server and enters the lobby again. The first
    /// checks rely on that untouched state.
    /// </summary>
    [WindowFact]
    public void The_lobby_shows_the_panel_opens_the_league_list_and_presents_a_promotion_after_a_battle()
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        StandInProcess.StepUntil(driver, () => Screen?.Context is not null, maxFrames: 7200);
        // The lobby takes taps once the loading screen has gone and nothing holds the input.
        StandInProcess.StepUntil(driver, () => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && !CommonModule.IsAnyLocked, maxFrames: 1800);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top.png"));
        Assert.Equal("0", driver.Find<Engine.UI.Text>("PVPTopScene/Player/League/Points/Point").Content);
        Assert.Equal(0f, Screen!.PlayerViewer!.LeagueGauge!.FillAmount); // no way made yet to the next league

        driver.Click(driver.Find("PVPTopScene/Actions/Leagues"));
        // The count alone is not enough: the list may hold its ten icons and still be building, so
        // both conditions must hold before the scroll position and the pictures are checked.
        StandInProcess.StepUntil(driver, () => Screen!.LeagueViewer!.Icons.Count == 10 && !Screen.LeagueViewer.IsBuilding, maxFrames: 1200);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-league-list.png"));
        // Position 0 is the bottom end of the list, as 1 is its top. The player has no points yet,
        // and the list opens at that end.
        Assert.Equal(0f, Screen!.LeagueViewer!.Scroll!.VerticalNormalizedPosition, 3);
        // Each league's list picture keeps its own proportions, its lettering not squeezed.
        Assert.All(Screen.LeagueViewer.Icons, icon =>
        {
            var picture = icon.Transform.Find("Picture")!.GameObject;
            var texture = picture.GetComponent<Engine.UI.RawImage>()!.Texture!;
            var box = picture.RectTransform!.Rect;
            // The cast comes before the division, or two whole numbers would lose the fraction:
            // 300 by 200 would give 1 and not 1.5. The ratios are compared to two decimals, which
            // leaves room for layout rounding.
            Assert.Equal((float)texture.Width / texture.Height, box.Width / box.Height, 2);
        });
        driver.Click(driver.Find("PVPTopScene/LeagueList/Panel/Close"));
        driver.Step(5);
        Assert.False(Screen.LeagueViewer.GameObject.ActiveSelf);

        driver.Click(driver.Find("PVPTopScene/Actions/Change"));
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-fighter-picker.png"));
        Assert.True(Screen.CharacterWindow!.GameObject.ActiveSelf);
        // The picker has to be closed again before the test goes on to the battle.
        Screen.CharacterWindow.ClosingButton!.Press();
        driver.Step(5);

        var player = Data.PlayerData.Manager.Get()!.PlayerID;
        // The win must be settled before the lobby is entered again, so that the new visit finds
        // the raised points. It starts from 140 and the last check expects 160, so this win is
        // worth 20.
        Win(player, fromPoints: 140);
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext { FromBattle = true });
        // Waiting for any context would end at once on the lobby still open, whose context was not
        // made with FromBattle. The flag tells the new visit from the old one.
        StandInProcess.StepUntil(driver, () => Screen?.Context?.FromBattle == true, maxFrames: 7200);
        var change = Screen!.LeagueChangeViewer!;
        Assert.True(change.GameObject.ActiveInHierarchy);
        // The tap that ends the promotion is held back until IsSkip is set, and the screenshot is
        // taken in between, while the promotion is still up.
        StandInProcess.StepUntil(driver, () => change.IsSkip, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-promotion.png"));

        driver.Click(driver.Find("PVPTopScene/LeagueChange/Tap"));
        // Checks the whole hierarchy and not just the object's own flag, so the wait also ends if
        // a parent is switched off.
        StandInProcess.StepUntil(driver, () => !change.GameObject.ActiveInHierarchy, maxFrames: 600);
        Assert.True(change.IsEndPush);
        Assert.Equal("160", Screen.PlayerViewer!.LeaguePoint!.Content);
    }

    /// <summary>
    /// Fills three of the four slots on the server, enters the lobby again and follows the boxes in
    /// an order that matters: the first must be unlocking before the third can show its text for
    /// that case and ask about the instant unlock.
    /// </summary>
    [WindowFact]
    public void The_box_slots_show_every_state_a_tap_brings_the_box_window_and_the_instant_unlock_question_and_the_reward_list_opens()
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        StandInProcess.StepUntil(driver, () => Screen?.Context is not null, maxFrames: 7200);
        var player = Data.PlayerData.Manager.Get()!.PlayerID;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The rows go in as one transaction, so the server sees either the whole set or none of
        // it.
        server.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            // Past the lobby's box lectures, so the slots show the player's own boxes.
            PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $done WHERE player_id = $p", ("$done", new string('1', 45)), ("$p", player));
            // The second column is the slot and the last the time the box is ready. NULL there
            // means that unlocking has not begun, so the slot is expected to show Close.
            PlayerDatabase.Execute(connection, "INSERT INTO player_treasure_boxes VALUES ($p, 1, 3, 2, NULL)", ("$p", player));
            // A ready time five seconds in the past stands for an unlock that has run out, so this
            // slot is expected to show Open with no waiting in the test.
            PlayerDatabase.Execute(connection, "INSERT INTO player_treasure_boxes VALUES ($p, 2, 5, 3, $past)", ("$p", player), ("$past", now - 5));
            // The wooden box, which fixes no card's rarity, from the league of the longest name.
            PlayerDatabase.Execute(connection, "INSERT INTO player_treasure_boxes VALUES ($p, 3, 10, 1, NULL)", ("$p", player));
            // InTransaction takes a function with a result, so something has to be returned. The
            // value is not used.
            return 0;
        });
        // The transaction changes only the server's database. The client holds its own copy of the
        // status, which is set to the same 45 ones before the lobby is entered again.
        Data.PlayerData.Manager.Get()!.TutorialStatus = new string('1', 45);
        // Kept in a local so that the wait below can compare against this very context. The old
        // lobby has a context too, and a check for null would let the test go on with the old
        // scene.
        var visit = new PVPTopSceneContext();
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, visit);
        StandInProcess.StepUntil(driver, () => Screen?.Context == visit, maxFrames: 7200);
        driver.Step(30);
        var boxes = Screen!.BoxViewer!;

        // The slots come in slot order: slot 1 without a time is Close, slot 2 with a past time is
        // Open, slot 3 is Close again, and slot 4, which has no row, is None.
        Assert.Equal(
            [PVPTop.Data.BoxStatus.Close, PVPTop.Data.BoxStatus.Open, PVPTop.Data.BoxStatus.Close, PVPTop.Data.BoxStatus.None],
            boxes.BoxIconList.Select(slot => slot.Status));
        boxes.BoxIconList[0].ActiveViewerButton!.Press();
        driver.Step(20);
        Assert.True(boxes.IsOpen);
        // Unlocking has not begun, so the window shows the full hour this box takes and not a
        // countdown.
        Assert.Equal("1:00:00", boxes.OpenText!.Content);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-box-window.png"));

        boxes.OpenButton!.Press();
        // Waits for both results of the press, the slot's new status and the closed window, since
        // the next steps photograph the slots and press another one.
        StandInProcess.StepUntil(driver, () => boxes.BoxIconList[0].Status == PVPTop.Data.BoxStatus.OpenLock && !boxes.IsOpen, maxFrames: 1200);
        driver.Step(70);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-box-slots.png"));
        // The seventy frames let the countdown leave 1:00:00. Only the start of the text is
        // compared, so any second of that minute passes, 0:59:58 as well as 0:59:01, and a slow
        // run does not upset the check.
        Assert.StartsWith("0:59:", boxes.BoxIconList[0].TimeText, StringComparison.Ordinal);

        // Index 2 is slot 3, still closed while slot 1 unlocks, so the window gives the text for
        // another box being unlocked.
        boxes.BoxIconList[2].ActiveViewerButton!.Press();
        driver.Step(20);
        Assert.Equal(PVPTop.Box.BoxViewer.OtherUnlockingText, boxes.MainText!.Content);
        Assert.True(boxes.IsNoFixedPrizeShown);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-box-window-unlocking.png"));
        // The same button that started the unlock for the first box brings up the question here,
        // because another box is already unlocking.
        boxes.OpenButton.Press();
        driver.Step(20);
        Assert.True(boxes.ConfirmationViewer!.IsOpen);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-box-question.png"));
        // The question is cancelled, so it no longer lies over the lobby when the reward list is
        // opened.
        boxes.ConfirmationViewer.CancelButton!.Press();
        driver.Step(10);

        var rewards = Screen.RewardViewer!;
        driver.Click(rewards.ActiveButton!.GameObject);
        StandInProcess.StepUntil(driver, () => rewards.IsLoad, maxFrames: 1200);
        driver.Step(20);
        Assert.Equal(6, rewards.Icons.Count);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-rewards.png"));
    }

    /// <summary>
    /// Sets up the server's rows and the client's data first, then visits deck, ranking and history
    /// in turn. Each viewer is closed before the next is tapped.
    /// </summary>
    [WindowFact]
    public void The_deck_marks_a_ready_card_that_levels_up_and_the_ranking_and_the_history_with_a_log_show()
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        StandInProcess.StepUntil(driver, () => Screen?.Context is not null, maxFrames: 7200);
        var player = Data.PlayerData.Manager.Get()!.PlayerID;
        var database = server.Services.GetRequiredService<PlayerDatabase>();
        var store = server.Services.GetRequiredService<PlayerStore>();
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // ToList creates the rivals once, here. Left as a lazy query, it would call Create again
        // each time it was read, and the list is both looped over and indexed below.
        var rivals = Enumerable.Range(0, 14).Select(i => store.Create($"window-rival-{i}", "test", string.Empty, now)).ToList();
        database.InTransaction(connection =>
        {
            PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $done WHERE player_id = $p", ("$done", new string('1', 45)), ("$p", player));
            foreach (var (rival, i) in rivals.Select((rival, i) => (rival, i)))
            {
                // The rarity runs through 1 to 4 and starts again: the fourth rival (i = 3) gets 4
                // and the fifth gets 1.
                PlayerDatabase.Execute(connection, "UPDATE player_state SET name = $n, title_name = $t, title_rarity = $r WHERE player_id = $p", ("$n", $"挑戦者{i + 1}"), ("$t", "新人"), ("$r", (i % 4) + 1), ("$p", rival));
                // Points fall by 40 a rival, from 900 for the first to 380 for the fourteenth, so
                // no two rivals tie and their order is fixed.
                PlayerDatabase.Execute(connection, "INSERT OR REPLACE INTO player_pvp VALUES ($p, $points, 3, 1, 0, 0)", ("$p", rival), ("$points", 900 - (i * 40)));
            }
            // Above every sample player, so the list opens at its top end.
            PlayerDatabase.Execute(connection, "INSERT OR REPLACE INTO player_pvp VALUES ($p, 9000, 3, 1, 0, 0)", ("$p", player));
            // The status also picks the rival and the age of the battle: 1 is against rivals[1] an
            // hour ago, 2 against rivals[2] two hours ago, 4 against rivals[4] four hours ago.
            // Only the first has a log of its own. The cast makes the tuple's second part
            // nullable, so that null fits in the same array.
            foreach (var (status, log) in new[] { (1, (string?)Log), (2, null), (4, null) })
            {
                PlayerDatabase.Execute(
                    connection, "INSERT INTO pvp_history (player_id, rival_id, character_id, character_level, result_status, action_history, battle_date) VALUES ($p, $r, 100001, 1, $s, $l, $d)",
                    ("$p", player), ("$r", rivals[status]), ("$s", status), ("$l", log), ("$d", now - (status * 3600)));
            }
            // The forfeited battle was cut off on the player's side; the rival played it out and sent its log.
            PlayerDatabase.Execute(
                connection, "INSERT INTO pvp_history (player_id, rival_id, character_id, character_level, result_status, action_history, battle_date) VALUES ($r, $p, 100001, 1, 1, $l, $d)",
                ("$p", player), ("$r", rivals[4]), ("$l", Log), ("$d", now - (4 * 3600)));
            // The newest, lost to the bot in the player's league, with a copy of the player's fighter.
            PlayerDatabase.Execute(
                connection, "INSERT INTO pvp_history (player_id, rival_id, character_id, character_level, result_status, action_history, battle_date, league_id) VALUES ($p, 0, 100001, 1, 2, NULL, $d, 10)",
                ("$p", player), ("$d", now - 600));
            return 0;
        });
        Data.PlayerData.Manager.Get()!.TutorialStatus = new string('1', 45);
        // The client may or may not hold this player's profile already, so it is changed if found
        // and added if not. The total of 4 equals the number of history rows written for the
        // player: three in the loop and one against the bot.
        if (Data.Player.Profile.Manager.Get(player) is { } profile)
        {
            profile.Record.DuelTotal = 4;
        }
        else
        {
            // Braces without new set DuelTotal on the Record that the new profile already has.
            // They do not create one, so a Profile must come with its Record in place.
            Data.Player.Profile.Manager.Add(new Data.Player.Profile { PlayerID = player, Record = { DuelTotal = 4 } });
        }
        // The lobby is opened straight, not from the home page, whose refresh fills the fighters, decks and cards.
        var refresh = Screen!.StartCoroutine(new Present.PresentRefresh(player).Run(Present.PresentReloads.Characters));
        // The refresh runs as a coroutine on the lobby now open, so it is waited out before that
        // lobby is left.
        StandInProcess.StepUntil(driver, () => refresh.IsDone, maxFrames: 1200);
        var visit = new PVPTopSceneContext();
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, visit);
        StandInProcess.StepUntil(driver, () => Screen?.Context == visit, maxFrames: 7200);
        StandInProcess.StepUntil(driver, () => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && !CommonModule.IsAnyLocked, maxFrames: 1800);
        driver.Step(20);

        var deck = Screen!.DeckViewer!;
        driver.Click(driver.Find("PVPTopScene/Actions/Deck"));
        // An open deck may still be loading, and its cards are read only when WaitLoad has
        // cleared.
        StandInProcess.StepUntil(driver, () => deck.GameObject.ActiveSelf && !deck.WaitLoad, maxFrames: 1200);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-deck.png"));
        var card = deck.GetDeckSet()!.GetSkillIconList()[0];
        Assert.True(card.IsLevelUp);

        driver.Click(card.GameObject);
        driver.Step(20);
        var detail = deck.DetailViewer!;
        Assert.True(detail.IsShown);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-card-detail.png"));
        driver.Click(detail.DeckSkillLevelUpButton!.GameObject);
        var levelUp = detail.LevelUpViewer!;
        // The count has to finish as well as the details appear, so that the screenshot shows the
        // final numbers.
        StandInProcess.StepUntil(driver, () => levelUp.IsDetailShown && !levelUp.IsCounting, maxFrames: 1200);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-level-up.png"));
        // Read from the client's skill data and not from the window, which shows that the level-up
        // reached the data the other viewers use.
        Assert.Equal(2, Data.Player.Skill.Manager.Get(card.Skill!.SkillID)!.Level);
        // Closing can take more than one press, and a rank-up window may have to be closed before
        // the OK button is pressed. The limit allows four turns, presses 0 to 3, and the fifth
        // fails the test instead of looping for ever.
        for (var presses = 0; levelUp.IsShown; presses++)
        {
            Assert.True(presses < 4, "The card level-up did not close.");
            RankUpWindow.CloseIfOpen(driver, levelUp.RankControl);
            levelUp.OkButton!.Press();
            driver.Step(5);
        }
        // The card's detail is switched off directly, then the deck is closed by its button, which
        // leaves the lobby free for the ranking tap.
        detail.Detail!.GameObject.SetActive(false);
        deck.ClosingButton!.Press();
        driver.Step(10);

        var ranking = Screen.RankingViewer!;
        driver.Click(driver.Find("PVPTopScene/Actions/Ranking"));
        StandInProcess.StepUntil(driver, () => ranking.IsLoad, maxFrames: 1200);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-ranking.png"));
        // The comparison is in order, so the icons must be keyed 1 to 10 without a gap. Fifteen
        // players were given points above, so this is a first block and not the whole ranking.
        Assert.Equal(Enumerable.Range(1, 10), ranking.Icons.Keys);
        // Single fails on no match as well as on two, so exactly one entry may be focused, and it
        // must be the player's own.
        Assert.Equal(player, Assert.Single(ranking.Icons.Values, icon => icon.Entry!.IsFocused).Entry!.Player!.player_id);
        // At the list's top end the first block is shown already, so nothing pages.
        driver.Find<Engine.UI.ScrollRect>("PVPTopScene/Ranking/Panel/List").VerticalNormalizedPosition = 1f;
        // These frames give paging a chance to start, without which the checks below would pass
        // too early to mean anything.
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-ranking-top.png"));
        Assert.Equal(1f, ranking.ScrollBar!.Value, 3);
        Assert.False(ranking.IsPaging);
        Assert.Equal(Enumerable.Range(1, 10), ranking.Icons.Keys);
        ranking.ClosingButton!.Press();
        driver.Step(5);

        var history = Screen.HistoryViewer!;
        var logs = new List<PVPTop.BattleLog>();
        // The listener is added before any log is opened, so none is missed. The list keeps them
        // in order of opening: the won battle's at 0 and the forfeited one's at 1.
        history.LogOpener.Opened.AddListener(logs.Add);
        driver.Click(driver.Find("PVPTopScene/Actions/History"));
        StandInProcess.StepUntil(driver, () => history.IsLoad, maxFrames: 1200);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-history.png"));
        // Newest first.
        Assert.Equal([2, 1, 2, 4], history.Icons.Select(icon => icon.Item!.result_status));
        // The texts are compared character by character, so falling order here means newest first
        // only as long as the larger units of time stand first and have a fixed width.
        Assert.Equal(history.Icons.Select(icon => icon.TimeText).OrderDescending(StringComparer.Ordinal), history.Icons.Select(icon => icon.TimeText));
        // The bot's row has rival 0 and league 10. Its name carries no number, unlike the rivals
        // named above, so the two cannot be confused.
        Assert.Equal(("挑戦者", "チャンピオンリーグ"), (history.Icons[0].EnemyName, history.Icons[0].LeagueText));
        Assert.NotNull(history.Icons[0].EnemyIcon);
        // Follows the statuses 2, 1, 2, 4: the two lost battles have no log, the won one has its
        // own, and the forfeited one has none in its own row but gets a button through the
        // rival's.
        Assert.Equal([false, true, false, true], history.Icons.Select(icon => icon.HasLogButton));
        driver.Click(history.Icons[1].BattleDetailButton!.GameObject);
        StandInProcess.StepUntil(driver, () => logs.Count > 0, maxFrames: 600);
        Assert.Equal(Log, logs[0].Text);
        var battleDetail = Screen.HistoryDetailViewer!;
        driver.Step(10);
        Assert.True(battleDetail.GameObject.ActiveSelf);
        // The log has five entries but gives four lines, since the closing result entry adds none.
        // The values 240 and 180 in the log come out as the two damage figures.
        Assert.Equal(["必殺技「正拳突き」を使用！", "<color=white><size=32>240</size></color>のダメージ！", "ステップアップ！", "ラッシュで<color=white><size=32>180</size></color>のダメージ！"],
            battleDetail.Lines.Select(line => line.Content));
        Assert.NotNull(battleDetail.ResultImage!.Texture);
        Assert.Equal(PVPMatchingShowcase.PlayerName, battleDetail.PlayerName!.Content);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-history-log.png"));
        battleDetail.ClosingButton!.Press();
        driver.Step(5);
        Assert.False(battleDetail.GameObject.ActiveSelf);

        // The forfeited battle's log is the rival's, told from the player's side: the rival's card, blows and win.
        driver.Click(history.Icons[3].BattleDetailButton!.GameObject);
        StandInProcess.StepUntil(driver, () => logs.Count > 1, maxFrames: 600);
        driver.Step(10);
        // The stored text is Log, yet ForfeitedLog is expected. Between them O changes from 1 to 2
        // and from 2 to 1, 0 stays, and the last entry's V goes from 2 to 6.
        Assert.Equal(ForfeitedLog, logs[1].Text);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-history-log-forfeited.png"));
        battleDetail.ClosingButton.Press();
        driver.Step(5);
    }

    /// <summary>A won battle's log: a card, a blow, a step-up and a rush by the player, then the result by the HP left.</summary>
    private const string Log = """{"target":[{"T":8,"P":1,"V":101001,"O":1},{"T":1,"P":2,"V":240,"O":2},{"T":3,"P":0,"V":0,"O":1},{"T":6,"P":2,"V":180,"O":1},{"T":7,"P":5,"V":2,"O":0}]}""";

    /// <summary>The same battle's log told from the rival's side: its card, blow, step-up and rush, and its win.</summary>
    private const string ForfeitedLog = """{"target":[{"T":8,"P":1,"V":101001,"O":2},{"T":1,"P":2,"V":240,"O":1},{"T":3,"P":0,"V":0,"O":2},{"T":6,"P":2,"V":180,"O":2},{"T":7,"P":5,"V":6,"O":0}]}""";

    /// <summary>
    /// xUnit calls this after each test, passed or failed. The window is closed by then, as its
    /// using ends with the test method, so the server outlives its client.
    /// </summary>
    public void Dispose() => server.Dispose();

    /// <summary>Puts the player at <paramref name="fromPoints"/> and settles a won battle, as the finish call does.</summary>
    private void Win(int playerId, int fromPoints)
    {
        var database = server.Services.GetRequiredService<PlayerDatabase>();
        var settlement = server.Services.GetRequiredService<PVPSettlement>();
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        database.InTransaction(connection =>
        {
            // Replacing drops any earlier row whole, so the other columns start from 0 whatever
            // the player had before.
            PlayerDatabase.Execute(connection, "INSERT OR REPLACE INTO player_pvp VALUES ($p, $points, 0, 0, 0, 0)", ("$p", playerId), ("$points", fromPoints));
            // Settled on the same connection and in the same transaction, so it works from the
            // points just written, and a failure leaves neither change behind.
            return settlement.Settle(connection, playerId, now, 0, 1, null);
        });
    }
}
