using Microsoft.Data.Sqlite;
using StandIn.Content;
using StandIn.Data;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Api;

/// <summary>
/// The home page's counts of followers, titles, collection entries and weekday event battles: each read off its own
/// state, moved by what changes that state and flagged in the update list each time it moves.
/// </summary>
public sealed class HomeBadgeCountTests : IDisposable
{
    // 21:00 in Japan: the game day renews at 20:00 UTC.
    private static readonly DateTimeOffset start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ManualClock clock = new(start);
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;
    private readonly int other;

    public HomeBadgeCountTests()
    {
        server = StandInHost.Start(clock: clock);
        rig = new ClientRig(server.BaseUrl, server.HashKey);
        other = rig.CreatePlayer("another-device");
        playerId = rig.SignInNewPlayer();
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("friend_count", 1)]             // followed by another player, then the friend list looked at
    [InlineData("title_count", 1)]              // a title received, then looked at
    [InlineData("skill_new_flg_total", 1)]      // a card drawn, then looked at in the collection
    [InlineData("character_new_flg_total", 1)]  // a fighter gained, then looked at in the collection
    [InlineData("event_remaining_count", -1)]   // a weekday battle begun, then the date line
    public void A_count_moves_with_its_own_state_there_and_back_and_is_flagged_each_time(string key, int move)
    {
        var before = Count(key);
        Assert.DoesNotContain(key, Flagged());

        var undo = Change(key);
        Assert.Contains(key, Flagged());
        Assert.Equal(before + move, Count(key));
        Assert.DoesNotContain(key, Flagged());

        undo();
        Assert.Contains(key, Flagged());
        Assert.Equal(before, Count(key));
    }

    [Fact]
    public void The_menu_s_counts_start_at_none_and_the_weekday_battles_at_the_day_s_allowance()
    {
        var counts = rig.Run(new GetMypageBatchList { Request = { player_id = playerId, mypage_key_list = [.. global::Data.MyPageKeys.Batch] } }).Response!.mypage_batch_list!;

        Assert.Equal((0, 0, server.Service<SampleContent>().Events.weekday_battles), (counts.friend_count, counts.title_count, counts.event_remaining_count));
    }

    /// <summary>Makes the change that moves the count and returns what moves it back.</summary>
    private Action Change(string key)
    {
        var master = server.Service<MasterRows>();
        switch (key)
        {
            case "friend_count":
                On(connection => FollowGraph.Add(connection, other, playerId));
                return () => rig.Run(new GetFriendList { Request = { player_id = playerId } });
            case "title_count":
                On(connection => RewardDelivery.Deliver(
                    connection, playerId, Now, "称号", "称号です。", new SampleReward { item_category = 9, item_id = 2, item_num = 1, item_name = "皆勤賞" }));
                return () => Assert.Equal(0, rig.Run(new AlterTitleNewFlg { Request = { player_id = playerId, title_id_list = [2] } }).Response!.error_code);
            case "skill_new_flg_total":
                var card = master.Skills.First(row => !Holds("player_skills", "skill_id", row.msb_id)).msb_id;
                On(connection => server.Service<RewardGrants>().GiveCard(connection, playerId, card, Now));
                return () => Assert.Equal(0, rig.Run(new AlterSkillCollectionNewFlg { Request = { player_id = playerId, skill_id_list = [card] } }).Response!.error_code);
            case "character_new_flg_total":
                var fighter = master.Characters.First(row => !Holds("player_characters", "character_id", row.mci_id)).mci_id;
                On(connection => server.Service<RewardGrants>().GiveFighter(connection, playerId, fighter, Now));
                return () => Assert.Equal(0, rig.Run(new AlterCharacterCollectionNewFlg { Request = { player_id = playerId, character_id_list = [fighter] } }).Response!.error_code);
            default:
                On(connection => WeekdayAllowance.Spend(connection, playerId, Now));
                return () => clock.Advance(TimeSpan.FromHours(8));
        }
    }

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    private void On(Action<SqliteConnection> change) => server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        change(connection);
        return 0;
    });

    private bool Holds(string table, string column, int id) => server.Service<PlayerDatabase>().InTransaction(connection =>
        PlayerDatabase.Scalar(connection, $"SELECT 1 FROM {table} WHERE player_id = $p AND {column} = $i", ("$p", playerId), ("$i", id)) is not null);

    private int Count(string key)
    {
        var counts = rig.Run(new GetMypageBatchList { Request = { player_id = playerId, mypage_key_list = [key] } }).Response!.mypage_batch_list!;
        return (int)typeof(GetMypageBatchList.MypageBatchList).GetProperty(key)!.GetValue(counts)!;
    }

    private List<string> Flagged() =>
        [.. rig.Run(new GetMypageUpdateList { Request = { player_id = playerId } }).Response!.mypage_update_list!.Where(entry => entry.Value.update_flg == 1).Select(entry => entry.Key)];
}
