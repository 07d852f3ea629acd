/*
 * Round trips of the battle snapshot and the shared stage record through files enciphered under a
 * random key in a temporary folder. A first battle or manager writes, then a second one that
 * shares just the folder and the key reads, so whatever agrees between them has travelled through
 * the file. `Battle` builds such a battle from a seed, and `Damage` rewrites a saved file in one
 * named way between the write and the read. Battles are compared through the text of their whole
 * state, taken while each is still undisposed.
 */
using System.Security.Cryptography;
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Battle.Practice;
using Battle.Round;
using Boot;
using Common;
using MessagePack;
using Orvik.MsgPackEasy;
using Orvik.Utility;
using TestSupport;
using WebAPI;
using Path = System.IO.Path;

namespace Game.Tests.Battle;

/// <summary>
/// The battle snapshot written to its enciphered file at a round start and applied to a new battle of the same
/// stage: two rounds, the player's deck of cards A to H and an enemy deck whose third slot is empty. The second
/// battle deals its cards from another seed, so only the snapshot can give back the first one's hands.
/// </summary>
public sealed class BattleInterruptTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test and each data row, so the folder starts empty
    /// every time. The calls to `Directory.GetFiles(folder).Single()` rely on that: a second file
    /// in the folder would make them throw.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("battle-interrupt-").FullName;
    private readonly byte[] key = RandomNumberGenerator.GetBytes(32);

    [Fact]
    public void A_snapshot_saved_at_a_round_start_gives_a_new_battle_the_same_round_fighters_hands_stacks_statuses_and_record()
    {
        string saved;
        using (var first = Battle(seed: 7))
        {
            // These two calls set what the snapshot must carry as turn and round. The round is a
            // zero-based index, so 1 is the second of the two rounds.
            first.Controller.SetInterruptStartTurn(true);
            first.Hub.Round.SetRound(1);
            var player = first.Player.Params;
            // The fractions .5 and .25 are exact in binary floating point, so the later comparison
            // with 321.5f needs no tolerance.
            player.CurrentHP.Value = 321.5f;
            player.SP.Value = 456.25f;
            // Attack is raised twice with a defence entry between, so entries of one kind must
            // neither merge nor change order. That makes three entries, the count checked in the
            // deciphered record below.
            player.Status.Atk.Add(10f, 2);
            player.Status.Def.Add(-5.5f, 1);
            player.Status.Atk.Add(3f, 3);
            first.Enemy.Params.Status.Spd.Add(20f, 2);
            first.Enemy.Params.SP.Value = 123f;
            // Using a player card and dropping an enemy one moves both hands away from what was
            // dealt, so a resumed battle that merely dealt again would not match.
            first.Hub.Skill.UseCard(first.Hub.Skill.Hands[1]);
            first.Env.EnemyAI!.BotAI.DropHand(first.Env.EnemyAI.BotAI.Hands[0].SkillID);
            first.Env.Record.MarkerCount = 12;
            first.Env.Record.EnemyUsedSkillIDs.Add(803);
            first.Env.Record.FinishSkillName = "技C";
            // Beginning the round start phase is what writes the snapshot here; the test makes no
            // save call of its own. The state is read after it, so that anything the phase itself
            // changes is part of the expected text.
            first.Controller.BeginPhase(new NormalRoundStartPhase());
            saved = BattleStateText.Of(first);
        }

        using var resumed = Battle(seed: 8, interrupt: true);

        Assert.Equal(saved, BattleStateText.Of(resumed));
        // The snapshot was taken in round index 1, so the enemy of round index 0 must come back as
        // already beaten, with no HP.
        Assert.Equal(0f, resumed.Env.RoundData[0].Enemy.Params.CurrentHP.Value);
        Assert.Equal(1, resumed.Hub.Round.CurrentRound);
        // A reader of the record alone finds it at the start of the deciphered file.
        using var filter = new BinaryFilter(key);
        var plain = MsgPack.Deserialize<BattleInterruptData>(filter.Decrypt(File.ReadAllBytes(Directory.GetFiles(folder).Single())));
        Assert.Equal((1, true, 321.5f, 3), (plain.CurrentRound, plain.IsPlayerTurn, plain.PlayerHP, plain.PlayerStatusTypes?.Count));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("a flipped byte")]
    [InlineData("empty")]
    [InlineData("another key")]
    [InlineData("enciphered garbage")]
    [InlineData("not enciphered at all")]
    [InlineData("oversized")]
    public void A_damaged_snapshot_reads_as_none_is_deleted_and_the_battle_starts_from_its_beginning(string damage)
    {
        string fresh;
        using (var first = Battle(seed: 7))
        {
            // The expected state is read before anything is changed. The resumed battle uses the
            // same seed and so deals the same cards, which leaves the HP of 10 and the attack
            // bonus as the differences a wrongly applied snapshot would show.
            fresh = BattleStateText.Of(first);
            first.Controller.SetInterruptStartTurn(true);
            first.Hub.Round.SetRound(1);
            first.Player.Params.CurrentHP.Value = 10f;
            first.Player.Params.Status.Atk.Add(10f, 2);
            first.Hub.InterruptManager.SaveInterruptData(first.Hub);
        }
        var file = Directory.GetFiles(folder).Single();
        Damage(file, damage);

        using var resumed = Battle(seed: 7, interrupt: true);

        Assert.Equal(fresh, BattleStateText.Of(resumed));
        Assert.False(File.Exists(file));
        // Loading again after the deletion must also give null, so a missing file and a damaged
        // one look the same to the caller.
        Assert.Null(resumed.Hub.InterruptManager.LoadInterruptData(resumed.Hub));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("a flipped byte")]
    [InlineData("empty")]
    [InlineData("enciphered garbage")]
    public void A_damaged_stage_file_reads_as_none_is_deleted_and_says_so_in_the_log(string damage)
    {
        using var files = new BattleInterruptManager(folder, key);
        files.SaveShareStageData(new ShareStageData { ChapterName = "第一章" });
        var warnings = new List<string>();
        // Subscribed before the load, because the warning is written while the damaged file is
        // being read.
        Engine.Log.Written += (level, line) =>
        {
            if (level == Engine.LogLevel.Warning)
            {
                warnings.Add(line);
            }
        };
        Damage(files.ShareFile, damage);

        Assert.Null(files.LoadShareStageData());

        Assert.False(File.Exists(files.ShareFile));
        // One warning must meet both conditions: it starts with the manager's tag, and it does not
        // contain the key in hex, in either letter case. Other warnings in the list are ignored.
        Assert.Contains(warnings, line => line.StartsWith("[BattleInterruptManager]", StringComparison.Ordinal) && !line.Contains(Convert.ToHexString(key), StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_record_larger_than_its_reader_takes_is_not_written_and_the_one_before_it_still_reads()
    {
        using var files = new BattleInterruptManager(folder, key);
        var record = new ShareStageData { ChapterID = 3, StageName = "決戦" };
        files.SaveShareStageData(record);

        // The character takes three bytes in UTF-8, so a third of the limit in characters fills
        // the limit to within two bytes: a limit of 3,000 would give 1,000 characters and 3,000
        // bytes. The other fields and the enciphering then carry it over.
        var refused = Record.Exception(() => files.SaveShareStageData(new ShareStageData { EnemyName = new string('敵', BattleInterruptManager.MaxFileBytes / 3) }));

        Assert.IsType<IOException>(refused);
        Assert.InRange(new FileInfo(files.ShareFile).Length, 1, BattleInterruptManager.MaxFileBytes);
        // The record read back is a new object, so the comparison goes member by member; strict
        // also refuses members that the expected one lacks.
        Assert.Equivalent(record, files.LoadShareStageData(), strict: true);
    }

    [Fact]
    public void Two_saves_of_one_record_differ_in_bytes_and_read_back_equal_and_a_write_stopped_half_way_leaves_the_old_file()
    {
        using var files = new BattleInterruptManager(folder, key);
        var record = new ShareStageData { ChapterID = 3, StageName = "決戦", BattleType = BattleType.Event, IsFriend = true };

        files.SaveShareStageData(record);
        // The bytes are copied out before the second save replaces the file at the same path.
        var first = File.ReadAllBytes(files.ShareFile);
        files.SaveShareStageData(record);
        var second = File.ReadAllBytes(files.ShareFile);
        // A write cut off before its file is complete: the part written beside, where the next write is blocked.
        Directory.CreateDirectory(files.ShareFile + ".part");
        // The directory occupies the path where the new content is first written, so the save
        // fails before it can touch the real file. Platforms report this as an `IOException` or an
        // `UnauthorizedAccessException`, and both derive from `SystemException`.
        Assert.ThrowsAny<SystemException>(() => files.SaveShareStageData(new ShareStageData { StageName = "別" }));

        Assert.NotEqual(first, second);
        Assert.Equivalent(record, files.LoadShareStageData(), strict: true);
    }

    [Fact]
    public void The_snapshot_file_holds_its_fourteen_entries_and_the_record_its_fourteen_in_their_order_with_empty_lists_as_arrays()
    {
        // Without enemy cards the enemy's hand is empty, which is the case needed to see how an
        // empty list is written.
        using var battle = Battle(seed: 7, enemyCards: false);
        battle.Hub.InterruptManager.SaveInterruptData(battle.Hub);
        using var filter = new BinaryFilter(key);
        var plain = filter.Decrypt(File.ReadAllBytes(Directory.GetFiles(folder).Single()));

        var reader = new MessagePackReader(plain);
        var keys = new List<string>();
        var recordKeys = new List<string>();
        // Stays at -1 unless the entry is met, so the final 0 proves that an array of no elements
        // was there. A nil in its place would make `ReadArrayHeader` throw.
        var enemyHand = -1;
        // The reader only moves forward, so each pass must consume exactly one key and its whole
        // value. A branch that left part of a value unread would make the next `ReadString` start
        // in the wrong place.
        for (var count = reader.ReadMapHeader(); count > 0; count--)
        {
            var name = reader.ReadString()!;
            keys.Add(name);
            if (name == "Record")
            {
                for (var entries = reader.ReadMapHeader(); entries > 0; entries--)
                {
                    recordKeys.Add(reader.ReadString()!);
                    reader.Skip();
                }
            }
            else if (name == "EnemyHands")
            {
                enemyHand = reader.ReadArrayHeader();
            }
            else
            {
                reader.Skip();
            }
        }

        Assert.Equal(["CurrentRound", "IsPlayerTurn", "PlayerHP", "PlayerSP", "PlayerHands", "PlayerStackCards", "PlayerStatusTypes",
            "PlayerStatusValues", "PlayerStatusTurns", "EnemyHP", "EnemySP", "EnemyHands", "EnemyStackCards", "Record"], keys);
        Assert.Equal(["MarkerCount", "ExcellentCount", "GreatCount", "GoodCount", "MissCount", "MaxDamage", "WallHitCount", "WinCount",
            "SkillUseCount", "SkillFinishCount", "FinishSkillName", "SkillOffsetWinCount", "RushCount", "EnemyUsedSkillIDs"], recordKeys);
        Assert.Equal(0, enemyHand);
    }

    [Fact]
    public void A_battle_log_entry_is_json_of_four_numbers_in_its_order()
    {
        var entry = new BattleLogData { T = BattleLogType.Result, P = ParameterType.Value, V = 1, O = TargetType.Player };

        // The exact text pins the property names, their order and the enum numbers: `Result` is
        // written as 7, `Value` as 2 and `Player` as 1. Reordering the properties or renumbering
        // an enum breaks it.
        Assert.Equal("""{"T":7,"P":2,"V":1,"O":1}""", System.Text.Json.JsonSerializer.Serialize(entry));
    }

    [Fact]
    public void The_device_files_lie_in_data_under_the_persistent_folder_keyed_by_the_setting()
    {
        using var world = new HeadlessWorld();
        var root = Path.Combine(folder, "device");
        // `ForDevice` takes no arguments and finds its key and folder through the current world's
        // registry, so the settings and the device folders must both be registered before it is
        // called.
        Engine.World.Current.Registry.Add(new GameSettings { HashKey = "hash", AssetKey = new byte[32], SaveKey = key });
        var persistent = Engine.World.Current.Registry.Add(Engine.Device.DeviceFolders.UnderRoot(root)).PersistentDataPath;

        using var files = BattleInterruptManager.ForDevice();
        files.SaveShareStageData(new ShareStageData());

        Assert.Equal(Path.Combine(persistent, "data", "ijnmxivjyvAzCh6qnTACKg"), files.ShareFile);
        // A manager given the folder and `key` directly can read the file, which shows that
        // `ForDevice` enciphers with `SaveKey` and not with another of the settings.
        Assert.NotNull(new BattleInterruptManager(Path.Combine(persistent, "data"), key).LoadShareStageData());
    }

    public void Dispose() => TestFolders.Delete(folder);

    /// <summary>
    /// The old bytes are read in full before the file is overwritten. The flipped byte is at index
    /// 40, so the file must be longer than that, and XOR with a non-zero value is certain to change
    /// it. Garbage under the right key deciphers but is no record. A name that matches no arm falls
    /// to the last one, plain random bytes, which is how "not enciphered at all" arrives there, and
    /// a misspelt name would too.
    /// </summary>
    private void Damage(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        using var own = new BinaryFilter(key);
        using var other = new BinaryFilter(RandomNumberGenerator.GetBytes(32));
        File.WriteAllBytes(file, damage switch
        {
            "truncated" => bytes[..^7],
            "a flipped byte" => [.. bytes[..40], (byte)(bytes[40] ^ 0x5a), .. bytes[41..]],
            "empty" => [],
            "another key" => other.Encrypt(own.Decrypt(bytes)),
            "enciphered garbage" => own.Encrypt(RandomNumberGenerator.GetBytes(bytes.Length)),
            // Whole blocks after the record, which a reader of the record alone would skip.
            "oversized" => [.. bytes, .. new byte[BattleInterruptManager.MaxFileBytes]],
            _ => RandomNumberGenerator.GetBytes(bytes.Length),
        });
    }

    /// <summary>
    /// The rig runs `prepare` after it has added the rounds but before it hosts the battle, so the
    /// decks set here are the ones dealt from.
    /// </summary>
    private BattleRig Battle(int seed, bool interrupt = false, bool enemyCards = true) => new(rounds: 2, interrupt: interrupt, random: new Random(seed),
        interrupts: new BattleInterruptManager(folder, key), prepare: env =>
        {
            env.Deck.Parse(new PracticeFighterData { DeckData = [.. CardTables.Deck.Select(id => new PracticeSkillData { SkillID = id, Level = 1 })] });
            // With `enemyCards` false the loop never runs, and each round keeps the mind without
            // cards that the rig gave it.
            for (var round = 0; round < env.RoundData.Count && enemyCards; round++)
            {
                var mind = new EnemyAI();
                // `skill_id_3` is left unset, which makes the empty third slot.
                mind.Parse(new BeginBattle.EnemyInfo
                {
                    ai_pattern_id = CardTables.QuietAI,
                    skill_info = new BeginBattle.SkillInfo
                    {
                        skill_id_1 = CardTables.ServerCard(801, 1), skill_id_2 = CardTables.ServerCard(802, 2), skill_id_4 = CardTables.ServerCard(804, 3),
                        skill_id_5 = CardTables.ServerCard(805, 1), skill_id_6 = CardTables.ServerCard(806, 2), skill_id_7 = CardTables.ServerCard(807, 4),
                    },
                }, isCreateDeck: true);
                // The round is rebuilt around the new mind, carrying over the key and the fighter
                // that the rig had prepared.
                env.RoundData[round] = new RoundData { Key = env.RoundData[round].Key, Enemy = env.RoundData[round].Enemy, EnemyAI = mind };
            }
        });
}
