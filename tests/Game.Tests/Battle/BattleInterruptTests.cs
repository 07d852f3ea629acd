using System.Security.Cryptography;
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Battle.Practice;
using Battle.Round;
using Common;
using Orvik.MsgPackEasy;
using Orvik.Utility;
using WebAPI;

namespace Game.Tests.Battle;

/// <summary>
/// The battle snapshot written to its enciphered file at a round start and applied to a new battle of the same
/// stage: two rounds, the player's deck of cards A to H and an enemy deck whose third slot is empty. The second
/// battle deals its cards from another seed, so only the snapshot can give back the first one's hands.
/// </summary>
public sealed class BattleInterruptTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("battle-interrupt-").FullName;
    private readonly byte[] key = RandomNumberGenerator.GetBytes(32);

    [Fact]
    public void A_snapshot_saved_at_a_round_start_gives_a_new_battle_the_same_round_fighters_hands_stacks_statuses_and_record()
    {
        string saved;
        using (var first = Battle(seed: 7))
        {
            first.Controller.SetInterruptStartTurn(true);
            first.Hub.Round.SetRound(1);
            var player = first.Player.Params;
            player.CurrentHP.Value = 321.5f;
            player.SP.Value = 456.25f;
            player.Status.Atk.Add(10f, 2);
            player.Status.Def.Add(-5.5f, 1);
            player.Status.Atk.Add(3f, 3);
            first.Enemy.Params.Status.Spd.Add(20f, 2);
            first.Enemy.Params.SP.Value = 123f;
            first.Hub.Skill.UseCard(first.Hub.Skill.Hands[1]);
            first.Env.EnemyAI!.BotAI.DropHand(first.Env.EnemyAI.BotAI.Hands[0].SkillID);
            first.Env.Record.MarkerCount = 12;
            first.Env.Record.EnemyUsedSkillIDs.Add(803);
            first.Env.Record.FinishSkillName = "技C";
            first.Controller.BeginPhase(new NormalRoundStartPhase());
            saved = BattleStateText.Of(first);
        }

        using var resumed = Battle(seed: 8, interrupt: true);

        Assert.Equal(saved, BattleStateText.Of(resumed));
        Assert.Equal(0f, resumed.Env.RoundData[0].Enemy.Params.CurrentHP.Value);
        Assert.Equal(1, resumed.Hub.Round.CurrentRound);
        // A reader of the record alone finds it at the start of the deciphered file.
        using var filter = new BinaryFilter(key);
        var plain = MsgPack.Deserialize<BattleInterruptData>(filter.Decrypt(File.ReadAllBytes(Directory.GetFiles(folder).Single())));
        Assert.Equal((1, true, 321.5f, 3), (plain.CurrentRound, plain.IsPlayerTurn, plain.PlayerHP, plain.PlayerStatusTypes?.Count));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("a damaged block")]
    [InlineData("another key")]
    [InlineData("not enciphered at all")]
    public void A_damaged_snapshot_is_refused_whole_and_the_battle_starts_from_its_beginning(string damage)
    {
        string fresh;
        using (var first = Battle(seed: 7))
        {
            fresh = BattleStateText.Of(first);
            first.Controller.SetInterruptStartTurn(true);
            first.Hub.Round.SetRound(1);
            first.Player.Params.CurrentHP.Value = 10f;
            first.Player.Params.Status.Atk.Add(10f, 2);
            first.Hub.InterruptManager.SaveInterruptData(first.Hub);
        }
        var file = Directory.GetFiles(folder).Single();
        var bytes = File.ReadAllBytes(file);
        using var own = new BinaryFilter(key);
        using var other = new BinaryFilter(RandomNumberGenerator.GetBytes(32));
        File.WriteAllBytes(file, damage switch
        {
            "truncated" => bytes[..^7],
            "a damaged block" => [.. bytes[..64], (byte)(bytes[64] ^ 0x5a), .. bytes[65..]],
            "another key" => other.Encrypt(own.Decrypt(bytes)),
            _ => RandomNumberGenerator.GetBytes(bytes.Length),
        });

        using var resumed = Battle(seed: 7, interrupt: true);

        Assert.Equal(fresh, BattleStateText.Of(resumed));
        Assert.Throws<InvalidDataException>(() => resumed.Hub.InterruptManager.LoadInterruptData(resumed.Hub));
    }

    [Fact]
    public void A_snapshot_that_names_a_card_the_deck_lacks_changes_nothing_and_empty_enemy_lists_stay_lists()
    {
        using var battle = Battle(seed: 7, enemyCards: false);
        battle.Hub.InterruptManager.SaveInterruptData(battle.Hub);
        var snapshot = battle.Hub.InterruptManager.LoadInterruptData(battle.Hub) ?? throw new InvalidOperationException("Nothing was saved.");
        var before = BattleStateText.Of(battle);
        snapshot.CurrentRound = 1;
        snapshot.PlayerHP = 1f;
        snapshot.PlayerStackCards = [.. snapshot.PlayerStackCards!, 8];

        var refused = Assert.Throws<InvalidDataException>(() => battle.Hub.SetInterruptData(snapshot));

        Assert.Contains("the player's hand or stack names a card the deck does not hold", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, BattleStateText.Of(battle));
        Assert.Equal([0, 0], new[] { snapshot.EnemyHands?.Count, snapshot.EnemyStackCards?.Count });
    }

    [Fact]
    public void The_files_are_named_by_the_digest_of_their_logical_names()
    {
        Assert.Equal(("ijnmxivjyvAzCh6qnTACKg", "JBTCUhdjELLARUcleUjHtw", "YdyGMjAribHznzOc_tgJ_g.dat"),
            (BattleInterruptManager.EncryptPathName("sharedata"), BattleInterruptManager.EncryptPathName("Interrupt"), BattleInterruptManager.EncryptPathName("save.dat")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private BattleRig Battle(int seed, bool interrupt = false, bool enemyCards = true) => new(rounds: 2, interrupt: interrupt, random: new Random(seed),
        interrupts: new BattleInterruptManager(folder, key), prepare: env =>
        {
            env.Deck.Parse(new PracticeFighterData { DeckData = [.. CardTables.Deck.Select(id => new PracticeSkillData { SkillID = id, Level = 1 })] });
            for (var round = 0; round < env.RoundData.Count && enemyCards; round++)
            {
                var mind = new EnemyAI();
                mind.Parse(new BeginBattle.EnemyInfo
                {
                    ai_pattern_id = CardTables.QuietAI,
                    skill_info = new BeginBattle.SkillInfo
                    {
                        skill_id_1 = CardTables.ServerCard(801, 1), skill_id_2 = CardTables.ServerCard(802, 2), skill_id_4 = CardTables.ServerCard(804, 3),
                        skill_id_5 = CardTables.ServerCard(805, 1), skill_id_6 = CardTables.ServerCard(806, 2), skill_id_7 = CardTables.ServerCard(807, 4),
                    },
                }, isCreateDeck: true);
                env.RoundData[round] = new RoundData { Key = env.RoundData[round].Key, Enemy = env.RoundData[round].Enemy, EnemyAI = mind };
            }
        });
}
