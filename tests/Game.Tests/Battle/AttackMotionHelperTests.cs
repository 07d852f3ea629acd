/*
 * Drives AttackMotionHelper through single attacks and checks the sounds, motions and events that
 * follow. Each test builds a BattleRig through Rig, which also adds sweep rows and readable voice
 * names to the master tables, then starts PlayAttack or PlayFinishAttack and steps the battle
 * frame by frame. Row and Finish read those tables, so they work once the rig exists. The results
 * come from the rig's sound log, from the motions each fighter has played and from the helper's
 * events.
 */
using Battle.Controllers;
using Battle.Data;
using Battle.Stage;
using Common;
using Data.Master;
using Engine;

namespace Game.Tests.Battle;

/// <summary>
/// One attack turn of the player's fighter (1001) against the round's enemy on the placeholder skeletons, with the
/// sound log: effects by id, voices as "voice {id}".
/// </summary>
public sealed class AttackMotionHelperTests : IDisposable
{
    /// <summary>
    /// Motion ids are the character id × 100 plus a number within the character: 1001 × 100 + 1 =
    /// 100101. The sweep, number 90, exists because Rig adds its rows.
    /// </summary>
    private const int Blow = 100101;
    private const int Throw = 100102;
    private const int SweepFinish = 100190;

    /// <summary>
    /// Set by Rig and released in Dispose after the test; it stays null if a test never builds a
    /// rig.
    /// </summary>
    private BattleRig? rig;

    /// <summary>
    /// Each row holds the case text, the weight, the expected sound log and the receiver's first
    /// motion other than Wait. The None row leaves its sounds empty because the test checks them
    /// separately, and a null reaction means that the receiver just keeps waiting.
    /// </summary>
    public static TheoryData<string, ReceiveWeight, string[], string?> Blows => new()
    {
        { "no weight: the light hit, no reaction", ReceiveWeight.None, [], null },
        { "guarded: no voice, the guard sound, the defence", ReceiveWeight.Guard, ["se_3061_guard"], "Defense" },
        { "light", ReceiveWeight.Light, ["voice light", "se_3060_damageL"], "Damage_Low" },
        { "heavy", ReceiveWeight.Heavy, ["voice heavy", "se_3059_damageH"], "Damage_Middle" },
        { "resisting a fall", ReceiveWeight.DownResist, ["voice heavy", "se_3059_damageH"], "After_Down" },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_blow_plays_its_voice_hit_sound_and_reaction_by_weight(string @case, ReceiveWeight weight, string[] sounds, string? reaction)
    {
        var battle = Rig();
        using var helper = new AttackMotionHelper(battle.Hub, isAttackTurn: true);
        var hits = new List<MotionMaster>();
        helper.OnHitAttack.AddListener(hits.Add);

        helper.PlayAttack(Row(Blow), weight, onStart: null);
        battle.Step(60);

        Assert.True(hits.Count == 1 && hits[0].MotionID == Blow, $"{@case}: one hit of the blow's row");
        // Without a weight either voice may be heard, so both are accepted, while the hit sound
        // that follows must be the light one.
        if (weight == ReceiveWeight.None)
        {
            Assert.Contains(battle.Sound.Played[0], (string[])["voice light", "voice heavy"]);
            Assert.Equal("se_3060_damageL", battle.Sound.Played[1]);
        }
        else
        {
            Assert.Equal(sounds, battle.Sound.Played);
        }
        // Wait is filtered out because it is the idle motion; FirstOrDefault then gives null when
        // nothing else was played, which matches the null in the table.
        Assert.Equal(reaction, battle.Played(battle.Enemy).Except(["Wait"]).FirstOrDefault());
    }

    [Fact]
    public void A_throw_row_ignores_the_weight_passed_and_seizes_throws_and_raises_the_receiver()
    {
        var battle = Rig();
        using var helper = new AttackMotionHelper(battle.Hub, isAttackTurn: true);
        var events = new List<string>();
        helper.OnStartThrowMotion.AddListener(type => events.Add($"throw {type}"));
        helper.OnDownThrowMotion.AddListener(type => events.Add($"down {type}"));
        helper.OnEndThrowMotion.AddListener(type => events.Add($"end {type}"));

        // Light is passed on purpose: the heavy voice and hit sound expected below show that the
        // throw row decides, not this argument.
        helper.PlayAttack(Row(Throw), ReceiveWeight.Light, onStart: null);
        battle.Step(200);

        Assert.Equal(["voice heavy", "se_3059_damageH"], battle.Sound.Played);
        // The order matters here: the throw starts, the receiver lands, then the throw ends, each
        // event carrying the row's motion type.
        Assert.Equal(["throw Throw", "down Throw", "end Throw"], events);
        Assert.Equal(["Damage_Nage", "Damage_Nage_After", "Recovery"], battle.Played(battle.Enemy).Except(["Wait"]));
        Assert.Equal(["Attack_100102", "After", "MoveBack_Dash"], battle.Played(battle.Player).Except(["Wait"]));
    }

    [Theory]
    [InlineData(true, "Damage_Finish2", "Finish")]
    [InlineData(false, "Damage_Finish", "Finish2")]
    public void A_finishing_move_strikes_the_receiver_with_its_own_motion_and_poses_the_finisher_by_side(bool playerAttacks, string struck, string pose)
    {
        var battle = Rig();
        using var helper = new AttackMotionHelper(battle.Hub, playerAttacks);
        // The helper's second argument decides who attacks, so finisher and receiver swap with it.
        var finisher = playerAttacks ? battle.Player : battle.Enemy;
        var receiver = playerAttacks ? battle.Enemy : battle.Player;

        helper.PlayFinishAttack(Finish(finisher, Blow), ReceiveFinishWeight.Blown, onStart: null);
        battle.Step(60);

        Assert.Equal(struck, battle.Played(receiver).Except(["Wait"]).First());
        Assert.Contains(pose, battle.Played(finisher));
    }

    /// <summary>
    /// Two rounds are set up and the round index counts from 0. A boss beaten at index 0 has
    /// another round to fight and stays silent; at index 1 it calls out. On a normal stage the
    /// beaten enemy calls out even at index 0.
    /// </summary>
    [Theory]
    [InlineData(StageType.Normal, 500f, 0, "Recovery_Dizzy", false)]
    [InlineData(StageType.Normal, 0f, 0, "Stun_Hold", true)]
    [InlineData(StageType.Boss, 0f, 0, "Stun_Hold", false)]
    [InlineData(StageType.Boss, 0f, 1, "Stun_Hold", true)]
    public void A_blown_finish_gets_a_fighter_with_HP_up_dizzy_and_lays_a_beaten_one_down_calling_out_unless_a_boss_has_rounds_to_go(
        StageType stage, float hp, int round, string last, bool callsOut)
    {
        var battle = Rig(stage, rounds: 2);
        battle.Hub.Round.SetRound(round);
        // HP is set before the finish is played, because it decides whether the receiver gets up
        // dizzy or stays down.
        battle.Enemy.Params.CurrentHP.Value = hp;
        using var helper = new AttackMotionHelper(battle.Hub, isAttackTurn: true);

        helper.PlayFinishAttack(Finish(battle.Player, Blow), ReceiveFinishWeight.Blown, onStart: null);
        battle.Step(400);

        Assert.Equal(last, battle.Played(battle.Enemy).Last(name => name != "Wait"));
        // A fighter who got up falls back to Wait as its base motion, whereas a beaten one has an
        // empty base motion, so nothing makes it stand up again.
        Assert.Equal(hp > 0 ? "Wait" : string.Empty, battle.Enemy.Motion!.BaseMotion);
        Assert.Equal(callsOut, battle.Sound.Played.Contains("voice down"));
    }

    [Theory]
    [InlineData(SweepFinish, MotionType.Sweep, "Damage_Kick_Sweep_After", 0f)]
    [InlineData(Throw, MotionType.Throw, "Damage_Nage_After", 0.3f)]
    public void A_finishing_throw_puts_the_receiver_down_as_its_fall_starts_or_0_3_s_into_a_throws_fall(int motion, MotionType type, string fall, float delay)
    {
        var battle = Rig();
        using var helper = new AttackMotionHelper(battle.Hub, isAttackTurn: true);
        // A negative time means that the event has not come yet; the polling below ends once it is
        // 0 or more.
        var down = -1f;
        helper.OnDownThrowMotion.AddListener(kind =>
        {
            Assert.Equal(type, kind);
            down = Time.CurrentTime;
        });

        helper.PlayFinishAttack(Finish(battle.Player, motion), ReceiveFinishWeight.Blown, onStart: null);
        var fallStarted = -1f;
        battle.StepUntil(() =>
        {
            // The time is taken the first time the fall is seen as the current motion and is not
            // overwritten by later polls.
            if (fallStarted < 0f && battle.Enemy.Motion!.CurrentMotion?.Name == fall)
            {
                fallStarted = Time.CurrentTime;
            }
            return down >= 0f;
        }, limit: 600);

        Assert.True(fallStarted >= 0f);
        // The times are compared to one decimal place, since the start of the fall is noticed only
        // when the condition is polled and can be slightly off.
        Assert.Equal(delay, down - fallStarted, 1);
    }

    public void Dispose() => rig?.Dispose();

    private static MotionMaster Row(int id) => MotionMaster.Manager.Get(id)!;

    /// <summary>
    /// The motion's number is moved onto the finisher's own id range, so a constant written for
    /// 1001 serves both sides: 100101 for fighter 1002 becomes 1 + 100200 = 100201.
    /// </summary>
    private static FinishMotionParamsMaster Finish(Fighter finisher, int motion) =>
        FinishMotionParamsMaster.Manager.Get(finisher.Params.CharacterID, motion % 100 + finisher.Params.CharacterID * 100)!;

    private BattleRig Rig(StageType stage = StageType.Normal, int rounds = 1)
    {
        // The extra rows go in through prepare, for both fighters, so that either can finish with
        // a sweep: ids 100190 and 100290.
        rig = new BattleRig(stage, rounds, prepare: _ =>
        {
            foreach (var fighter in new[] { 1001, 1002 })
            {
                var id = fighter * 100 + SweepFinish % 100;
                MotionMaster.Manager.Add(new MotionMaster { CharacterID = fighter, MotionID = id, MotionType = MotionType.Sweep, Asset = "Attack_Sweep" });
                FinishMotionParamsMaster.Manager.Add(new FinishMotionParamsMaster
                {
                    CharacterID = fighter, MotionID = id, Finish = "Finish", FinishEnemy = "Finish2", After = "After",
                });
                // The voices get plain names so that the sound log reads as voice light, voice
                // heavy and voice down in the expectations.
                var voices = CharacterBattleVoiceMaster.Manager.Get(fighter)!;
                voices.AttackLight = "light";
                voices.AttackHeavy = "heavy";
                voices.LoseDown = "down";
            }
        });
        return rig;
    }
}
