/*
 * Plays full battles frame by frame to check two things: that a seed fixes the whole course, and
 * that a battle saved at its second round resumes in the same state. Battle builds the rig with
 * its cards, seeded random and interrupt store; the auto-tapper and card player then act for the
 * player. Fight runs one battle and returns a log to compare. The folder and key are shared by the
 * battles of a test, which is how the resumed one can read what the first one saved.
 */
using System.Security.Cryptography;
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Battle.Round;
using Common;
using Common.Data;
using TestSupport;
using WebAPI;
using static Game.Tests.Battle.SkillCards;

namespace Game.Tests.Battle;

/// <summary>
/// Whole three-round battles headless with cards on both sides: an auto-tapper who also plays the first card its
/// gauge covers, against enemies whose quiet mind plays any card it can pay for. Every card deals damage; they end
/// in each of the four ways; the player's fighter
/// has 3000 HP and attack 150, enough to win.
/// </summary>
public sealed class SkillBattleTests : IDisposable
{
    /// <summary>
    /// The checks below need a course in which both sides play cards and the player wins, so
    /// another seed may fail them without any fault in the game.
    /// </summary>
    private const int Seed = 5;
    private readonly string folder = Directory.CreateTempSubdirectory("skill-battle-").FullName;
    /// <summary>
    /// Made once per test instance: both battles of the resume test must use the same key.
    /// </summary>
    private readonly byte[] key = RandomNumberGenerator.GetBytes(32);

    [Fact]
    public void A_seeded_battle_with_cards_on_both_sides_runs_to_its_end_the_same_way_twice()
    {
        var first = Fight(Seed);
        var again = Fight(Seed);

        Assert.Equal(first, again);
        Assert.Contains(first, line => line.StartsWith("SkillPhase by player", StringComparison.Ordinal));
        Assert.Contains(first, line => line.StartsWith("SkillPhase by enemy", StringComparison.Ordinal));
        // Three rounds have two round ends between them; the last round leads to EndPhase instead.
        Assert.Equal(2, first.Count(line => line.StartsWith("NormalRoundEndPhase", StringComparison.Ordinal)));
        // The log ends with the last phase and then the outcome; Split cuts the frame and HP off
        // the phase line.
        Assert.Equal(("EndPhase", "won"), (first[^2].Split(' ')[0], first[^1]));
    }

    [Fact]
    public void A_battle_interrupted_at_its_second_round_resumes_with_exactly_the_state_saved_and_plays_on_to_an_end()
    {
        string? saved = null;
        using (var first = Battle(Seed, interrupt: false))
        {
            using var tapper = new BattleHarness.AutoTapper(first.Markers, first.Rush);
            using var cards = new BattleHarness.CardPlayer(first.Hub);
            // Takes the state at the first start of round index 1. For other rounds the expression
            // gives null, so the next round start tries again.
            first.Controller.AddObserver<NormalRoundStartPhase>(_ => saved ??= first.Hub.Round.CurrentRound == 1 ? BattleStateText.Of(first) : null);
            first.Hub.Start();
            // The limit is 36,000 frames, ten minutes at 60 frames a second.
            first.StepUntil(() => saved is not null, limit: 60 * 60 * 10);
        }

        // Another seed is used, so a match must come from the saved data and not from the same
        // random draws. The first battle is already disposed by now.
        using var resumed = Battle(Seed + 1, interrupt: true);
        string? restored = null;
        // Only the first phase is kept, and the listener is added before Start so that it is not
        // missed.
        resumed.Controller.OnStartPhase.AddListener(phase => restored ??= $"{phase.GetType().Name}\n{BattleStateText.Of(resumed)}");
        using var resumedTapper = new BattleHarness.AutoTapper(resumed.Markers, resumed.Rush);
        using var resumedCards = new BattleHarness.CardPlayer(resumed.Hub);
        var ended = false;
        // Either outcome will do, since the new seed may turn the rest of the battle.
        resumed.Hub.OnEndBattle.AddListener(() => ended = true);
        resumed.Hub.OnRetireBattle.AddListener(() => ended = true);
        resumed.Hub.Start();
        resumed.StepUntil(() => ended, limit: 60 * 60 * 10);

        // The resumed battle opens with NormalStartPhase, which accounts for the added first line;
        // all the text after it must equal the saved state.
        Assert.Equal($"{nameof(NormalStartPhase)}\n{saved}", restored);
        // Rounds count from 0, so this is the second round.
        Assert.StartsWith("round 1 ", saved, StringComparison.Ordinal);
    }

    public void Dispose() => TestFolders.Delete(folder);

    /// <summary>The battle to its end: every phase with its side, frame and both HPs, then the outcome.</summary>
    private List<string> Fight(int seed)
    {
        using var battle = Battle(seed, interrupt: false);
        using var tapper = new BattleHarness.AutoTapper(battle.Markers, battle.Rush);
        using var cards = new BattleHarness.CardPlayer(battle.Hub);
        var log = new List<string>();
        // The frame counter is not reset between battles, so frames are logged relative to the
        // start; otherwise two equal fights would give different logs.
        var start = Engine.Time.FrameCount;
        // Lines are written as a phase starts, so the HPs are those before it has had its effect.
        // Only skill phases name a side.
        battle.Controller.OnStartPhase.AddListener(phase => log.Add(
            $"{phase.GetType().Name}{(phase is SkillPhase clash ? clash.IsPlayerFirst ? " by player" : " by enemy" : "")} @{Engine.Time.FrameCount - start} "
            + $"{battle.Player.Params.CurrentHP.Value:0.###}/{battle.Enemy.Params.CurrentHP.Value:0.###}"));
        string? outcome = null;
        battle.Hub.OnEndBattle.AddListener(() => outcome = "won");
        battle.Hub.OnRetireBattle.AddListener(() => outcome = "lost");
        battle.Hub.Start();
        battle.StepUntil(() => outcome is not null, limit: 60 * 60 * 20);
        log.Add(outcome ?? "unfinished");
        return log;
    }

    private BattleRig Battle(int seed, bool interrupt) => new(rounds: 3, interrupt: interrupt, random: new Random(seed),
        interrupts: new BattleInterruptManager(folder, key), prepare: env =>
        {
            env.Player.Params.BaseHP = 3000;
            // The maximum is raised before the value, so 3000 is within bounds when it is written.
            env.Player.Params.CurrentHP.MaxValue = 3000;
            env.Player.Params.CurrentHP.Value = 3000;
            env.Player.Params.BaseAtk = 150;
            // The last number of an effect, where given, is its percentage chance, as with 50 on
            // card 702. Such chances draw from the seeded random, so changing one can alter the
            // whole course of a battle. Card 704 is a buff without a Damage effect.
            env.Deck.Parse(new BeginBattle.SkillInfo
            {
                skill_id_1 = Wire(701, 2, SkillAttributeType.Blue, SkillBlowType.Normal, Damage),
                skill_id_2 = Wire(702, 3, SkillAttributeType.Red, SkillBlowType.SuperBlow, Damage, new Effect(302, Self, 20, 50)),
                skill_id_3 = Wire(703, 4, SkillAttributeType.Green, SkillBlowType.Hold, Damage, new Effect(535, Self, 0)),
                skill_id_4 = Wire(704, 2, SkillAttributeType.Blue, SkillBlowType.Buff, new Effect(303, Self, 30)),
                skill_id_5 = Wire(705, 5, SkillAttributeType.Red, SkillBlowType.Normal, Damage, new Effect(536, Self, 150)),
                skill_id_6 = Wire(706, 1, SkillAttributeType.Green, SkillBlowType.Normal, Damage, new Effect(534, Self, 0)),
            });
            // The entry is rebuilt with its own key and enemy, and only the mind is exchanged.
            // Each round gets a new mind, so none carries state into the next.
            for (var round = 0; round < env.RoundData.Count; round++)
            {
                var mind = new EnemyAI();
                mind.Parse(new BeginBattle.EnemyInfo
                {
                    ai_pattern_id = CardTables.QuietAI,
                    skill_info = new BeginBattle.SkillInfo
                    {
                        skill_id_1 = Wire(801, 2, SkillAttributeType.Red, SkillBlowType.Normal, Damage),
                        skill_id_3 = Wire(803, 3, SkillAttributeType.Green, SkillBlowType.SuperBlow, Damage, new Effect(402, Opponent, 10, 70)),
                        skill_id_4 = Wire(804, 4, SkillAttributeType.Blue, SkillBlowType.Hold, Damage, new Effect(553, Self, 0)),
                        skill_id_6 = Wire(806, 1, SkillAttributeType.None, SkillBlowType.Normal, Damage, new Effect(542, Self, 0)),
                    },
                }, isCreateDeck: true);
                env.RoundData[round] = new RoundData { Key = env.RoundData[round].Key, Enemy = env.RoundData[round].Enemy, EnemyAI = mind };
            }
        });
}
