/*
 * Raises single battle moments by hand and compares everything the fake sound played with the
 * exact list of cheers expected. Rig has to run first: it fills the battle field that Begin and
 * Raise rely on and hangs an AudienceVoiceManager, initialised with the battle's hub, under the
 * scene. Raise then begins a phase for the named moment, fires its signal or runs its coroutine's
 * first step, and advances one frame. Cheers that come half a second late are tested apart, by
 * starting the end-effect coroutines directly and counting frames. Dispose clears up after each
 * test.
 */
using Battle.Controllers;
using Data.Master;
using Engine;
using Game.Tests.Battle;
using Game.Tests.BattleScene.Header;
using Sound.Data;

namespace Game.Tests.BattleScene.Effects;

/// <summary>
/// The crowd over held phases whose moments the test raises by hand: which cheer each moment brings (each on a channel
/// of its own, which the fake sound writes as "voice"), the half-second cheers, a stage without spectators, a wall hit
/// outside a rush and two cheers in one frame.
/// </summary>
public sealed class AudienceVoiceTests : IDisposable
{
    private const string Cheer = "voice " + SoundIDWork.SEAudienceCheerNormal;
    private const string BigCheer = "voice " + SoundIDWork.SEAudienceCheerLarge;

    private BattleRig? battle;
    private GameObject? crowd;

    /// <summary>
    /// An empty array means the moment must stay silent. The lists are compared whole, so an extra
    /// or repeated cheer fails a row just as a missing one does.
    /// </summary>
    public static TheoryData<string, string[]> Moments => new()
    {
        { "attack step-up", [Cheer] },
        { "attack finishing blow", [BigCheer] },
        { "extra attack finishing blow", [BigCheer] },
        { "rush finishing blow", [BigCheer] },
        { "rush slams the enemy into the wall", [BigCheer] },
        { "a won skill's blow into the wall", [] },
        { "the player wins a clash", [BigCheer] },
        { "the player attacks uncountered", [BigCheer] },
        { "the enemy attacks uncountered", [Cheer] },
        { "a drawn clash", [Cheer] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_high_point_of_a_stage_with_spectators_brings_its_cheer(string moment, string[] cheers)
    {
        Rig(audience: true);

        Raise(moment);

        Assert.Equal(cheers, battle!.Sound.Played);
    }

    [Fact]
    public void A_stage_whose_background_has_no_audience_stays_silent_at_every_high_point()
    {
        Rig(audience: false);

        // All the moments run one after another on the same rig, each beginning its own phase, so
        // one stray cheer anywhere leaves the list non-empty.
        foreach (var moment in Moments.Select(static row => (string)row[0]))
        {
            Raise(moment);
        }

        Assert.Empty(battle!.Sound.Played);
    }

    [Theory]
    [InlineData("boss down", SoundIDWork.SEAudienceCheerNormal)]
    [InlineData("continue offer", SoundIDWork.SEAudienceCheerLarge)]
    [InlineData("battle end", SoundIDWork.SEAudienceCheerLarge)]
    public void The_down_words_and_the_end_effects_release_their_phase_at_once_and_cheer_half_a_second_later(string moment, string sound)
    {
        Rig(audience: true);
        var task = moment switch
        {
            "boss down" => Begin(new HeldBossRoundEnd()).DownTextTask,
            "continue offer" => Begin(new HeldContinue()).BattleEndEffectTask,
            _ => Begin(new HeldEnd(isWin: true)).BattleEndEffectTask,
        };

        // False from the first MoveNext means the coroutine is already over, so the phase is not
        // held up while the cheer is still to come.
        Assert.False(task.Start().MoveNext());
        // At 60 frames a second half a second is 30 frames: after 29 nothing may have played, and
        // after 31 the cheer must have, which leaves a frame's tolerance for rounding.
        battle!.Step(29);
        Assert.Empty(battle.Sound.Played);
        battle.Step(2);

        Assert.Equal(["voice " + sound], battle.Sound.Played);
    }

    [Fact]
    public void A_finishing_blow_in_the_frame_a_delayed_cheer_comes_plays_both_on_channels_of_their_own()
    {
        Rig(audience: true);
        var end = Begin(new HeldEnd(isWin: true));
        end.BattleEndEffectTask.Start().MoveNext();
        battle!.Step(29);
        // The attack begins while the end phase's cheer is still pending, so that cheer also has
        // to outlive the change of phase.
        var attack = Begin(new HeldAttack());

        // Looks for the exact frame of the delayed cheer instead of assuming it, giving up after
        // three frames or as soon as two sounds have played.
        for (var frame = 0; battle.Sound.Played.Count < 2 && frame < 3; frame++)
        {
            battle.Step();
            if (battle.Sound.Played.Count == 1)
            {
                // Fired between two steps, before the clock moves on, so the second cheer falls in
                // the same frame as the first.
                attack.OnStartFinishMotion.Invoke();
            }
        }

        Assert.Equal([BigCheer, BigCheer], battle.Sound.Played);
    }

    public void Dispose()
    {
        // Both fields stay null when a test fails before its rig is built, so each is checked. The
        // crowd goes first, while the battle it was initialised with still stands.
        if (crowd is not null)
        {
            GameObject.Destroy(crowd);
        }
        battle?.Dispose();
    }

    private void Rig(bool audience)
    {
        battle = new BattleRig(prepare: env => env.Stage.BackgroundMaster = new StageBackgroundMaster { IsAudienceOn = audience });
        crowd = new GameObject("Audience");
        crowd.Transform.SetParent(battle.Scene.Transform);
        crowd.AddComponent<AudienceVoiceManager>().Initialize(battle.Hub);
    }

    /// <summary>
    /// Returns the phase under its own type, so callers can chain straight to signals that only
    /// that phase has.
    /// </summary>
    private T Begin<T>(T phase)
        where T : global::Battle.Phases.Phase
    {
        battle!.Controller.BeginPhase(phase);
        return phase;
    }

    /// <summary>
    /// A name without a case of its own runs the default, the drawn clash, so a new row in Moments
    /// needs a matching case here.
    /// </summary>
    private void Raise(string moment)
    {
        var rig = battle!;
        switch (moment)
        {
            case "attack step-up":
                // One MoveNext runs the step-up effect only as far as its first yield, which is
                // enough to bring the cheer.
                Begin(new HeldAttack()).StepUpTextEffect.Start().MoveNext();
                break;
            case "attack finishing blow":
                Begin(new HeldAttack()).OnStartFinishMotion.Invoke();
                break;
            case "extra attack finishing blow":
                Begin(new HeldExtraAttack()).OnStartFinishMotion.Invoke();
                break;
            case "rush finishing blow":
                Begin(new Header.HeldRush()).OnStartFinishMotion.Invoke();
                break;
            case "rush slams the enemy into the wall":
                Begin(new Header.HeldRush()).OnHitWall.Invoke(rig.Enemy);
                break;
            case "a won skill's blow into the wall":
                // Raises the same wall signal on the same enemy as the rush case above. Only the
                // kind of phase differs, and here no cheer is expected.
                Begin(new HeldSkill(playerFirst: true, SkillCards.Card(3))).OnHitWall.Invoke(rig.Enemy);
                break;
            case "the player wins a clash":
                Begin(new ScriptedClash(SkillCards.Card(3), SkillCards.Card(2), playerWins: true)).EndCutin(100f);
                break;
            case "the player attacks uncountered":
                Begin(new HeldSkill(playerFirst: true, SkillCards.Card(3), playerWin: true)).OnEndCutin.Invoke();
                break;
            case "the enemy attacks uncountered":
                Begin(new HeldSkill(playerFirst: false, SkillCards.Card(3), playerWin: false)).OnEndCutin.Invoke();
                break;
            default:
                Begin(new ScriptedClash(SkillCards.Card(3), SkillCards.Card(3), playerWins: null)).EndCutin(0f);
                break;
        }
        rig.Step();
    }
}
