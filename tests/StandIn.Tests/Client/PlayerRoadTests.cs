/*
 * Follows a new player's records from sign-in through home refreshes and item use, comparing what
 * the client holds with the calls it posted. The constructor starts the server on a manual clock,
 * signs a player in and stores the player record, so each test begins with PlayerData filled.
 * Refresh runs one MyPageRefresh over the shared data managers and returns both the refresh and
 * its paths. Since those managers and the server keep their state between refreshes, the order of
 * the steps within a test matters.
 */
using Common.Data;
using Common.Tutorial;
using Data;
using Engine;
using MyPage;
using StandIn.Tests.Support;
using WebAPI;
using Owned = Data.Player;

namespace StandIn.Tests.Client;

/// <summary>The player's records through the game's own client against the stand-in server, over loopback HTTP.</summary>
public sealed class PlayerRoadTests : IDisposable
{
    private const string UpdateList = "game/get_mypage_update_list.php";
    private const string UpdateInfo = "game/get_mypage_update_info.php";
    private const string Info = "game/get_mypage_info.php";
    private const string Batch = "game/get_mypage_batch_list.php";

    // 12:00 UTC is 21:00 in Japan, well after the 05:00 date line.
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    public PlayerRoadTests()
    {
        // The server reads its time from this clock, so a game day passes only when a test
        // advances it.
        server = StandInHost.Start(clock: clock);
        rig = new ClientRig(server.BaseUrl, server.HashKey);
        playerId = rig.SignInNewPlayer();
        var data = rig.Run(new GetPlayerData { Request = { player_id = playerId } });
        Assert.Empty(data.Errors);
        PlayerData.StoreFrom(data.Response!);
    }

    [Fact]
    public void After_sign_in_the_player_record_holds_the_starting_state()
    {
        var player = PlayerData.Manager.Get()!;

        Assert.Equal((playerId, 1, 300, 300, 0, 1000), (player.PlayerID, player.Level, player.Stones, player.FreeStones, player.ChargesStones, player.SkillPoint));
        Assert.Equal((50, 50, 100001, "駆け出し格闘士"), (player.AP, player.MaxAP, player.SelectedCharacterID, player.Title.TitleName));
        Assert.False(player.IsCompleted(TutorialStatus.TermOfService));
        Assert.False(player.IsCompleted(TutorialStatus.Battle04FlickMarkerEnd));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_home_refresh_sends_only_the_changed_parts_in_group_order_and_stops_at_the_day_s_login_bonus()
    {
        rig.LoadMasterData(playerId); // the fighters sent with the changed parts are converted by the settings
        // The first refresh of the day: every part is new and the login bonus is due, so the refresh ends with it.
        var first = Refresh(fromTitle: false, out var firstPaths);
        // The pending login bonus ends the refresh here, which is why the information and badge
        // calls are missing although they are still owed.
        Assert.Equal([UpdateList, UpdateInfo], firstPaths);
        Assert.Equal(MyPageKeys.Update, rig.KeyListSent(UpdateInfo));
        var bonus = first.LoginBonus!;
        Assert.Equal(1, bonus.daily_bonus_info!.today);
        Assert.Equal((8, 5102001, 1), Reward(bonus.daily_bonus_info.sheet_info!.Values.First()));
        Assert.Equal(1, bonus.total_bonus_info!.today);

        // The bonus is taken once a day: the next refresh fetches the parts not yet sent, the information keys
        // and the badges.
        var second = Refresh(fromTitle: false, out var secondPaths);
        Assert.Null(second.LoginBonus);
        // With the bonus out of the way the refresh runs to its end. UpdateInfo is absent because
        // its parts went out in the first refresh.
        Assert.Equal([UpdateList, Info, Batch], secondPaths);
        Assert.Equal(MyPageKeys.Information, rig.KeyListSent(Info));
        Assert.Equal(MyPageKeys.Batch, rig.KeyListSent(Batch));
        Assert.Equal(3, Owned.Item.Manager.Get(5102001)!.Count); // the day's 1 waits in the present box
        Assert.Equal(3, MypageBadgeData.Manager.Get()!.NoticeNum); // the three notices of read status 1

        // Nothing changed since: only the update list is asked.
        Refresh(fromTitle: false, out var thirdPaths);
        Assert.Equal([UpdateList], thirdPaths);

        // The next game day brings the next day of the sheet, and only that.
        clock.Advance(TimeSpan.FromDays(1));
        // One day on is again past the 05:00 date line, so both bonus counters move from 1 to 2.
        // The bonus key is then the one changed part, and the refresh stops at it as on the first
        // day.
        var nextDay = Refresh(fromTitle: false, out var nextDayPaths);
        Assert.Equal([UpdateList, UpdateInfo], nextDayPaths);
        Assert.Equal(["login_bonus_info"], rig.KeyListSent(UpdateInfo));
        Assert.Equal((2, 2), (nextDay.LoginBonus!.daily_bonus_info!.today, nextDay.LoginBonus.total_bonus_info!.today));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_refresh_from_the_title_asks_for_every_part_and_fills_the_owned_records_when_no_bonus_is_due()
    {
        rig.LoadMasterData(playerId);
        // Without this, the title refresh would meet the due bonus and stop before the information
        // and badge calls.
        Refresh(fromTitle: false, out _); // takes the day's bonus

        var refresh = Refresh(fromTitle: true, out var paths);

        // The update list is not asked: coming from the title, the refresh requests the full key
        // list anyway, so there is nothing to narrow down.
        Assert.Equal([UpdateInfo, Info, Batch], paths);
        Assert.Equal(MyPageKeys.Update, rig.KeyListSent(UpdateInfo));
        var fighter = Assert.Single(Owned.Character.Manager.GetAll());
        Assert.Equal((100001, 1, 1000011), (fighter.CharacterID, fighter.Level, fighter.CostumeID));
        var deck = Owned.Deck.Manager.Get(100001, 1)!;
        Assert.Equal([101001, 101002, 101003, 101004, 101005, 101006, 101007, 101008], deck.Cards.Select(card => card.SkillID));
        // The second deck exists but is empty, so a missing deck and an empty one are told apart.
        Assert.Empty(Owned.Deck.Manager.Get(100001, 2)!.Cards);
        Assert.Equal(9, Owned.Skill.Manager.GetAll().Count);
        Assert.Equal(2, Owned.Skill.Manager.Get(101001)!.Stock);
        Assert.Equal("スタミナ回復薬（小）", Owned.Item.Manager.Get(5102001)!.Name);
        Assert.Equal((playerId, 100001), (Owned.Profile.Manager.Get(playerId)!.PlayerID, Owned.Profile.Manager.Get(playerId)!.Character.CharacterID));
        Assert.Equal(1000, PlayerData.Manager.Get()!.SkillPoint);
        Assert.False(refresh.HandsOver);
        Assert.False(MyPageData.Manager.Get()!.PvPPossibleFlag);
    }

    [Fact]
    public void Using_an_item_and_then_listing_the_items_shows_the_new_count_and_the_stamina_it_restored()
    {
        // The spend is stamped with the manual clock, which stands still in this test. The player
        // is left with 20 of 50, and the later 45 can be put down to the item.
        PlayerStateFixture.SpendStamina(server, playerId, 30, clock.GetUtcNow());
        var before = rig.Run(new GetItemList { Request = { player_id = playerId } });
        Assert.Equal(3, before.Response!.item_list!["5102001"].num);

        var use = rig.Run(new UseItem { Request = { player_id = playerId, item_id = 5102001, num = 1 } });
        var after = rig.Run(new GetItemList { Request = { player_id = playerId } });
        var player = rig.Run(new GetPlayerData { Request = { player_id = playerId } });

        Assert.Empty(rig.Errors);
        Assert.Empty(use.Errors);
        // The same list was fetched just before the item was used, so an answer from the cache
        // would still show 3.
        Assert.False(after.Response!.fromCache);
        Assert.Equal(2, after.Response.item_list!["5102001"].num);
        Owned.Item.StoreFrom(after.Response.item_list);
        Assert.Equal(2, Owned.Item.Manager.Get(5102001)!.Count);
        Assert.Equal((45, 50), (player.Response!.player_data!.ap, player.Response.player_data.max_ap)); // 20 + 25, half the maximum rounded up
    }

    private MyPageRefresh Refresh(bool fromTitle, out List<string> paths)
    {
        // Marks where this refresh's calls begin, so paths hold nothing from sign-in or an earlier
        // refresh.
        var first = rig.Clients.Attempts.Count;
        var refresh = new MyPageRefresh(playerId, fromTitle, Record(MyPageData.Manager), Record(MypageInfo.Manager), Record(MypageBadgeData.Manager), World.Current.Registry.Get<TutorialManager>());
        rig.RunRoutine(refresh.Run());
        // Errors are checked inside the helper, so a failed call shows up here and not as a
        // puzzling path list in the test.
        Assert.Empty(rig.Errors);
        paths = rig.PostedPaths(first);
        return refresh;
    }

    /// <summary>
    /// Returns the manager's record, adding an empty one first if there is none. A first refresh
    /// therefore has records to fill, while later ones go on with the state already gathered.
    /// </summary>
    private static T Record<T>(Orvik.GameData.IDataManager<T> manager)
        where T : class, new()
    {
        if (manager.Get() is null)
        {
            manager.Add(new T());
        }
        return manager.Get()!;
    }

    private static (int, int, int) Reward(CheckLoginBonus.SheetInfoItem item) => (item.category, item.id, item.num);

    public void Dispose()
    {
        // The client is closed before the server it talks to.
        rig.Dispose();
        server.Dispose();
    }
}
