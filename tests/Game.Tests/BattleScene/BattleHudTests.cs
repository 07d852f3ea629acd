/*
 * Places the real HUD prefab in a headless battle and checks the round counter and the combo-step
 * indicators. Hud sets both up on the battle's hub; after that they follow the hub's events while
 * a test plays rounds or begins phases by hand. The rules behind them, CounterText and AfterSkill,
 * are also checked directly as plain functions.
 */
using Battle.Data;
using Battle.Marker;
using Battle.UI;
using Common;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene;

/// <summary>The round counter and the combo-step indicators of the battle's own HUD file, in headless battles.</summary>
public sealed class BattleHudTests
{
    [Fact]
    public void A_three_round_story_battle_counts_one_of_three_then_two_of_three_and_a_resume_in_round_three_shows_three_of_three()
    {
        using var battle = new BattleRig(rounds: 3, random: new Random(11), prepare: _ =>
            MarkerTables.Load(MarkerType.Tap, MarkerType.Tap, MarkerType.Tap, MarkerType.Tap));
        battle.Player.Params.BaseAtk = 90;
        var (counter, _) = Hud(battle);
        var seen = new List<string>();
        // Added after the counter was initialized, so the text read at each round start is the one
        // already updated for that round.
        battle.Hub.Round.OnStartRound.AddListener(() => seen.Add(counter.Text));
        using var tapper = new BattleHarness.AutoTapper(battle.Markers, battle.Rush);

        battle.Hub.Start();
        // CurrentRound counts from 0, so 1 means that the second round has been reached. The last
        // argument, 60 × 60 × 10 = 36,000, bounds the wait.
        battle.StepUntil(() => battle.Hub.Round.CurrentRound == 1, 60 * 60 * 10);

        Assert.Equal(["1/3", "2/3"], seen);
        // The index 2 is the third round. It is set directly, as a resumed battle would begin
        // there without playing the first two.
        battle.Hub.Round.SetRound(2);
        Assert.Equal("3/3", counter.Text);
    }

    [Theory]
    [InlineData(BattleType.PVP, false, false)]
    [InlineData(BattleType.Practice, true, true)]
    public void A_pvp_battle_shows_no_counter_and_practice_shows_its_label_instead_of_numbers(BattleType type, bool shown, bool practiceLabel)
    {
        using var battle = new BattleRig(battle: type);
        var (counter, _) = Hud(battle);

        counter.SetRound();

        Assert.Equal(shown, counter.GameObject.ActiveInHierarchy);
        Assert.Equal(practiceLabel, counter.Transform.Find("Practice")!.GameObject.ActiveSelf);
        Assert.Equal(!practiceLabel, counter.Transform.Find("Round")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The story row shows the shift from index to display: round 1 of 3 gives 2/3. The two
    /// tutorial rows give 1/1 whatever the numbers, and PVP and practice have no text at all.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Story, 1, 3, "2/3")]
    [InlineData(BattleType.Event, 0, 1, "1/1")]
    [InlineData(BattleType.Tutorial03, 1, 2, "1/1")]
    [InlineData(BattleType.Tutorial04, 0, 3, "1/1")]
    [InlineData(BattleType.PVP, 0, 3, null)]
    [InlineData(BattleType.Practice, 0, 1, null)]
    public void The_counter_text_follows_the_battle_type(BattleType type, int round, int rounds, string? text) =>
        Assert.Equal(text, RoundInfo.CounterText(type, round, rounds));

    [Fact]
    public void A_skill_after_the_players_extra_attack_shows_step_two_for_the_player_and_default_for_the_enemy_once_its_cut_ins_end()
    {
        using var battle = new BattleRig();
        var (_, steps) = Hud(battle);
        // Either side may attack first, and only the attacker's indicator shows a step, so the
        // turn is handed to the player when needed.
        if (!battle.Controller.IsByPlayer)
        {
            battle.Controller.ChangeAttacker();
        }
        var extra = new HeldExtraAttack(canUseSkill: true);
        battle.Controller.BeginPhase(extra);
        battle.Step(2);
        Assert.Equal(("Step2", "Default"), (steps.Player!.Current, steps.Enemy!.Current));

        // AfterSkill goes by the phase that came before the skill, so that phase is set by hand
        // here.
        battle.Controller.Stack.BeforePhase = PhaseType.ExtraAttack;
        var skill = new HeldSkill(playerFirst: true, opening: null);
        battle.Controller.BeginPhase(skill);
        // Puts the indicator back to Default, so that Step2 in the last assertion can only have
        // been set by the end of the cut-in and is not left over from the extra attack.
        steps.Player.Play(CurrentStepDirector.DefaultAnimationName);
        skill.OnEndCutin.Invoke();

        Assert.Equal(("Step2", "Default"), (steps.Player.Current, steps.Enemy.Current));
    }

    /// <summary>
    /// Two conditions must both hold for a step to show: the side is attacking, and the phase
    /// before was Attack or ExtraAttack. The last row fails on the first condition alone.
    /// </summary>
    [Theory]
    [InlineData(true, PhaseType.Attack, "Step1")]
    [InlineData(true, PhaseType.ExtraAttack, "Step2")]
    [InlineData(true, PhaseType.Rush, "Default")]
    [InlineData(true, PhaseType.Others, "Default")]
    [InlineData(false, PhaseType.ExtraAttack, "Default")]
    public void After_a_skill_a_side_shows_the_step_its_attack_had_reached_while_it_attacks(bool ownSideAttacks, PhaseType before, string state) =>
        Assert.Equal(state, CurrentStepDirector.AfterSkill(ownSideAttacks, before));

    [Fact]
    public void A_hidden_indicator_leaves_its_animator_alone()
    {
        using var battle = new BattleRig();
        var (_, steps) = Hud(battle);
        // Hidden before the phase begins and shown again only to read the state, so a change made
        // while hidden would be seen.
        steps.Player!.GameObject.SetActive(false);

        battle.Controller.BeginPhase(new HeldExtraAttack());
        steps.Player.GameObject.SetActive(true);

        Assert.Equal("Default", steps.Player.Current);
    }

    /// <summary>The HUD file under the battle's scene, its counter and indicators set up for the battle.</summary>
    private static (RoundInfo Counter, StepIndicators Steps) Hud(BattleRig battle)
    {
        // The file has to be placed before its parts can be found. The counter sits below the
        // root, the indicators on the root itself, and neither reacts to the battle until it is
        // initialized with the hub.
        var hud = BattleHudFile.Place(battle);
        var counter = hud.GetComponentInChildren<RoundInfo>()!;
        var steps = hud.GetComponent<StepIndicators>()!;
        counter.Initialize(battle.Hub);
        steps.Initialize(battle.Hub);
        return (counter, steps);
    }
}
