using System.Collections;
using Battle.Data;
using BattleResume;
using Common;
using Common.BattleResult;
using Data;
using Data.Master;
using Engine.Device;
using Engine.Scenes;
using Orvik.WebAPI;
using PVPBase.Data;
using StandIn.Api;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>
/// The resume screen's settlement of an unfinished PVP battle against the stand-in: the saved outcome reported with
/// the finish, or the battle given up with the force-quit when no outcome can be read, and the result it hands on.
/// </summary>
public sealed class PVPResumeSettlementTests : IDisposable
{
    /// <summary>
    /// Rival, room and token go into both the begun battle and the saved outcome, so the two
    /// describe the same battle.
    /// </summary>
    private const int Rival = 7000;
    private const int Room = 31;
    private const string Token = "pvp-token";

    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pvp-resume-");
    private readonly Preferences preferences;
    /// <summary>
    /// Filled by Show; Assert.Single on it proves that the result was handed on exactly once.
    /// </summary>
    private readonly List<(ResultAssetsData Assets, ResultData Result)> shown = [];

    public PVPResumeSettlementTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        playerId = rig.SignInNewPlayer();
        rig.LoadMasterData(playerId);
        PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        // The scene loads asynchronously, so frames have to pass before a test relies on it.
        rig.StepFrames(2);
        preferences = new Preferences(folder.FullName);
        // The key has to exist beforehand, or the later checks that it is gone would prove
        // nothing.
        preferences.SetInt(BattleResumePVPSettlement.HostKey, 0);
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, Token);
    }

    /// <summary>
    /// With 2 slots filled the won box makes 3 and one stays free, so the result carries
    /// EmptyNumber. With 3 or 4 filled no slot is free afterwards, and the box of rarity 1 is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    // The won box takes the last free slot.
    [InlineData(3, 1)]
    [InlineData(2, ResultAssetsData.EmptyNumber)]
    public void A_saved_win_is_reported_the_rival_remembered_the_file_and_host_key_gone_and_full_slots_show_the_rarity_one_box(int filledSlots, int boxRarity)
    {
        FillTreasureSlots(filledSlots);
        using var cache = SavedFile(Saved());

        rig.RunRoutine(BattleResumePVPSettlement.CallPVPResult(cache, preferences, Show));

        Assert.Empty(rig.Errors);
        var (assets, result) = Assert.Single(shown);
        Assert.Equal(ResultType.PVPBattle, result.Type);
        Assert.True(assets.IsWin && result.TitleData.IsWin);
        Assert.Equal(boxRarity, assets.GettingTreasureBoxRarity);
        Assert.Equal(("PVP対戦", 3), (result.StageData.InfoText, result.MarkerData.ExcellentCount));
        Assert.False(cache.Exists());
        Assert.Equal(Rival, preferences.GetInt(PVPResultReport.PreviousRivalKey));
        Assert.False(preferences.HasKey(BattleResumePVPSettlement.HostKey));
        // The server's row is gone too, so the battle was settled there and not just cleared on
        // the client.
        Assert.Equal(0L, BegunBattles());
    }

    [Fact]
    public void A_report_the_server_refuses_keeps_the_saved_outcome_for_the_next_start_and_shows_nothing()
    {
        using var cache = SavedFile(Saved());
        server.Switches.Current = new SwitchState(ErrorCode: 100407, OnlyPath: "pvp/finish_pvp_battle.php");

        rig.RunRoutine(BattleResumePVPSettlement.CallPVPResult(cache, preferences, Show));

        Assert.Equal(100407, Assert.IsType<WebAPIException>(Assert.Single(rig.Errors)).ErrorCode);
        Assert.True(cache.Exists());
        Assert.Empty(shown);
        // The host key goes even when the report fails; only the file and the server's row stay,
        // and those are what a later report needs.
        Assert.False(preferences.HasKey(BattleResumePVPSettlement.HostKey));
        Assert.Equal(1L, BegunBattles());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_readable_saved_outcome_or_a_word_at_the_game_server_the_battle_is_given_up_and_shown_as_a_forced_quit(bool damagedFile)
    {
        // Begun again with told: false. This and the unreadable file together lead to the
        // force-quit; the test below, which leaves told out, ends as an ordinary PVPBattle.
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, Rival, Token, told: false);
        using var cache = new PVPResultFile(Path.Combine(folder.FullName, PVPResultFile.FileName), new byte[32]);
        // When false, no file exists at all, so the two cases cover a missing file and one whose
        // bytes cannot be read.
        if (damagedFile)
        {
            File.WriteAllBytes(cache.Path, new byte[64]);
        }

        rig.RunRoutine(BattleResumePVPSettlement.CallPVPResult(cache, preferences, Show));

        Assert.Empty(rig.Errors);
        var (assets, result) = Assert.Single(shown);
        Assert.Equal(ResultType.PVPForceQuit, result.Type);
        Assert.False(assets.IsWin || result.TitleData.IsWin);
        Assert.Equal((-1f, -1f), (result.TitleData.WinnerBaseHP, result.TitleData.WinnerRemainderHP));
        Assert.NotNull(result.FinishBattleData.ForceQuitPVPResult);
        // The answer names the rival without a fighter, so the player stands alone.
        Assert.Equal((1000011, true), (result.CharacterData.PlayerCostumeID, result.CharacterData.IsEmptyEnemy));
        Assert.False(cache.Exists());
        Assert.Equal(0L, BegunBattles());
        Assert.Equal(1010, PlayerData.Manager.Get()!.SkillPoint);
    }

    [Theory]
    [InlineData("a player")]
    [InlineData("the bot")]
    public void A_battle_whose_saved_result_was_lost_shows_both_fighters_in_costumes_the_master_data_holds(string rivalKind)
    {
        var database = server.Service<StandIn.Players.PlayerDatabase>();
        // Both choices have a fighter to show, unlike Rival, which the server names without one.
        var rival = rivalKind == "the bot" ? StandIn.PVP.PVPRooms.Bot : database.InTransaction(StandIn.Players.SamplePlayers.Ids)[0];
        // The bot fights with the fighter the player stood by with.
        database.InTransaction(connection => StandIn.PVP.PVPStandby.Enter(connection, playerId, 100001, 1));
        PlayerStateFixture.BeginPvpBattle(server, playerId, Room, rival, Token);
        using var cache = new PVPResultFile(Path.Combine(folder.FullName, PVPResultFile.FileName), new byte[32]);
        // SaveMatch gets only the token, room and rival: the file identifies the battle but holds
        // no winner.
        cache.SaveMatch(new DataCacheManager.CacheData { Token = Token, RoomId = Room, RivalId = rival });

        rig.RunRoutine(BattleResumePVPSettlement.CallPVPResult(cache, preferences, Show));

        Assert.Empty(rig.Errors);
        var (assets, result) = Assert.Single(shown);
        Assert.Equal(ResultType.PVPBattle, result.Type);
        var fighters = result.CharacterData;
        var (player, enemy) = (CharacterCostumeMaster.Manager.Get(fighters.PlayerCostumeID), CharacterCostumeMaster.Manager.Get(fighters.EnemyCostumeID));
        // A missing master row gives null here and fails the comparison, so player! below is never
        // reached with null.
        Assert.Equal(1000011, player?.CostumeID);
        Assert.NotNull(enemy);
        // The expected asset follows the colour flag: Spine2P for a fighter in the 2P colour,
        // otherwise Spine.
        Assert.Equal(fighters.IsPlayerColor2P ? player!.Spine2P : player!.Spine, assets.PlayerCharacterName);
        Assert.Equal(fighters.IsEnemyColor2P ? enemy.Spine2P : enemy.Spine, assets.EnemyCharacterName);
    }

    [Fact]
    public void The_switch_leaves_an_unfinished_pvp_battle_that_the_check_reports_and_the_force_quit_settles()
    {
        server.Switches.Current = new SwitchState(UnfinishedPVP: true);
        // A second player, because the constructor has already begun a battle for the first.
        var other = rig.SignInNewPlayer();

        var check = rig.Run(new CheckUnfinishedBattle { Request = { player_id = other } });
        // Reset before quitting, so that the last check sees what the force-quit left and not a
        // battle the switch supplies.
        server.Switches.Reset();
        var quit = rig.Run(new ForceQuitPvpBattle { Request = { player_id = other } });

        Assert.Equal(CheckUnfinishedBattle.PVPBattle, check.Response!.exist);
        Assert.Null(quit.Error);
        Assert.Equal(CheckUnfinishedBattle.None, rig.Run(new CheckUnfinishedBattle { Request = { player_id = other } }).Response!.exist);
    }

    /// <summary>
    /// Each test's using has already disposed its result file by now; the folder is deleted last,
    /// after the rig and server.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
        TestFolders.Delete(folder);
    }

    /// <summary>
    /// As an iterator, it records nothing when merely called: the settlement must also run the
    /// returned routine.
    /// </summary>
    private IEnumerator Show(ResultAssetsData assets, ResultData result)
    {
        shown.Add((assets, result));
        yield break;
    }

    /// <summary>
    /// The caller owns the returned file and disposes it.
    /// </summary>
    private PVPResultFile SavedFile(DataCacheManager.CacheData saved)
    {
        var file = new PVPResultFile(Path.Combine(folder.FullName, PVPResultFile.FileName), new byte[32]);
        file.Save(saved);
        return file;
    }

    private DataCacheManager.CacheData Saved()
    {
        var saved = FinishPvpBattleData.Outcome(Token, Room, playerId, Rival, isWin: true, 42.5f, new BattleRecord { SkillUseCount = 2, EnemyUsedSkillIDs = [5, 5, 9] });
        // Set separately, since Outcome is not given a marker count; the first test expects this 3
        // back in MarkerData.
        saved.ExcellentCount = 3;
        return saved;
    }

    /// <summary>
    /// Fills slots 1 to count, so 3 leaves only the fourth free. The returned count merely gives
    /// the transaction a result.
    /// </summary>
    private void FillTreasureSlots(int count) => server.Service<StandIn.Players.PlayerDatabase>().InTransaction(connection =>
    {
        for (var slot = 1; slot <= count; slot++)
        {
            StandIn.Players.PlayerDatabase.Execute(connection, "INSERT INTO player_treasure_boxes VALUES ($p, $slot, 1, 1, 0)", ("$p", playerId), ("$slot", slot));
        }
        return count;
    });

    private long BegunBattles() => server.Service<StandIn.Players.PlayerDatabase>().InTransaction(connection =>
        (long)(StandIn.Players.PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM begun_pvp_battles WHERE player_id = $p", ("$p", playerId)) ?? 0L));
}
