/*
 * Runs IdlingStep on a rig's player for a set number of frames and counts the short step motions
 * the rig has recorded. Frames are advanced by hand, so the results depend on frame counts and not
 * on real time. The tests cover normal stepping, a fighter at zero hit points, and an idling that
 * has been disposed.
 */
using Game.Tests.Battle;
using PVPBattle.Controller;

namespace Game.Tests.PVP.Battle;

/// <summary>A resting fighter's idle steps: short steps forward or back after each rest, none for a fighter that is down.</summary>
public sealed class IdlingStepTests : IDisposable
{
    /// <summary>
    /// Either direction counts as a step, so the tests don't depend on which one is chosen.
    /// </summary>
    private static readonly string[] stepMotions = ["MoveForward_Short", "MoveBack_Short"];

    private readonly BattleRig battle = new();

    [Fact]
    public void A_resting_fighter_steps_after_each_rest_of_at_most_a_second_and_moves_with_each_step()
    {
        var start = battle.Player.Spine!.Transform.Position.X;
        using var idling = new IdlingStep(battle.Player);

        // At 60 frames to a second, 61 frames are just enough for the longest rest to end once,
        // hence exactly one step. Six more seconds must bring the total to at least three.
        battle.Step(61);
        var firstSteps = battle.Played(battle.Player).Count(stepMotions.Contains);
        battle.Step(60 * 6);

        Assert.Equal(1, firstSteps);
        Assert.True(battle.Played(battle.Player).Count(stepMotions.Contains) >= 3);
        Assert.NotEqual(start, battle.Player.Spine.Transform.Position.X);
    }

    [Fact]
    public void A_fighter_down_when_its_rest_ends_never_steps_under_that_idling()
    {
        battle.Player.Params.CurrentHP.Value = 0f;
        using var idling = new IdlingStep(battle.Player);

        battle.Step(60 * 3);
        // The hit points return only after the first rest has ended, and still no step follows:
        // being down at that moment ends this idling for good.
        battle.Player.Params.CurrentHP.Value = 100f;
        battle.Step(60 * 3);

        Assert.DoesNotContain(battle.Played(battle.Player), stepMotions.Contains);
    }

    [Fact]
    public void A_disposed_idling_takes_no_further_step()
    {
        var idling = new IdlingStep(battle.Player);
        // Disposed before any frame has run, so even the first rest must not lead to a step.
        idling.Dispose();

        battle.Step(60 * 3);

        Assert.DoesNotContain(battle.Played(battle.Player), stepMotions.Contains);
    }

    public void Dispose() => battle.Dispose();
}
