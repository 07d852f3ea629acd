/*
 * Plays skill phases with the shipped attribute flare in the scene and records which animation
 * state it shows and where it stands. Run adds a note-taking action to the cut-in slots of the
 * opening card and the counter, which come after their poses, and steps the battle until the phase
 * ends. The tests compare the resulting list, one entry per visible flare in order of play. One
 * test instead calls the observer by hand, to look at the pose slots without the controller.
 */
using System.Numerics;
using Battle.Controllers;
using Battle.Phases;
using Battle.Practice;
using Common.Data;
using Game.Tests.Battle;
using Game.Tests.BattleScene.Header;

namespace Game.Tests.BattleScene.Cutin;

/// <summary>
/// The shipped attribute flare over real skill phases: the state each attribute plays, where the attacker's and the
/// counter's flares stand, that it hides when the cut-ins end and that it never holds the phase.
/// </summary>
public sealed class SkillAttributeEffectTests : IDisposable
{
    private readonly BattleRig battle = new(prepare: env =>
        env.Deck.Parse(new PracticeFighterData { DeckData = [.. Enumerable.Repeat(new PracticeSkillData { SkillID = 103, Level = 1 }, 5)] }));

    private readonly HudPieces pieces;
    private readonly SkillAttributeEffectDirector director;

    /// <summary>
    /// The test framework creates a new instance per case, so each case gets its own battle and
    /// flare; both fighters' SP is set before any phase begins.
    /// </summary>
    public SkillAttributeEffectTests()
    {
        battle.Player.Params.SP.Value = 800f;
        battle.Enemy.Params.SP.Value = 800f;
        pieces = new HudPieces(battle);
        director = pieces.Place<SkillAttributeEffectDirector>("Controllers/SkillAttributeEffect.prefab.yaml");
    }

    [Theory]
    [InlineData(SkillAttributeType.None, "CutinAttributeMuzokusei")]
    [InlineData(SkillAttributeType.Red, "CutinAttributeBouryoku")]
    [InlineData(SkillAttributeType.Blue, "CutinAttributeBugi")]
    [InlineData(SkillAttributeType.Green, "CutinAttributeHikyou")]
    public void The_attacker_s_pose_plays_its_card_s_attribute_at_the_centre_and_the_flare_hides_when_the_cut_ins_end(SkillAttributeType attribute, string state)
    {
        Assert.False(director.Animator!.GameObject.ActiveSelf);

        var seen = Run(new SkillPhase(isByPlayer: true, SkillCards.Card(2, attribute)));

        // Comparing the whole list also proves that the counter slot added no second entry.
        Assert.Equal([(state, Vector3.Zero)], seen);
        Assert.False(director.Animator.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_counter_s_flare_stands_at_the_centre_whichever_side_counters_and_the_enemy_s_opening_at_the_right(bool playerFirst)
    {
        var opening = SkillCards.Card(2, SkillAttributeType.Red);
        var phase = new SkillPhase(playerFirst, opening);
        if (playerFirst)
        {
            // The enemy's answer is set before the phase starts, so it is ready when the enemy may
            // counter.
            battle.Env.EnemyAI!.Requested = SkillCards.Card(4, SkillAttributeType.Green);
        }
        else
        {
            // The player's counter is requested during the enemy's pose words, and the token is
            // released at once, or the phase would wait here for good.
            phase.PoseTextTask.AddAction(token =>
            {
                battle.Hub.Skill.Requested = battle.Hub.Skill.Hands[0];
                token.Dispose();
            });
        }

        var seen = Run(phase);

        // The green state belongs to the card given to the enemy; the blue one belongs to skill
        // 103, which fills the player's hand.
        var counter = playerFirst ? "CutinAttributeHikyou" : "CutinAttributeBugi";
        Assert.Equal([("CutinAttributeBouryoku", playerFirst ? Vector3.Zero : SkillAttributeEffectDirector.RightPosition), (counter, Vector3.Zero)], seen);
    }

    [Fact]
    public void The_flare_releases_both_pose_slots_at_once_so_it_never_holds_the_phase()
    {
        var phase = new SkillPhase(isByPlayer: true, SkillCards.Card(2));
        // The counter's card is filled in by hand, because no controller runs here to do it.
        phase.CounterCalcData.Skill = SkillCards.Card(3);
        director.SkillPhaseObserver(phase);

        // MoveNext returning false means the slot finished on its first advance, with no token
        // left to wait for; the active flare shows that it did start playing.
        Assert.False(phase.PoseTextTask.Start().MoveNext());
        Assert.True(director.Animator!.GameObject.ActiveSelf);
        Assert.False(phase.CounterPoseTextTask.Start().MoveNext());
    }

    public void Dispose()
    {
        pieces.Dispose();
        battle.Dispose();
    }

    /// <summary>Runs the phase to its end, noting the flare's state and place after each pose (as the cut-in after it starts).</summary>
    private List<(string State, Vector3 Place)> Run(SkillPhase phase)
    {
        var seen = new List<(string, Vector3)>();
        var animator = director.Animator!;
        void Note(IDisposable token)
        {
            // A hidden flare leaves no entry, so a missing one shortens the list and fails the
            // comparison. The token is released either way to let the phase go on.
            if (animator.GameObject.ActiveSelf)
            {
                seen.Add((animator.GetCurrentAnimatorStateInfo(0).Name, animator.Transform.LocalPosition));
            }
            token.Dispose();
        }
        phase.CutinTask.AddAction(Note);
        phase.CounterCutinTask.AddAction(Note);
        var ended = false;
        battle.Hub.Phase.OnEndPhase.AddListener(done => ended |= done == phase);
        battle.Controller.BeginPhase(phase);
        // Gives the phase up to 1800 steps, 30 seconds of battle time.
        battle.StepUntil(() => ended, 60 * 30);
        return seen;
    }
}
