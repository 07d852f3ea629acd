/*
 * Drives the PVP top of a headless client and checks its deck, level-up, ranking and
 * battle-history pop-ups against an in-process server. A test first edits rows in the server's
 * database, then calls Open, which reloads the client's holdings and enters the scene, so edits
 * the client should see have to come before it. The test then presses buttons and steps frames
 * until a flag of the pop-up, or an error, ends the wait. Results are compared on up to three
 * sides: the pop-up's texts and flags, the client's record managers and the stored rows. To check
 * which requests a step sent, a test notes the number of attempts beforehand and looks only at the
 * paths posted after that mark.
 */
using System.Globalization;
using Common;
using Common.Tutorial;
using Data;
using Data.Player;
using Engine;
using Navigation;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>
/// The PVP top's pop-ups of a headless client against the stand-in: the deck with its marks and its choice, a card's
/// level-up from the deck, the ranking and the battle history. The sample's fighter 100001 holds decks 1 (cards
/// 101001 to 101008) to 3 (empty); card 101001 (pattern 1: level 2 takes one copy and 20 points) has two copies.
/// </summary>
public sealed class PVPTopPopupsRoadTests : IDisposable
{
    private const int Fighter = 100001;
    private const string DeckPath = "skill/alter_select_deck.php";
    private const string RankingPath = "pvp/get_pvp_ranking_list.php";
    private const string HistoryPath = "pvp/get_pvp_history.php";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts a host of
    /// its own and Dispose ends it; row edits need no undoing.
    /// </summary>
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);

    /// <summary>
    /// Looked up again on each read, so it follows the scene that is open now. It throws when there
    /// is none, which gives a clearer failure than a null reference further on.
    /// </summary>
    private static PVPTop.PVPTopScene Screen => GameObject.FindObjectOfType<PVPTop.PVPTopScene>() ?? throw new InvalidOperationException("The PVP top is not open.");

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Level 2 costs 20 points: 20 just reaches it, and 19 is one short. The copies suffice in both
    /// cases, so the points alone decide the mark and the bar's look.
    /// </summary>
    [Theory]
    [InlineData(20, true, StockBarLook.Ready)]
    [InlineData(19, false, StockBarLook.Filling)]
    public void The_deck_marks_a_card_whose_copies_and_points_just_reach_the_next_level(int points, bool marked, StockBarLook look)
    {
        using var client = new MatchingClient(server);
        SetPoints(client, points);
        Open(client);
        var deck = Screen.DeckViewer!;

        deck.Open();
        // The card icons are read only once the pop-up has finished loading.
        client.Client.StepUntil(() => !deck.WaitLoad);

        var cards = deck.GetDeckSet()!.GetSkillIconList();
        Assert.Equal(Enumerable.Range(101001, 8), cards.Select(card => card.Skill!.SkillID));
        // "2/1" means two copies held against one needed. It is the same in both cases because the
        // points do not enter into it.
        Assert.Equal((marked, look, "2/1"), (cards[0].IsLevelUp, cards[0].BarLook, cards[0].StockText));
        Assert.All(cards.Skip(1), card => Assert.False(card.IsLevelUp));
        Assert.Equal(("デッキ1", 3), (deck.DeckName, deck.DeckButtons.Count));
    }

    /// <summary>
    /// At the cap there is no next level to count towards, so the text is the plain stock "4"
    /// instead of a "held/needed" pair, and four spare copies still raise no mark.
    /// </summary>
    [Fact]
    public void A_card_at_its_cap_shows_its_bare_stock_on_a_full_bar_and_is_never_marked()
    {
        using var client = new MatchingClient(server);
        // This changes the server's row only; the reload inside Open carries it into the client's
        // records.
        SetCard(client, 101001, level: 10, stock: 4);
        Open(client);

        // The deck set is read without opening the pop-up, so its icons have to be filled as soon
        // as the scene is up.
        var card = Screen.DeckViewer!.GetDeckSet()!.GetSkillIconList()[0];

        Assert.Equal((false, StockBarLook.LevelMax, "4"), (card.IsLevelUp, card.BarLook, card.StockText));
    }

    [Fact]
    public void Closing_unchanged_or_after_switching_away_and_back_sends_nothing_and_raises_nothing()
    {
        using var client = new MatchingClient(server);
        Open(client);
        var deck = Screen.DeckViewer!;
        var closed = 0;
        deck.AddCloseAction(() => closed++);
        // The mark is taken after the scene has loaded, so requests made by the loading do not
        // count.
        var first = client.Client.Clients.Attempts.Count;

        deck.Open();
        client.Client.StepUntil(() => !deck.WaitLoad);
        deck.ClosingButton!.Press();
        // No frame is stepped between the press and this check: with the deck unchanged, the
        // pop-up has to hide at once instead of waiting for an answer.
        Assert.False(deck.GameObject.ActiveSelf);
        deck.Open();
        // Tabs count from 0, so this shows deck 2 and the next line returns to deck 1, the stored
        // choice. Closing compares the deck shown with the stored one, not whether a tab was
        // pressed.
        Switch(client, deck, 1);
        Switch(client, deck, 0);
        deck.ClosingButton.Press();
        // A few frames give an unwanted request the time to appear; without them the check for its
        // absence would prove little.
        client.Client.StepFrames(5);

        Assert.DoesNotContain(DeckPath, client.Client.PostedPaths(first));
        Assert.Equal((0, 1, false), (closed, Character.Manager.Get(Fighter)!.DeckID, deck.GameObject.ActiveSelf));
    }

    [Fact]
    public void Switching_and_closing_stores_the_deck_once_on_the_server_and_in_the_record_and_raises_the_close_event_once()
    {
        using var client = new MatchingClient(server);
        Open(client);
        var deck = Screen.DeckViewer!;
        var closed = 0;
        deck.AddCloseAction(() => closed++);
        var first = client.Client.Clients.Attempts.Count;
        deck.Open();

        // Tab 2 is deck 3, which holds no cards; hence the average cost "0" and the icons without
        // a skill below.
        Switch(client, deck, 2);
        Assert.Equal(("デッキ3", "0"), (deck.DeckName, deck.AverageCost));
        Assert.All(deck.GetDeckSet()!.GetSkillIconList(), card => Assert.Null(card.Skill));
        // Switching only changes what is shown. The fighter's record keeps deck 1 until the close
        // has been accepted.
        Assert.Equal(1, Character.Manager.Get(Fighter)!.DeckID);
        deck.ClosingButton!.Press();
        // Closing with a new choice takes several frames, because the request has to be answered
        // before the pop-up goes away; both flags are awaited.
        client.Client.StepUntil(() => !deck.IsClosing && !deck.GameObject.ActiveSelf);

        // Filtering by the path and comparing with a one-element list proves exactly one request,
        // whatever else was posted meanwhile.
        Assert.Equal([DeckPath], client.Client.PostedPaths(first).Where(path => path == DeckPath));
        // One close event, deck 3 in the client's record and deck 3 in the server's row. The last
        // is a long because it is read straight from the database.
        Assert.Equal((1, 3, 3L), (closed, Character.Manager.Get(Fighter)!.DeckID, StoredDeck(client)));
        Assert.Empty(client.Client.Errors);
    }

    [Fact]
    public void A_refused_deck_choice_leaves_the_old_deck_and_raises_no_close_event()
    {
        using var client = new MatchingClient(server);
        Open(client);
        var deck = Screen.DeckViewer!;
        var closed = 0;
        deck.AddCloseAction(() => closed++);
        deck.Open();
        Switch(client, deck, 1);
        // The deck goes on the server's side before the choice reaches it.
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "DELETE FROM player_decks WHERE player_id = $p AND character_id = $c AND deck_id = 2", ("$p", client.PlayerId), ("$c", Fighter)));

        // The client still shows deck 2 and so sends it. The refusal surfaces as an entry in
        // Errors, which is therefore what the wait looks for.
        deck.ClosingButton!.Press();
        client.Client.StepUntil(() => client.Client.Errors.Count > 0);

        // Neither side may move: the record and the row both stay at deck 1, and the close event
        // is not raised for a choice that was not stored.
        Assert.Equal((0, 1, 1L), (closed, Character.Manager.Get(Fighter)!.DeckID, StoredDeck(client)));
    }

    [Fact]
    public void A_tab_while_the_cards_turn_is_ignored()
    {
        using var client = new MatchingClient(server);
        HoldInSecondDeck(client);
        var deck = OpenDeck(client);

        // The tabs are pressed directly here, since the Switch helper waits for the turn to end
        // and would never press during one.
        deck.DeckButtons[1].Press();
        client.Client.StepFrames(1);
        // Guards the test itself: if the cards were not turning at this point, the second press
        // would be an ordinary switch.
        Assert.True(deck.GetDeckSet()!.IsTurning);
        deck.DeckButtons[2].Press();
        client.Client.StepUntil(() => !deck.GetDeckSet()!.IsTurning);

        // Deck 2 belongs to the first press, at index 1. Had the second press counted, deck 3
        // would be shown.
        Assert.Equal(2, deck.Shown!.DeckID);
    }

    [Fact]
    public void A_marked_card_levels_up_from_the_deck_in_every_deck_that_holds_it_and_on_the_server()
    {
        using var client = new MatchingClient(server);
        // Has to run before OpenDeck, whose reload brings the second deck's card into the client's
        // records.
        HoldInSecondDeck(client);
        var deck = OpenDeck(client);
        var card = deck.GetDeckSet()!.GetSkillIconList()[0];

        card.IconButton!.Press();
        var detail = deck.DetailViewer!;
        Assert.True(detail.IsShown);
        // The price in points and the level it leads to, as shown before the level-up.
        Assert.Equal(("20pt", "2"), (detail.PointText, detail.NextLevel));
        detail.DeckSkillLevelUpButton!.Press();
        var levelUp = detail.LevelUpViewer!;
        // The numbers count up over several frames, so the result is read only after the counting
        // has stopped. The error branch ends the wait early on a refusal, and the next assertion
        // then shows it.
        client.Client.StepUntil(() => (levelUp.IsDetailShown && !levelUp.IsCounting) || client.Client.Errors.Count > 0);

        Assert.Empty(client.Client.Errors);
        var skill = Skill.Manager.Get(101001)!;
        // Level 1 becomes 2, one of the two copies is used up, and 1000 points less 20 leave 980.
        Assert.Equal((2, 1, 980), (skill.Level, skill.Stock, PlayerData.Manager.Get()!.SkillPoint));
        // From level 1 to 2, with "1/1" for the one copy left against the one that level 3 takes.
        Assert.Equal(("1", "2", "1/1"), (levelUp.LevelText, levelUp.NextLevelText, levelUp.CountText));
        Assert.All(Deck.Manager.GetAll().Where(held => held.Cards.Any(c => c.SkillID == 101001)), held => Assert.Equal(2, held.Cards.First(c => c.SkillID == 101001).Level));
        // Assert.All passes on an empty sequence, so this count makes sure that the check above
        // really covered both decks.
        Assert.Equal(2, Deck.Manager.GetAll().Count(held => held.Cards.Any(c => c.SkillID == 101001)));
        // The icon fetched before the level-up is updated in place, and it stays marked: one copy
        // is left, one is needed, and 980 points are enough.
        Assert.Equal(("1/1", true), (card.StockText, card.IsLevelUp));
        Assert.Equal((2L, 1L), StoredCard(client, 101001));
        Assert.Equal("3", detail.NextLevel);

        // The 20 experience the level-up earned take a new player to rank 2: OK while the gauge fills jumps it to its
        // end and opens the rank-up window, whose OK closes it (the rank-up brings no reward).
        var gauge = levelUp.RankControl!;
        // The next press depends on this: only while the gauge is moving does OK finish the
        // animation instead of closing the window.
        Assert.True(gauge.GetIsAnimation());
        levelUp.OkButton!.Press();
        Assert.Equal((true, false, "2", true), (levelUp.IsShown, gauge.GetIsAnimation(), gauge.RankText, gauge.GetIsOpenResultViewer()));
        Assert.Equal(("1", "2"), (gauge.ResultViewer!.Texts.Rank, gauge.ResultViewer.Texts.NextRank));
        gauge.ResultViewer.OkButton!.Press();
        Assert.False(gauge.GetIsOpenResultViewer());
        client.Client.StepFrames(2);
        // With the gauge at rest and the rank-up window closed, the same button now closes the
        // level-up window.
        levelUp.OkButton.Press();
        client.Client.StepFrames(2);
        Assert.False(levelUp.IsShown);
    }

    [Fact]
    public void A_level_up_the_server_refuses_leaves_the_card_the_points_and_the_decks_as_they_were()
    {
        using var client = new MatchingClient(server);
        var deck = OpenDeck(client);
        var card = deck.GetDeckSet()!.GetSkillIconList()[0];
        // The stock is emptied only after the client has loaded. The client still believes it
        // holds two copies and lets the press through, so the refusal has to come from the server.
        PlayerStateFixture.SetCardStock(server, client.PlayerId, 101001, 0);

        card.IconButton!.Press();
        deck.DetailViewer!.DeckSkillLevelUpButton!.Press();
        client.Client.StepUntil(() => client.Client.Errors.Count > 0);

        var skill = Skill.Manager.Get(101001)!;
        // The client keeps the values it had before the press. A stock of 2, not the server's 0,
        // shows that nothing was deducted ahead of the answer.
        Assert.Equal((1, 2, 1000), (skill.Level, skill.Stock, PlayerData.Manager.Get()!.SkillPoint));
        Assert.Equal(1, Deck.Manager.GetAll().First(held => held.DeckID == 1 && held.CharacterID == Fighter).Cards[0].Level);
        Assert.Equal(("2/1", false), (card.StockText, deck.DetailViewer.LevelUpViewer!.IsDetailShown));
    }

    [Fact]
    public void A_deck_list_without_the_fighter_s_deck_changes_neither_the_pop_up_nor_the_badge()
    {
        using var client = new MatchingClient(server);
        Open(client);
        var deck = Screen.DeckViewer!;
        // ToList takes a snapshot; without it the last assertion could compare the button list
        // with itself.
        var tabs = deck.DeckButtons.ToList();
        // No deck has the number 9, so the list handed over next, though complete, lacks the deck
        // the fighter's record names.
        Character.Manager.Get(Fighter)!.DeckID = 9;

        deck.ChangeDeck([.. Deck.Manager.GetAll().Where(held => held.CharacterID == Fighter)]);

        Assert.Equal((1, "デッキ1"), (deck.Shown!.DeckID, deck.DeckName));
        Assert.Equal(tabs, deck.DeckButtons);
    }

    [Fact]
    public void The_ranking_opens_on_the_own_block_highlighting_the_own_entry_and_a_reopening_makes_no_call()
    {
        using var client = new MatchingClient(server);
        // The rivals score 1000, 990 and so on down to 710. The player's 1000 - 240 + 5 = 765
        // falls between the 770 of rival-23 and the 760 of rival-24, so there is no tie and the
        // place is exactly 25.
        var players = Rivals(30);
        // The player stands 25th: 24 rivals above, 6 below.
        SetLeaguePoints(client.PlayerId, 1000 - (24 * 10) + 5);
        Open(client);
        var ranking = Screen.RankingViewer!;
        var first = client.Client.Clients.Attempts.Count;

        ranking.ActiveButton!.Press();
        client.Client.StepUntil(() => ranking.IsLoad || client.Client.Errors.Count > 0);

        Assert.Empty(client.Client.Errors);
        // Place 25 in a table of 31: the thirty rivals and the player.
        Assert.Equal((25, 31), (ranking.PlayerRank, ranking.TableCount));
        // The icons are keyed by place. In blocks of ten, place 25 lies in the one from 21 to 30.
        Assert.Equal(Enumerable.Range(21, 10), ranking.Icons.Keys);
        Assert.Equal([25], ranking.Icons.Where(icon => icon.Value.Entry!.IsFocused).Select(icon => icon.Key));
        // Place 21 is the rival at index 20, with 1000 - 20 * 10 = 800 points.
        Assert.Equal((players[20], "800pt", "21"), (ranking.Icons[21].Entry!.Player!.player_id, ranking.Icons[21].LeaguePoint, ranking.Icons[21].Entry!.PlaceText));
        ranking.ClosingButton!.Press();
        ranking.ActiveButton.Press();
        client.Client.StepFrames(3);

        // The mark was set before the first opening, so a single ranking request covers both
        // openings; the frames stepped above give a second one time to show up.
        Assert.Single(client.Client.PostedPaths(first), path => path == RankingPath);
        Assert.True(ranking.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_an_own_place_the_first_block_shows_unhighlighted_and_the_top_end_pages_nothing_while_the_bottom_end_adds_the_next_block()
    {
        using var client = new MatchingClient(server);
        Rivals(25);
        Open(client);
        var ranking = OpenRanking(client);

        // The player has no standing here, and 0 stands for "no own place"; the list then starts
        // at place 1 and highlights no entry.
        Assert.Equal(0, ranking.PlayerRank);
        Assert.Equal(Enumerable.Range(1, 10), ranking.Icons.Keys);
        Assert.DoesNotContain(ranking.Icons.Values, icon => icon.Entry!.IsFocused);
        // Medals go to places 1 to 3, so the fourth entry is the first without one.
        Assert.Equal([true, true, true, false], ranking.Icons.Values.Take(4).Select(icon => icon.Entry!.IsMedalShown));
        // 1 is the top end of the scroll range and 0 the bottom end. Nothing lies above place 1,
        // so no paging may start.
        ranking.OnScroll(1f);
        Assert.False(ranking.IsPaging);

        ranking.OnScroll(0f);
        client.Client.StepUntil(() => !ranking.IsPaging);
        Assert.Equal(Enumerable.Range(1, 20), ranking.Icons.Keys);
        ranking.OnScroll(0f);
        client.Client.StepUntil(() => !ranking.IsPaging);

        // The third block has only places 21 to 25. As it comes in, places 1 to 10 are dropped,
        // which leaves 10 + 5 = 15 entries.
        Assert.Equal(Enumerable.Range(11, 15), ranking.Icons.Keys);
        // The dictionary keys alone would not show a wrong order on screen, so the places are also
        // read in sibling order.
        Assert.Equal(Enumerable.Range(11, 15), ranking.Icons.Values.OrderBy(icon => icon.Transform.GetSiblingIndex()).Select(icon => icon.Entry!.Place));
        // Place 25 is the last one, so the bottom end has nothing more to fetch.
        ranking.OnScroll(0f);
        Assert.False(ranking.IsPaging);
    }

    [Fact]
    public void At_the_top_end_the_block_above_the_own_block_comes_in_above_it()
    {
        using var client = new MatchingClient(server);
        Rivals(30);
        SetLeaguePoints(client.PlayerId, 1000 - (24 * 10) + 5);
        Open(client);
        var ranking = OpenRanking(client);

        // The own block is 21 to 30, so the top end brings in 11 to 20, and these must be placed
        // before the entries already there.
        ranking.OnScroll(1f);
        client.Client.StepUntil(() => !ranking.IsPaging);

        Assert.Equal(Enumerable.Range(11, 20), ranking.Icons.Keys);
        Assert.Equal(Enumerable.Range(11, 20), ranking.Icons.Values.OrderBy(icon => icon.Transform.GetSiblingIndex()).Select(icon => icon.Entry!.Place));
        // Taken in order of place, the heights must fall from entry to entry: the new block has to
        // stand above in the layout too, not only in the hierarchy.
        var tops = ranking.Icons.Values.Select(icon => icon.Transform.Position.Y).ToList();
        Assert.Equal(tops.OrderByDescending(y => y), tops);
    }

    [Fact]
    public void A_load_count_that_does_not_parse_builds_no_entry()
    {
        // The count is written as a kanji numeral, which does not parse as an integer. The ranking
        // still loads and knows its three players, but with no block size it builds no icon.
        using var client = new MatchingClient(server, ("PVP_RANKING_LOAD_COUNT", "十"));
        Rivals(3);
        Open(client);

        var ranking = OpenRanking(client);

        Assert.Equal((3, 0), (ranking.TableCount, ranking.Icons.Count));
    }

    [Fact]
    public void Before_the_first_pvp_battle_the_history_button_only_clicks()
    {
        // No profile with a duel total is added here, unlike in the history tests below, and that
        // keeps the button from opening the list.
        using var client = new MatchingClient(server);
        Open(client);
        var history = Screen.HistoryViewer!;
        var first = client.Client.Clients.Attempts.Count;

        history.ActiveButton!.Press();
        client.Client.StepFrames(3);

        Assert.Equal((false, false), (history.IsActive, history.GameObject.ActiveSelf));
        Assert.DoesNotContain(HistoryPath, client.Client.PostedPaths(first));
    }

    [Fact]
    public void The_history_lists_the_battles_in_the_answer_s_order_with_their_marks_and_hands_a_stored_log_to_the_opener_and_a_reopening_sends_nothing()
    {
        using var client = new MatchingClient(server);
        var rival = Rivals(1)[0];
        const string log = """{"target":[{"turn":1,"damage":120}]}""";
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            // One battle for each result status from 1 to 4; only the one with status 3 keeps a
            // log. All share the same battle date, so the date cannot settle their order.
            foreach (var (status, kept) in new[] { (1, (string?)null), (2, null), (3, log), (4, null) })
            {
                PlayerDatabase.Execute(
                    connection, "INSERT INTO pvp_history (player_id, rival_id, character_id, character_level, result_status, action_history, battle_date) VALUES ($p, $r, $c, 3, $s, $l, 0)",
                    ("$p", client.PlayerId), ("$r", rival), ("$c", Fighter), ("$s", status), ("$l", kept));
            }
            return 0;
        });
        // The button opens the history only for a player with PVP battles on record, so the
        // profile gets a total to match the four rows.
        Profile.Manager.Add(new Profile { PlayerID = client.PlayerId, Record = { DuelTotal = 4 } });
        Open(client);
        var history = Screen.HistoryViewer!;
        var logs = new List<PVPTop.BattleLog>();
        // The listener has to be in place before the log button is pressed, as it is the only way
        // the test receives the log.
        history.LogOpener.Opened.AddListener(logs.Add);
        var first = client.Client.Clients.Attempts.Count;

        history.ActiveButton!.Press();
        client.Client.StepUntil(() => history.IsLoad || client.Client.Errors.Count > 0);

        Assert.Empty(client.Client.Errors);
        Assert.Single(client.Client.PostedPaths(first), path => path == HistoryPath);
        // Asks the server for the same list once more, to compare the icons with the answer's own
        // order. This posts the history path again, so it has to come after the check for a single
        // request and before the second mark is taken.
        var answered = client.Client.Run(new GetPvpHistory { Request = { player_id = client.PlayerId } }).Response!.pvp_history!;
        Assert.Equal(answered.Values.Select(item => item.id), history.Icons.Select(icon => icon.Item!.id));
        Assert.Equal([4, 3, 2, 1], history.Icons.Select(icon => icon.Item!.result_status));
        // Pairs of win and lose marks for the statuses 4, 3, 2 and 1: status 1 shows a win, 2 and
        // 4 show a loss, and 3 shows neither.
        Assert.Equal([(false, true), (false, false), (false, true), (true, false)], history.Icons.Select(icon => (icon.IsWinShown, icon.IsLoseShown)));
        // Only the battle with status 3, second in the list, was stored with a log and so offers
        // the button.
        Assert.Equal([false, true, false, false], history.Icons.Select(icon => icon.HasLogButton));
        Assert.Equal("rival-0", history.Icons[0].EnemyName);

        history.Icons[1].BattleDetailButton!.Press();
        client.Client.StepUntil(() => logs.Count > 0 || client.Client.Errors.Count > 0);
        Assert.Equal(log, Assert.Single(logs).Text);
        Assert.Equal(history.Icons[1].Item, logs[0].Entry);
        // A fresh mark, because the opening and the direct call above have both posted the history
        // path already.
        var reopened = client.Client.Clients.Attempts.Count;
        history.ClosingButton!.Press();
        history.ActiveButton.Press();
        client.Client.StepFrames(3);

        Assert.DoesNotContain(HistoryPath, client.Client.PostedPaths(reopened));
        Assert.Equal(4, history.Icons.Count);
    }

    [Fact]
    public void Each_fighter_s_level_lies_on_its_own_plate_clear_of_the_icon_and_the_bot_s_entry_closes_up_without_a_title_band()
    {
        using var client = new MatchingClient(server);
        var rival = Rivals(1)[0];
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            // The bot's battle has the later date, 200 against 100, so its entry comes first; the
            // assertions below rely on index 0 being the bot.
            foreach (var (opponent, date) in new[] { (rival, 100L), (StandIn.PVP.PVPRooms.Bot, 200L) })
            {
                PlayerDatabase.Execute(
                    connection, "INSERT INTO pvp_history (player_id, rival_id, character_id, character_level, result_status, battle_date) VALUES ($p, $r, $c, 12, 1, $d)",
                    ("$p", client.PlayerId), ("$r", opponent), ("$c", Fighter), ("$d", date));
            }
            return 0;
        });
        Profile.Manager.Add(new Profile { PlayerID = client.PlayerId, Record = { DuelTotal = 2 } });
        Open(client);
        var history = Screen.HistoryViewer!;

        history.ActiveButton!.Press();
        client.Client.StepUntil(() => history.IsLoad || client.Client.Errors.Count > 0);
        // The entries get two more frames before their rectangles are measured.
        client.Client.StepFrames(2);

        Assert.Empty(client.Client.Errors);
        Assert.Equal([Handlers.BeginPvpBattleHandler.BotName, "rival-0"], history.Icons.Select(icon => icon.EnemyName));
        foreach (var icon in history.Icons)
        {
            var entry = Bounds(icon.Transform);
            foreach (var (fighter, level) in new[] { ("Player", icon.Item!.player_chara_level), ("Rival", icon.Item.rival_info!.rival_chara_level) })
            {
                var picture = Bounds(icon.Transform.Find(fighter)!);
                var plate = Bounds(icon.Transform.Find($"{fighter}/Level")!);
                Assert.Equal(level.ToString(CultureInfo.InvariantCulture), icon.Transform.Find($"{fighter}/Level/Value")!.GameObject.GetComponent<Engine.UI.Text>()!.Content);
                // Bounds measures downwards, so a plate lies clear below the picture when its top
                // is at least the picture's bottom.
                Assert.True(plate.Top >= picture.Bottom, $"{fighter}'s level plate ({plate}) overlaps its icon ({picture}).");
                Assert.True(plate.Bottom <= entry.Bottom && plate.Left >= picture.Left && plate.Right <= picture.Right, $"{fighter}'s level plate ({plate}) leaves its place under the icon ({picture}) in the entry ({entry}).");
            }
        }
        var (bot, titled) = (history.Icons[0].Transform, history.Icons[1].Transform);
        Assert.Equal((false, true), (bot.Find("RivalInfo/TitleFrame")!.GameObject.ActiveInHierarchy, titled.Find("RivalInfo/TitleFrame")!.GameObject.ActiveInHierarchy));
        // The distance from the name's lower edge to the league's upper edge. With the title frame
        // inactive the league has to move up, leaving less than 4 units.
        Assert.True(Bounds(bot.Find("RivalInfo/League")!).Top - Bounds(bot.Find("RivalInfo/Name")!).Bottom < 4, "The bot's entry leaves a hole where a title would be.");
    }

    // A UI object's rectangle, measured downwards from the top whichever way the world's y grows.
    private static (float Left, float Top, float Right, float Bottom) Bounds(Transform transform)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        ((Engine.UI.RectTransform)transform).GetWorldCorners(corners);
        // Corner 0 is at the bottom left and corner 1 at the top left. If y grows upwards, say
        // bottom 10 and top 30, both are negated to -10 and -30, so Bottom is greater than Top
        // either way.
        var down = corners[0].Y > corners[1].Y ? 1f : -1f;
        return (corners[0].X, down * corners[1].Y, corners[2].X, down * corners[0].Y);
    }

    /// <summary>
    /// Leaves the PVP top open with its context set and no error recorded. Changes made to the
    /// client's records before this call may be replaced by the reload, so tests alter them
    /// afterwards.
    /// </summary>
    private static void Open(MatchingClient client)
    {
        Holdings.Reload(client.Client, client.PlayerId);
        // Past the deck's build-up lecture, which is walked on its own.
        var player = PlayerData.Manager.Get()!;
        // Has to follow the reload, which would otherwise bring the unmarked status back, and
        // precede the scene change, so that the scene finds the lecture done.
        player.TutorialStatus = TutorialSteps.Mark(player.TutorialStatus ?? string.Empty, (int)TutorialStatus.SkillLevelUp);
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        client.Client.StepUntil(() => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is not null || client.Client.Errors.Count > 0);
        Assert.Empty(client.Client.Errors);
        client.Client.StepFrames(2);
    }

    /// <summary>
    /// Opens the scene itself, so callers must not call Open first; OpenRanking, in contrast,
    /// expects the scene to be open already.
    /// </summary>
    private static CommonUI.DeckSelect.DeckViewer OpenDeck(MatchingClient client)
    {
        Open(client);
        var deck = Screen.DeckViewer!;
        deck.Open();
        client.Client.StepUntil(() => !deck.WaitLoad);
        return deck;
    }

    private static PVPTop.RankingViewer OpenRanking(MatchingClient client)
    {
        var ranking = Screen.RankingViewer!;
        ranking.ActiveButton!.Press();
        client.Client.StepUntil(() => ranking.IsLoad || client.Client.Errors.Count > 0);
        Assert.Empty(client.Client.Errors);
        return ranking;
    }

    /// <summary>
    /// Takes the tab's index from 0, so tab 1 shows deck 2. It waits before pressing because a
    /// press during a turn is ignored, and again afterwards so that the caller finds the cards at
    /// rest.
    /// </summary>
    private static void Switch(MatchingClient client, CommonUI.DeckSelect.DeckViewer deck, int tab)
    {
        client.Client.StepUntil(() => !deck.WaitLoad && !deck.GetDeckSet()!.IsTurning);
        deck.DeckButtons[tab].Press();
        client.Client.StepUntil(() => !deck.GetDeckSet()!.IsTurning);
    }

    // Deck 2 holds card 101001 too.
    private void HoldInSecondDeck(MatchingClient client) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "INSERT OR REPLACE INTO player_decks VALUES ($p, $c, 2, 'デッキ2', 1, 101001)", ("$p", client.PlayerId), ("$c", Fighter)));

    /// <summary>
    /// Sets the points on both sides, so that the client's record and the server's row agree with
    /// or without a reload.
    /// </summary>
    private void SetPoints(MatchingClient client, int points)
    {
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET skill_point = $sp WHERE player_id = $p", ("$sp", points), ("$p", client.PlayerId)));
        PlayerData.Manager.Get()!.SkillPoint = points;
    }

    /// <summary>
    /// Writes the server's row only, so the client learns of it at the next Open. An UPDATE changes
    /// nothing if the player does not own the card.
    /// </summary>
    private void SetCard(MatchingClient client, int card, int level, int stock) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_skills SET level = $l, stock = $n WHERE player_id = $p AND skill_id = $s",
            ("$l", level), ("$n", stock), ("$p", client.PlayerId), ("$s", card)));

    /// <summary>
    /// A missing row reads as 0, which no test expects as a deck, so it shows up as a failed
    /// comparison.
    /// </summary>
    private long StoredDeck(MatchingClient client) => server.Service<PlayerDatabase>().InTransaction(connection =>
        PlayerDatabase.Scalar(connection, "SELECT deck_id FROM player_characters WHERE player_id = $p AND character_id = $c", ("$p", client.PlayerId), ("$c", Fighter)) ?? 0);

    private (long Level, long Stock) StoredCard(MatchingClient client, int card) => server.Service<PlayerDatabase>().InTransaction(connection => (
        PlayerDatabase.Scalar(connection, "SELECT level FROM player_skills WHERE player_id = $p AND skill_id = $s", ("$p", client.PlayerId), ("$s", card)) ?? 0,
        PlayerDatabase.Scalar(connection, "SELECT stock FROM player_skills WHERE player_id = $p AND skill_id = $s", ("$p", client.PlayerId), ("$s", card)) ?? 0));

    /// <summary>Rivals "rival-0", "rival-1", … who fought in PVP, the first with 1000 league points and each next one 10 fewer; the sample players are taken out of PVP.</summary>
    private List<int> Rivals(int count)
    {
        PlayerStateFixture.ClearSampleStandings(server);
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var store = server.Service<PlayerStore>();
        var ids = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var id = store.Create($"rival-{i}", "test", string.Empty, now);
            // With a step of 10 no two rivals tie, so the rival at index i takes place i + 1 as
            // long as the player does not stand above it.
            SetLeaguePoints(id, 1000 - (i * 10));
            server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
                connection, "UPDATE player_state SET name = $n WHERE player_id = $p", ("$n", $"rival-{i}"), ("$p", id)));
            ids.Add(id);
        }
        return ids;
    }

    /// <summary>
    /// Replaces the player's whole row, so the remaining columns are set to the listed values each
    /// time, whatever they held.
    /// </summary>
    private void SetLeaguePoints(int playerId, int points) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "INSERT OR REPLACE INTO player_pvp VALUES ($p, $points, 1, 0, 0, 0)", ("$p", playerId), ("$points", points)));
}
