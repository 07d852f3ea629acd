/*
 * Plays one new player through the calls that change player state: items, fighters and decks,
 * login bonus, tutorial, name and birthday, treasure boxes and the home page parts. Starting
 * points that would take long to reach are written by fixtures or SQL; the change under test goes
 * over the wire, and the result is read by another call or from the tables. Call passes the token
 * from answer to request, so requests run strictly one after another. The host runs on a manual
 * clock, which lets tests cross the day change and the opening of notices without waiting.
 */
using Data;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.Api;

/// <summary>The player-state calls of the stand-in server on the wire: what they change, once, and what they refuse.</summary>
public sealed class PlayerStateTests : IDisposable
{
    /// <summary>
    /// 12:00 UTC is 21:00 in Japan, so the change of the game day at 05:00 is exactly eight hours
    /// away.
    /// </summary>
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public PlayerStateTests()
    {
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    /// <summary>
    /// The rows depend on the starting state: the player owns three of item 5102001, so a count of
    /// 4 is a shortage, and in the last row no stamina is missing, so there is nothing to restore.
    /// </summary>
    public static TheoryData<int, int, int?, int, long> Refusals => new()
    {
        // item, count, extra parameter, stamina missing, error
        { 5102001, 0, null, 30, ErrorCodes.InvalidRequest },
        { 5102001, -1, null, 30, ErrorCodes.InvalidRequest },
        { 9999999, 1, null, 30, ErrorCodes.InvalidRequest },
        { 5103001, 1, null, 30, ErrorCodes.ItemNotUsable },
        { 5105001, 1, 20101001, 30, ErrorCodes.ItemNotUsable },
        { 5102001, 4, null, 30, ErrorCodes.ItemShortage },
        { 5102001, 1, null, 0, ErrorCodes.ItemNotUsable },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_use_the_player_cannot_make_is_refused_and_changes_nothing(int item, int num, int? extra, int missing, long error)
    {
        PlayerStateFixture.SpendStamina(server, playerId, missing, clock.GetUtcNow());

        var answer = Call("item/use_item.php", ("item_id", item), ("num", num), ("extra_params", extra));

        Assert.Equal(("0", error), (answer.ResultCode, answer.ErrorCode));
        // A new player has 50 stamina. With 30 missing, 20 must still be there after the refusal,
        // and all three items too.
        Assert.Equal((3, 50 - missing), (Count(5102001), Stamina()));
    }

    [Fact]
    public void A_stamina_item_restores_its_stamina_up_to_the_maximum_and_a_retried_request_is_applied_once()
    {
        PlayerStateFixture.SpendStamina(server, playerId, 60, clock.GetUtcNow());
        // Built once and sent twice, so the retry carries the same token and the same bytes. Two
        // uses of Call would be two separate requests, each with its own token.
        var body = WireClient.Body(token, ("item_id", 5102001), ("num", 1), ("extra_params", null), ("player_id", playerId));

        var first = wire.Send("item/use_item.php", body);
        var retry = wire.Send("item/use_item.php", body);
        // Both answers are identical, so the first one's token is the one to go on with.
        token = first.Token;

        Assert.Equal(first.Bytes, retry.Bytes);
        Assert.Equal((2, 15), (Count(5102001), Stamina())); // -10 + 25, half the maximum rounded up; one potion spent
        // The second kind of item fills up to the maximum, from 15 to 50, and uses the only one
        // the player had.
        Assert.Equal(0, Call("item/use_item.php", ("item_id", 5102002), ("num", 1), ("extra_params", null)).ErrorCode);
        Assert.Equal((0, 50), (Count(5102002), Stamina()));
    }

    /// <summary>
    /// A fighter not owned, a deck number the owned fighter does not have, and a valid deck number
    /// on a fighter not owned. The last value of each row is what a new player starts with.
    /// </summary>
    [Theory]
    [InlineData("character/alter_select_character.php", 100002, 0, "SELECT select_chara_id FROM player_state WHERE player_id = $p", 100001)]
    [InlineData("skill/alter_select_deck.php", 100001, 9, "SELECT deck_id FROM player_characters WHERE player_id = $p", 1)]
    [InlineData("skill/alter_select_deck.php", 100002, 1, "SELECT deck_id FROM player_characters WHERE player_id = $p", 1)]
    public void A_choice_of_a_fighter_or_deck_the_player_does_not_own_is_refused_and_changes_nothing(string path, int character, int deck, string sql, int kept)
    {
        var answer = Call(path, ("character_id", character), ("deck_id", deck));

        Assert.Equal(("0", (long)ErrorCodes.InvalidRequest), (answer.ResultCode, answer.ErrorCode));
        Assert.Equal(kept, Read(sql));
    }

    [Fact]
    public void The_chosen_deck_is_stored_on_the_fighter_and_flags_the_fighters_part()
    {
        Flagged();

        Assert.Equal(0, Call("skill/alter_select_deck.php", ("character_id", 100001), ("deck_id", 2)).ErrorCode);
        Assert.Equal(2, Read("SELECT deck_id FROM player_characters WHERE player_id = $p AND character_id = 100001"));
        Assert.Contains("character_info", Flagged());
        Assert.Equal(0, Call("character/alter_select_character.php", ("character_id", 100001)).ErrorCode);
        Assert.Contains("player_info", Flagged());
    }

    [Fact]
    public void The_login_bonus_is_given_once_a_game_day_whichever_call_takes_it()
    {
        // Fetching the home page part is itself what takes the bonus. The check call after it
        // reports the same day 1 and gives nothing more.
        var taken = Call("game/get_mypage_update_info.php", ("mypage_key_list", new[] { "login_bonus_info" }));
        var again = Call("player/check_login_bonus.php");
        var sameDay = Call("game/get_mypage_update_info.php", ("mypage_key_list", new[] { "login_bonus_info" }));
        Assert.Equal(3, Count(5102001)); // the day's reward waits in the present box, once
        Assert.Equal(["8:5102001:1"], BonusPresents());
        // The part is still sent on the same day, but with null in it, because the bonus was
        // already taken.
        Assert.Null(Inner(sameDay));
        Assert.NotNull(Inner(taken));
        Assert.Equal(1L, Today(again));

        clock.Advance(TimeSpan.FromHours(8) - TimeSpan.FromSeconds(1)); // 04:59:59 the next morning in Japan: the same game day
        Assert.Equal(1L, Today(Call("player/check_login_bonus.php")));
        clock.Advance(TimeSpan.FromSeconds(1)); // 05:00: a new game day
        var nextDay = Call("player/check_login_bonus.php");

        Assert.Equal(2L, Today(nextDay));
        Assert.Equal(1000, SkillPoints()); // day 2's 500 skill points wait in the box too
        Assert.Equal(["8:5102001:1", "2:0:500"], BonusPresents());
    }

    /// <summary>
    /// The call counts today as well: 3 days before make 4, short of milestone 5; 4 make 5, which
    /// reaches it; 5 make 6, and the target moves on to 10.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false)]
    [InlineData(4, 5, true)]
    [InlineData(5, 10, false)]
    public void The_next_milestone_comes_only_on_the_day_one_is_reached_and_its_reward_goes_to_the_box(int daysBefore, long target, bool reached)
    {
        // Must run before the first bonus call, which is the one that adds today to login_days.
        server.Service<PlayerDatabase>().InTransaction(connection =>
            PlayerDatabase.Execute(connection, "UPDATE player_state SET login_days = $d WHERE player_id = $p", ("$d", daysBefore), ("$p", playerId)));

        var bonus = Call("player/check_login_bonus.php").Map("login_bonus_info").ToDictionary(entry => (string)entry.Key, entry => entry.Value);

        var total = (Dictionary<object, object?>)bonus["total_bonus_info"]!;
        var targetInfo = (Dictionary<object, object?>)total["target_bonus_info"]!;
        Assert.Equal(target, Convert.ToInt64(targetInfo["day"], System.Globalization.CultureInfo.InvariantCulture));
        // A key that is missing and a key that holds null both count as no next milestone.
        Assert.Equal(reached, bonus.GetValueOrDefault("next_total_bonus_info") is not null);
        var milestones = server.Service<PlayerDatabase>().InTransaction(connection =>
            PresentBox.All(connection, playerId).Count(present => present.Title == "通算ログインボーナス"));
        Assert.Equal(reached ? 1 : 0, milestones);
    }

    /// <summary>
    /// Each row breaks one rule. Tutorial step 46 is just past the last one; the names are blank,
    /// hold a line break, have eleven characters, hold an emoji or have only one character; 2001
    /// has no 29 February; 2030 lies after the clock's date; notice 4242 does not exist, though
    /// 1001 beside it does; and there are ten leagues.
    /// </summary>
    public static TheoryData<string, (string, object?)[]> Malformed => new()
    {
        { "player/update_tutorial_status.php", [("tutorial_id", 0)] },
        { "player/update_tutorial_status.php", [("tutorial_id", 46)] },
        { "player/update_tutorial_status.php", [("tutorial_id", 99)] },
        { "player/update_tutorial_status.php", [("tutorial_id", 106)] }, // the sample world has new fighters 0 to 5
        { "player/register_player_name.php", [("player_name", "   ")] },
        { "player/register_player_name.php", [("player_name", "ヴォルン\n使い")] },
        { "player/register_player_name.php", [("player_name", "十一文字の名前ですよね")] },
        { "player/register_player_name.php", [("player_name", "ヴォルン😀")] },
        { "player/register_player_name.php", [("player_name", "ア")] },
        { "player/register_birthday.php", [("year", 2001), ("month", 2), ("day", 29)] },
        { "player/register_birthday.php", [("year", 2030), ("month", 1), ("day", 1)] },
        { "information/read_information.php", [("information_id_list", new[] { 1001, 4242 })] },
        { "treasure/add_treasure_box.php", [("league_id", 11)] },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_change_is_refused_and_changes_nothing(string path, (string, object?)[] fields)
    {
        // Taken as text over several tables, so a partial write, such as notice 1001 being marked
        // read before 4242 is refused, shows as a difference.
        var before = Snapshot();

        var answer = Call(path, fields);

        Assert.Equal(("0", (long)ErrorCodes.InvalidRequest), (answer.ResultCode, answer.ErrorCode));
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void The_update_list_flags_the_parts_changed_since_they_were_last_sent_and_nothing_else()
    {
        // Nothing has been sent to this player yet, so every part counts as changed.
        var fresh = Flagged();
        // Each group of keys has its own call, which refuses keys of the others, so it takes three
        // to send everything. The update group goes first because its login bonus puts a present
        // in the box, and present_count belongs to the batch group.
        Call("game/get_mypage_update_info.php", ("mypage_key_list", MyPageKeys.Update.ToArray()));
        Call("game/get_mypage_info.php", ("mypage_key_list", MyPageKeys.Information.ToArray()));
        Call("game/get_mypage_batch_list.php", ("mypage_key_list", MyPageKeys.Batch.ToArray()));
        var fetched = Flagged();
        // The item is refused at full stamina, so some has to be spent before it can be used.
        PlayerStateFixture.SpendStamina(server, playerId, 30, clock.GetUtcNow());
        Call("item/use_item.php", ("item_id", 5102001), ("num", 1), ("extra_params", null));
        var afterUse = Flagged();
        Call("information/read_information.php", ("information_id_list", new[] { 1001 }));

        Assert.Equal(MyPageKeys.All, fresh);
        Assert.Empty(fetched);
        Assert.Equal(["item_info", "player_info"], afterUse.Order());
        // The item and player flags are still up although the list was already read once: reading
        // the list clears nothing, only sending the part does.
        Assert.Equal(["information_count", "information_info", "item_info", "player_info"], Flagged().Order());
    }

    [Fact]
    public void A_notice_that_opens_flags_the_notice_parts_until_they_are_sent_again()
    {
        // The sample notices open at 2025-01-01 00:00 in Japan; an hour before, none is open.
        clock.Advance(new DateTimeOffset(2024, 12, 31, 14, 0, 0, TimeSpan.Zero) - clock.GetUtcNow());
        // Sending both parts now, while no notice is open, records the empty state. Any flag seen
        // later can then only come from a notice that opened.
        var before = Call("game/get_mypage_update_info.php", ("mypage_key_list", new[] { "information_info" }));
        var count = Call("game/get_mypage_batch_list.php", ("mypage_key_list", new[] { "information_count" }));
        var quiet = Flagged();

        // It is now 01:00 on 1 January in Japan, an hour after the opening. No call changed
        // anything in between; time alone raises the flags.
        clock.Advance(TimeSpan.FromHours(2));
        var opened = Flagged();
        var after = Call("game/get_mypage_update_info.php", ("mypage_key_list", new[] { "information_info" }));
        Call("game/get_mypage_batch_list.php", ("mypage_key_list", new[] { "information_count" }));

        // An empty list need not arrive as a map, so anything that is not one is read as empty.
        Assert.Empty(((Dictionary<object, object?>)before.Map("mypage_info").Single(entry => entry.Key == "information_info").Value!)["information_list"] as Dictionary<object, object?> ?? []);
        Assert.Equal(0L, Convert.ToInt64(count.Map("mypage_batch_list").Single(entry => entry.Key == "information_count").Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.DoesNotContain("information_info", quiet);
        Assert.DoesNotContain("information_count", quiet);
        Assert.Contains("information_info", opened);
        Assert.Contains("information_count", opened);
        Assert.Equal(4, ((Dictionary<object, object?>)((Dictionary<object, object?>)after.Map("mypage_info").Single(entry => entry.Key == "information_info").Value!)["information_list"]!).Count);
        Assert.DoesNotContain("information_info", Flagged());
    }

    [Fact]
    public void The_free_draw_s_advice_is_sent_while_a_free_draw_is_left_and_taking_it_or_the_date_line_flags_the_advice()
    {
        // Fetching the advice marks it as sent, which is why the list read next must not flag it.
        // The advice with id 1 is the one about the free draw.
        var before = Advice();
        var quiet = Flagged();

        // The first free draw taken leaves the day's: the advice still offers a free draw.
        Assert.Equal(0, Call("gasha/exec_gasha.php", ("gasha_id", 4001)).ErrorCode);
        Assert.Equal(before, Advice());
        Assert.Equal(0, Call("gasha/exec_gasha.php", ("gasha_id", 4002)).ErrorCode);

        Assert.Contains("1", before);
        Assert.DoesNotContain("advice_info", quiet);
        Assert.Contains("advice_info", Flagged());
        // Only the free draw's advice goes; the others stay, in the same order.
        Assert.Equal(before.Where(id => id != "1"), Advice());

        // 05:00 in Japan: the day's free draw is there again.
        clock.Advance(TimeSpan.FromHours(8));
        Assert.Contains("advice_info", Flagged());
        Assert.Equal(before, Advice());
        // The fetch in the line above sent the advice again, which settles the flag.
        Assert.DoesNotContain("advice_info", Flagged());
    }

    /// <summary>
    /// The first two rows ask one call for a key that belongs to another, and the third repeats a
    /// key that would be accepted once.
    /// </summary>
    [Theory]
    [InlineData("game/get_mypage_info.php", "login_bonus_info")]
    [InlineData("game/get_mypage_update_info.php", "item_info")]
    [InlineData("game/get_mypage_batch_list.php", "present_count", "present_count")]
    public void A_home_page_call_with_a_key_of_another_group_or_a_key_twice_is_refused(string path, params string[] keys)
    {
        var answer = Call(path, ("mypage_key_list", keys));

        // These calls answer with the invalid result code, unlike the refusals elsewhere in this
        // class, which keep result code 0 and differ only in the error code.
        Assert.Equal((ApiRefusal.InvalidResultCode, (long)ErrorCodes.InvalidRequest), (answer.ResultCode, answer.ErrorCode));
    }

    [Fact]
    public void The_tutorial_name_and_birthday_are_stored_and_a_birthday_only_once()
    {
        var steps = Call("player/update_tutorial_status.php", ("tutorial_id", 3)).Text("tutorial_status")!;
        Call("player/register_player_name.php", ("player_name", "ヴォルン使い"));
        Call("player/register_birthday.php", ("year", 2000), ("month", 2), ("day", 29));
        var second = Call("player/register_birthday.php", ("year", 1999), ("month", 1), ("day", 1));

        var player = Call("player/get_player_data.php").Map("player_data").ToDictionary(entry => entry.Key, entry => entry.Value);
        // Step n is the nth character and is set on its own: finishing step 3 leaves steps 1 and 2
        // at 0.
        Assert.Equal("001", steps[..3]);
        Assert.Equal(steps, player["tutorial_status"]);
        // The birthday comes back without leading zeros and is still the first one, since the
        // second was refused.
        Assert.Equal(("ヴォルン使い", "2000-2-29"), (player["name"], player["birthday"]));
        Assert.Equal((long)ErrorCodes.InvalidRequest, second.ErrorCode);
    }

    /// <summary>
    /// With the clock at 2 June in Japan, the 2nd is today and allowed, while the 3rd lies in the
    /// future. By the UTC date, still 1 June, the 2nd would be refused too.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, ErrorCodes.InvalidRequest)]
    public void A_birthday_is_checked_against_the_date_in_Japan_which_runs_ahead_of_the_UTC_date_in_the_morning(int day, int error)
    {
        clock.Advance(TimeSpan.FromHours(4)); // 16:00 UTC on 1 June: 01:00 on 2 June in Japan

        var answer = Call("player/register_birthday.php", ("year", 2026), ("month", 6), ("day", day));

        Assert.Equal(error, answer.ErrorCode);
        Assert.Equal(error == 0 ? $"2026-6-{day}" : null, Call("player/get_player_data.php").Map("player_data").First(entry => (string)entry.Key == "birthday").Value);
    }

    /// <summary>
    /// A refused word counts inside a longer name and also in full-width letters. The last row has
    /// exactly ten characters, the longest length that passes, and its quote must be stored as
    /// plain text.
    /// </summary>
    [Theory]
    [InlineData("ばかヴォルン", ErrorCodes.RefusedWord, "ヴォルン使い")]
    [InlineData("ＳＨＩＴ", ErrorCodes.RefusedWord, "ヴォルン使い")]
    [InlineData("'); DROP--", 0, "'); DROP--")]
    public void A_name_with_a_refused_word_is_answered_with_its_code_and_any_other_text_is_kept_as_sent(string name, int code, string kept)
    {
        // Gives the player a known name first, so that a refused one can be seen to leave it in
        // place.
        Call("player/register_player_name.php", ("player_name", "ヴォルン使い"));

        var answer = Call("player/register_player_name.php", ("player_name", name));

        Assert.Equal(code, answer.ErrorCode);
        Assert.Equal(kept, Call("player/get_player_data.php").Map("player_data").First(entry => (string)entry.Key == "name").Value);
    }

    public static TheoryData<int, int, long> BoxGrants => new()
    {
        // tutorial steps done, league asked, error
        { 11, 1, ErrorCodes.InvalidRequest }, // before the tutorial's PVP battle
        { 15, 1, 0 },                         // after it, in the box lectures
        { 15, 9, ErrorCodes.InvalidRequest }, // a league the player is not in
        { 45, 1, ErrorCodes.InvalidRequest }, // the box lectures done: boxes come from PVP wins only
    };

    [Theory]
    [MemberData(nameof(BoxGrants))]
    public void A_treasure_box_is_added_only_for_the_box_lectures_and_of_the_players_league(int stepsDone, int league, long error)
    {
        // Builds the progress text with one character a step: 15 steps done gives fifteen 1s and
        // the rest 0s.
        PlayerStateFixture.SetTutorialSteps(server, playerId, new string('1', stepsDone).PadRight(TutorialSteps.LastTutorialStep, '0'));

        var answer = Call("treasure/add_treasure_box.php", ("league_id", league));

        Assert.Equal(error, answer.ErrorCode);
        Assert.Equal(error == 0 ? 1 : 0, Boxes());
    }

    [Fact]
    public void The_lecture_box_is_added_once_even_after_it_was_opened_and_waits_for_a_free_slot()
    {
        // Progress stays at step 15 for the whole test, so the last refusal comes from the box
        // having been given and not from the lectures being over.
        PlayerStateFixture.SetTutorialSteps(server, playerId, new string('1', 15).PadRight(TutorialSteps.LastTutorialStep, '0'));
        for (var box = 0; box < 4; box++)
        {
            PlayerStateFixture.PutTreasureBox(server, playerId, 1);
        }

        // All four slots are taken. This refusal must not use up the lecture box, which is given
        // below once a slot is free.
        var full = Call("treasure/add_treasure_box.php", ("league_id", 1));
        Call("treasure/unlock_treasure_box.php", ("slot", 1));
        Call("treasure/open_treasure_box.php", ("slot", 1));
        var given = Call("treasure/add_treasure_box.php", ("league_id", 1));
        Call("treasure/unlock_treasure_box.php", ("slot", 1));
        Call("treasure/open_treasure_box.php", ("slot", 1));
        var again = Call("treasure/add_treasure_box.php", ("league_id", 1));

        Assert.Equal([ErrorCodes.TreasureSlotsFull, 0, ErrorCodes.InvalidRequest], new[] { full.ErrorCode, given.ErrorCode, again.ErrorCode });
        // Four boxes, less one opened, plus the lecture box, less that one opened again, leaves
        // three. A slot was therefore free at the last call, and its refusal cannot come from full
        // slots.
        Assert.Equal(3, Boxes());
    }

    [Fact]
    public void An_account_made_before_the_server_kept_player_state_gets_the_starting_state_when_the_server_starts()
    {
        var folder = Directory.CreateTempSubdirectory("standin-legacy-");
        try
        {
            int legacy;
            // The first host is disposed before the second starts on the same folder, so the two
            // never share the database.
            using (var first = StandInHost.Start(folder.FullName))
            using (var firstWire = new WireClient(first))
            {
                legacy = firstWire.CreatePlayer().PlayerId;
                // Removes the player's rows from the state tables but leaves the account in
                // players, which is how an account without kept state looks.
                first.Service<PlayerDatabase>().InTransaction(connection =>
                    new[] { "player_state", "player_characters", "player_skills", "player_decks", "player_items", "player_parts" }
                        .Sum(table => PlayerDatabase.Execute(connection, $"DELETE FROM {table} WHERE player_id = $p", ("$p", legacy))));
            }
            // Starting the host is what fills in the state; no call is made for the player before
            // the level is read. It is declared inside the try, so it is disposed before the
            // folder is deleted.
            using var second = StandInHost.Start(folder.FullName);

            var level = second.Service<PlayerDatabase>().InTransaction(connection =>
                PlayerDatabase.Scalar(connection, "SELECT level FROM player_state WHERE player_id = $p", ("$p", legacy)));

            Assert.Equal(1L, level);
        }
        finally
        {
            TestFolders.Delete(folder);
        }
    }

    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        // Does not check the error code, because many tests expect a refusal. The answer's token
        // is kept either way, since the next request needs it.
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }

    /// <summary>The keys the update list flags with 1.</summary>
    private List<string> Flagged() =>
        [.. Call("game/get_mypage_update_list.php").Map("mypage_update_list")
            .Where(entry => Convert.ToInt32(((Dictionary<object, object?>)entry.Value!)["update_flg"], System.Globalization.CultureInfo.InvariantCulture) == 1)
            .Select(entry => entry.Key)];

    /// <summary>The ids of the advice the home page is sent.</summary>
    private List<string> Advice() =>
        [.. Call("game/get_mypage_info.php", ("mypage_key_list", new[] { "advice_info" })).Map("mypage_info", "advice_info", "advice_list").Select(entry => entry.Key)];

    /// <summary>
    /// The part and the bonus inside it have the same name, so the key is followed twice. The
    /// result is null when the part was sent without a bonus.
    /// </summary>
    private static object? Inner(WireAnswer answer) =>
        ((Dictionary<object, object?>)answer.Map("mypage_info").Single(entry => entry.Key == "login_bonus_info").Value!)["login_bonus_info"];

    private static long Today(WireAnswer answer)
    {
        var info = (Dictionary<object, object?>)answer.Map("login_bonus_info").Single(entry => entry.Key == "daily_bonus_info").Value!;
        return Convert.ToInt64(info["today"], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Covers the tables the malformed calls could write to. A new row in Malformed that aims at
    /// another table needs that table added here.
    /// </summary>
    private string Snapshot() => PlayerStateFixture.Snapshot(server, playerId, "player_state", "player_notices_read", "player_treasure_boxes");

    /// <summary>
    /// Only presents not yet received count, written as category, reward id and number: one potion
    /// reads 8:5102001:1.
    /// </summary>
    private List<string> BonusPresents() => server.Service<PlayerDatabase>().InTransaction(connection =>
        PresentBox.All(connection, playerId).Where(present => present.Title == "ログインボーナス" && present.ReceivedDate is null)
            .Select(present => $"{present.Category}:{present.RewardId}:{present.Num}").ToList());

    /// <summary>
    /// A player without a row for the item has none of it, so a missing row reads as 0.
    /// </summary>
    private int Count(int item) => Read($"SELECT COALESCE((SELECT num FROM player_items WHERE player_id = $p AND item_id = {item}), 0)");

    private int Boxes() => Read("SELECT COUNT(*) FROM player_treasure_boxes WHERE player_id = $p");

    private int SkillPoints() => Read("SELECT skill_point FROM player_state WHERE player_id = $p");

    /// <summary>
    /// Asks the server for the player's data and does not read the table, so it is also a request
    /// that moves the token on.
    /// </summary>
    private int Stamina()
    {
        var player = Call("player/get_player_data.php").Map("player_data").ToDictionary(entry => entry.Key, entry => entry.Value);
        return Convert.ToInt32(player["ap"], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The statement must name the player as $p. No row or a NULL reads as -1, which cannot be
    /// mistaken for a real count or id.
    /// </summary>
    private int Read(string sql) =>
        (int)server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Scalar(connection, sql, ("$p", playerId)) ?? -1);

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }
}
