/*
 * Saves a finished battle's outcome through DataCacheManager and checks what can be loaded
 * afterwards, including after damage, oversize and removal. The constructor prepares everything a
 * save draws on: the tables, the keys and device folders in the world's registry, and an
 * environment filled from a begin answer. A test then sets hit points or counters, supplies a
 * NetManager for the connection's side, and saves. Outcome and match are separate files with the
 * same size limit, and both live under a temporary root that Dispose deletes.
 */
using Battle.Data;
using Boot;
using Common;
using Engine;
using Engine.Device;
using Game.Tests.Battle;
using PVPBase.Data;
using PVPBase.Net;
using PVPBase.Packets;
using TestSupport;
using WebAPI;

namespace Game.Tests.PVP.Battle;

/// <summary>
/// The device's saved PVP outcome: the record made from the battle and the connection, written enciphered into a
/// folder that may not exist yet, read back whole and removed.
/// </summary>
public sealed class DataCacheManagerTests : IDisposable
{
    private const int Player = 5100;

    /// <summary>
    /// Field initialisers run in written order before the constructor's body, so the world exists
    /// before the environment is created and before anything is registered.
    /// </summary>
    private readonly HeadlessWorld world = new();
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("pvp-cache-");
    private readonly PVPBattleEnvironment env = new();
    private readonly HeadlessBattle battle;

    public DataCacheManagerTests()
    {
        FighterTables.Load();
        World.Current.Registry.Add(new GameSettings { HashKey = "hash", AssetKey = new byte[32], SaveKey = [.. Enumerable.Range(1, 32).Select(i => (byte)i)] });
        // The two inner folders are never created here, so the first save has to make them.
        World.Current.Registry.Add(DeviceFolders.UnderRoot(Path.Combine(root.FullName, "missing", "root")));
        var answer = new BeginPvpBattle.ResponseParams
        {
            ai_pattern_id = CardTables.QuietAI,
            player_character_info = new BeginPvpBattle.PlayerCharacterInfo { character_id = 1001, character_level = 12, costume_id = 10011 },
            rival_character_info = new BeginPvpBattle.RivalCharacterInfo { character_id = 1002, character_level = 7, costume_id = 10021 },
            player_rank = 5,
            rival_rank = 5,
        };
        env.Stage.ShareData.BattleType = BattleType.PVP;
        env.Player.SetPVPPlayerParams(PlayerFighterSource.FromPVPPlayer(answer), PlayerFighterSource.FromPVPRival(answer), isHost: true);
        env.SetRoundData(answer, isHost: true);
        // The battle is built only after the environment has its fighters and its round.
        battle = new HeadlessBattle(env, seed: 3);
        // The enemy is taken from the first round by hand, because the tests set and read its hit
        // points through env.Enemy.
        env.Enemy = env.RoundData[0].Enemy;
    }

    /// <summary>
    /// A win names the player as winner with status 1, and a loss names the rival with status 2. A
    /// rival id of 0 is carried through as it is, so losing to it stores a winner of 0.
    /// </summary>
    [Theory]
    [InlineData(true, 7000, Player, 1)]
    [InlineData(false, 7000, 7000, 2)]
    [InlineData(true, 0, Player, 1)]
    [InlineData(false, 0, 0, 2)]
    public void A_saved_outcome_reads_back_every_field_with_the_winner_s_hit_points_and_the_rival_s_skills_in_order(bool isWin, int rival, int winner, int status)
    {
        using var net = new NetManager { APIToken = "pvp-token-27-characters-abc", PlayerID = Player, RivalID = rival, EndTime = 37, MatchingData = new MatchingResult { RoomID = 44 } };
        // 612.5 and 98.25 have exact float values, so they can be compared without a tolerance,
        // and they differ, so taking the wrong fighter's points would show.
        env.Player.Params.CurrentHP.Value = 612.5f;
        env.Enemy!.Params.CurrentHP.Value = 98.25f;
        // All eight counters differ, so two fields swapped while saving or loading would fail the
        // test.
        var record = env.Record;
        (record.SkillUseCount, record.SkillFinishCount, record.SkillOffsetWinCount, record.RushCount) = (4, 1, 2, 3);
        (record.ExcellentCount, record.GreatCount, record.GoodCount, record.MissCount) = (9, 8, 7, 6);
        record.FinishSkillName = "烈風脚";
        // 803 appears on both sides of 801, so sorting the list or dropping repeats would be
        // noticed.
        record.EnemyUsedSkillIDs = [803, 801, 803];

        DataCacheManager.Save(isWin, net, battle.Hub);
        var saved = DataCacheManager.Load();

        var fighter = isWin ? env.Player : env.Enemy;
        Assert.True(DataCacheManager.Exists());
        Assert.Equal(("pvp-token-27-characters-abc", 44, rival, winner, 1, status, 37), (saved.Token, saved.RoomId, saved.RivalId, saved.WinnerId, saved.FinishFlg, saved.ResultStatus, saved.ResultTime));
        Assert.Equal((4, 1, 2, 3), (saved.ResultSkillCount, saved.ResultSkillFinishCount, saved.ResultSkillBattleWinCount, saved.ResultRushCount));
        Assert.Equal((9, 8, 7, 6), (saved.ExcellentCount, saved.GreatCount, saved.GoodCount, saved.MissCount));
        Assert.Equal([803, 801, 803], saved.SkillIdList);
        Assert.Equal((10011, "烈風脚"), (saved.PlayerCostumeId, saved.FinishSkillName));
        Assert.Equal(((float)fighter.Params.BaseHP, fighter.Params.CurrentHP.Value), (saved.WinnerBaseHP, saved.WinnerRemainderHP));
    }

    /// <summary>
    /// 2,000 skill ids must fit; 60,000 ids of six digits each, or a token of 70,000 characters,
    /// must not. The payload text only labels a failed assertion.
    /// </summary>
    [Theory]
    [InlineData("a long battle's skill uses", 2_000, 0, true)]
    [InlineData("more skill uses than the file holds", 60_000, 0, false)]
    [InlineData("a token longer than the file holds", 0, 70_000, false)]
    public void Whatever_the_battle_hands_the_writer_the_reader_takes_the_file_it_leaves(string payload, int skillUses, int tokenLength, bool written)
    {
        using var net = new NetManager { APIToken = "pvp-token", PlayerID = Player, RivalID = 7000, MatchingData = new MatchingResult { RoomID = 44 } };
        // A small outcome and match are saved first, so that a refused write has something earlier
        // to leave in place.
        DataCacheManager.Save(true, net, battle.Hub);
        DataCacheManager.SaveMatch("pvp-token", 44, 7000);
        var large = DataCacheManager.Record(true, net, battle.Hub);
        large.SkillIdList = [.. Enumerable.Range(0, skillUses).Select(i => 100_000 + (i % 8))];
        large.Token = new string('t', tokenLength);

        // Record here is xUnit's class, which returns null when nothing is thrown;
        // DataCacheManager.Record above is the method that builds the outcome.
        var refused = Record.Exception(() => DataCacheManager.Save(large));
        // Save reports an oversized outcome with an IOException, but SaveMatch is called unguarded
        // and must not throw on an oversized token.
        DataCacheManager.SaveMatch(large.Token, 44, 7000);

        using var device = PVPResultFile.ForDevice()!;
        Assert.True(new FileInfo(device.Path).Length <= PVPResultFile.MaxFileBytes, payload);
        Assert.True(new FileInfo(device.MatchPath).Length <= PVPResultFile.MaxFileBytes, payload);
        Assert.Equal(written ? null : typeof(IOException), refused?.GetType());
        // A record refused leaves the one before it, which still reads.
        Assert.Equal(written ? skillUses : 0, DataCacheManager.Load().SkillIdList.Count);
        Assert.Equal(written ? large.Token : "pvp-token", DataCacheManager.Load().Token);
        // Only the row with the 70,000-character token has its match write dropped, so only there
        // does the earlier token remain.
        Assert.Equal(tokenLength == 0 ? string.Empty : "pvp-token", device.Match()!.Token);
    }

    [Fact]
    public void Clear_removes_the_outcome_and_is_silent_without_one_and_a_damaged_file_fails_to_load()
    {
        using var net = new NetManager { PlayerID = Player };

        DataCacheManager.Clear();
        // Kept in a variable because the later steps create the file; it also shows that the Clear
        // before it ran without one.
        var nothingAtFirst = DataCacheManager.Exists();
        DataCacheManager.Save(true, net, battle.Hub);
        // Single throws unless exactly one file has this name, so a wrong folder or a missing save
        // fails here.
        var path = Directory.GetFiles(World.Current.Registry.Get<DeviceFolders>().PersistentDataPath, PVPResultFile.FileName).Single();
        // Only the first 40 bytes remain. Load must refuse them with InvalidDataException, and the
        // Clear that follows must still be able to remove the damaged file.
        File.WriteAllBytes(path, [.. File.ReadAllBytes(path).Take(40)]);
        var damaged = Record.Exception(DataCacheManager.Load);
        DataCacheManager.Clear();

        Assert.False(nothingAtFirst);
        Assert.IsType<InvalidDataException>(damaged);
        Assert.False(DataCacheManager.Exists());
        Assert.IsType<FileNotFoundException>(Record.Exception(DataCacheManager.Load));
    }

    [Fact]
    public void A_file_larger_than_its_record_can_make_fails_to_load_unread()
    {
        using var net = new NetManager { PlayerID = Player };
        DataCacheManager.Save(true, net, battle.Hub);
        var path = Directory.GetFiles(World.Current.Registry.Get<DeviceFolders>().PersistentDataPath, PVPResultFile.FileName).Single();
        // Appending MaxFileBytes more bytes to a file that isn't empty takes it over the limit,
        // whatever the saved outcome's own length is.
        File.WriteAllBytes(path, [.. File.ReadAllBytes(path), .. new byte[PVPResultFile.MaxFileBytes]]);

        Assert.IsType<InvalidDataException>(Record.Exception(DataCacheManager.Load));
    }

    /// <summary>
    /// The battle goes before the world it was built in, and the folder last.
    /// </summary>
    public void Dispose()
    {
        battle.Dispose();
        world.Dispose();
        TestFolders.Delete(root);
    }
}
