/*
 * Checks how the request that opens a PVP battle is filled and whose background the battle uses.
 * The request tests pass a Preferences store in a temporary folder, where a previous rival may be
 * kept from an earlier battle.
 */
using Engine.Device;
using PVPBase.Data;
using TestSupport;
using WebAPI;

namespace Game.Tests.PVP;

public sealed class BeginPvpBattleDataTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("begin-pvp-");

    /// <summary>
    /// A rival id of 0 stands for a bot: the flag becomes 1 and rival_id goes out as null, not as
    /// 0. With no previous rival stored, pre_bot_id is null too.
    /// </summary>
    [Theory]
    [InlineData(7000, 0, 7000)]
    [InlineData(0, 1, null)]
    public void A_matched_battle_names_its_rival_and_a_bot_none(int rival, int botFlag, int? sentRival)
    {
        var request = new BeginPvpBattle.RequestParams();

        BeginPvpBattleData.FillMatched(request, 31, rival, "tok", new Preferences(folder.FullName));

        Assert.Equal((31, botFlag, sentRival, "tok", (string?)null), (request.room_id, request.bot_flag, request.rival_id, request.player_pvp_token, request.pre_bot_id));
    }

    [Fact]
    public void The_stored_last_rival_goes_in_decimal_but_never_in_the_tutorial()
    {
        var preferences = new Preferences(folder.FullName);
        // The id is stored as an int but sent as text, so 7000 becomes "7000". The tutorial
        // request is filled without the preferences.
        preferences.SetInt(PVPResultReport.PreviousRivalKey, 7000);
        var matched = new BeginPvpBattle.RequestParams();
        var tutorial = new BeginPvpBattle.RequestParams();

        BeginPvpBattleData.FillMatched(matched, 31, 0, "tok", preferences);
        BeginPvpBattleData.FillTutorial(tutorial, "tok");

        Assert.Equal("7000", matched.pre_bot_id);
        Assert.Equal((1, 2, (int?)null, (string?)null), (tutorial.room_id, tutorial.bot_flag, tutorial.rival_id, tutorial.pre_bot_id));
    }

    /// <summary>
    /// The answer is relative to the receiver, so the host takes the player's background, 3, and
    /// the guest its rival's, 5; both devices thus show the same one.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 5)]
    public void The_battle_is_fought_on_the_host_s_background(bool isHost, int background)
    {
        var response = new BeginPvpBattle.ResponseParams { player_background_id = 3, rival_background_id = 5 };

        Assert.Equal(background, BeginPvpBattleData.Background(response, isHost));
    }

    public void Dispose() => TestFolders.Delete(folder);
}
