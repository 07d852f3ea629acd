/*
 * Checks how GameSpeedController changes the engine's global time scale: 0.4 when a
 * round-finishing blow lands, 0 while paused, and 1 once normal speed returns. The Controller
 * helper attaches it to the battle's hub before a phase begins, so it reacts to events the tests
 * raise on that phase. BeforePauseSpeed holds the speed a resume goes back to.
 */
using Battle.Controllers;
using Common;
using Data.Master;
using Engine;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene;

/// <summary>The battle's time scale: the round-finishing slow motion, the pause and resume, and the knock-down voice of a finishing skill.</summary>
public sealed class GameSpeedTests
{
    [Theory]
    [InlineData(false, 0.4f)]
    [InlineData(true, 1f)]
    public void A_pause_in_the_slow_motion_resumes_to_it_unless_a_phase_ended_meanwhile(bool phaseEnds, float resumed)
    {
        using var battle = new BattleRig();
        var speed = Controller(battle);
        var attack = new HeldAttack();
        battle.Controller.BeginPhase(attack);
        attack.OnHitRoundFinish.Invoke();
        Assert.Equal(0.4f, Time.TimeScale);

        speed.OnClickPauseButton();
        // A second click while paused must not store the current 0 as the speed to resume to; 0.4
        // has to survive it.
        speed.OnClickPauseButton();
        Assert.Equal(0f, Time.TimeScale);
        if (phaseEnds)
        {
            attack.Release();
            // The phase ends during the pause. That changes the remembered speed to 1 but must
            // leave the time scale at 0 until the player resumes.
            battle.Step(3);
        }
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(resumed, speed.BeforePauseSpeed);
        speed.OnClickBackButton();

        Assert.Equal(resumed, Time.TimeScale);
        Assert.False(speed.IsPause);
    }

    [Fact]
    public void The_after_motion_of_the_finishing_blow_brings_normal_speed_back()
    {
        using var battle = new BattleRig();
        Controller(battle);
        var attack = new HeldAttack();
        battle.Controller.BeginPhase(attack);

        attack.OnHitRoundFinish.Invoke();
        attack.OnStartAfterMotion.Invoke(battle.Player);

        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The voice is held back only on a boss stage with a round still to come: two rounds stay
    /// silent in the first, a single round is voiced, and a normal stage is voiced either way. The
    /// slow motion applies in all three cases.
    /// </summary>
    [Theory]
    [InlineData(StageType.Boss, 2, false)]
    [InlineData(StageType.Boss, 1, true)]
    [InlineData(StageType.Normal, 2, true)]
    public void A_skill_finishing_a_round_slows_the_battle_and_plays_the_losers_knock_down_voice_except_before_a_bosss_last_round(StageType stage, int rounds, bool voiced)
    {
        using var battle = new BattleRig(stage, rounds);
        Controller(battle);
        // The enemy's master record is given a known voice name before the hit, so the sound log
        // can be searched for it.
        CharacterBattleVoiceMaster.Manager.Get(battle.Enemy.Params.CharacterID)!.LoseDown = "voice_down";
        var skill = new FinishingSkill(battle.Enemy);
        battle.Controller.BeginPhase(skill);

        skill.OnHitRoundFinish.Invoke();

        Assert.Equal(0.4f, Time.TimeScale);
        Assert.Equal(voiced, battle.Sound.Played.Contains("voice voice_down"));
    }

    private static GameSpeedController Controller(BattleRig battle)
    {
        var speed = new GameObject("GameSpeed").AddComponent<GameSpeedController>();
        speed.Initialize(battle.Hub);
        return speed;
    }

    /// <summary>A player's skill that stays current, its clash lost by the fighter it is given.</summary>
    private sealed class FinishingSkill : global::Battle.Phases.SkillPhase
    {
        /// <summary>
        /// The loser is set at construction, so it is known when OnHitRoundFinish is raised without
        /// a clash being played.
        /// </summary>
        public FinishingSkill(Fighter loser)
            : base(isByPlayer: true) => Loser = loser;

        public override System.Collections.IEnumerator Run()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
