/*
 * Drives a TalkEffectList by hand, without a scene: effects are added to one target object, Run or
 * a direct EffectUpdate advances them by fixed frames, and the tests read the target's place,
 * colour or alpha and the list's Count. Durations are in milliseconds while EffectUpdate takes
 * seconds, so 1000 ms makes 60 frames. Count falling to 0 shows that an effect has ended and left
 * the list, and counters in the actions show whether its ending was reported.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using EventTalk;
using Navigation;
using static EventTalk.EventTalkScene;

namespace Game.Tests.Talk;

/// <summary>The animated effect values advanced a frame at a time on the fixed clock of 1/60 s.</summary>
public sealed class TalkEffectListTests : WorldTest
{
    private const float Frame = 1f / 60f;
    private readonly TalkEffectList list = new();
    private readonly GameObject target;

    public TalkEffectListTests() => target = new GameObject("Target");

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            list.EffectUpdate(Frame);
        }
    }

    /// <summary>
    /// Taken from the enum itself, so a kind added there is tested for zero duration as well.
    /// </summary>
    public static TheoryData<TalkEffectType> Kinds => new(Enum.GetValues<TalkEffectType>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_zero_duration_completes_in_its_first_frame_and_runs_its_action(TalkEffectType kind)
    {
        target.Transform.LocalPosition = new Vector3(5f, 6f, 0f);
        var done = 0;
        list.SetAddEffectValList(new EffectVal(target, kind, new Vector3(5f, 6f, 0f), new Vector3(1f, 2f, 0f), 0f, () => done++), false);

        Run(1);

        // The action must have run once and the entry must be gone after the same single update.
        Assert.Equal((1, 0), (done, list.Count));
        if (kind is TalkEffectType.moveRound or TalkEffectType.move)
        {
            Assert.Equal(new Vector3(5f, 6f, 0f), target.Transform.LocalPosition); // back at its start; a move of no time moves nothing
        }
    }

    [Fact]
    public void A_round_move_goes_out_to_its_offset_by_half_time_and_back_to_its_start()
    {
        // Out and back share the 60 frames: at frame 30 the object stands at the full 60, and at
        // frame 45, half of the way back, at 30.
        list.SetMoveRound(target, new Vector3(60f, 0f, 0f), 1000f, null);

        Run(30);
        Assert.Equal(60f, target.Transform.LocalPosition.X, 3);
        Run(15);
        Assert.Equal(30f, target.Transform.LocalPosition.X, 3);
        Run(16); // the sixtieth share of a second in float32 may leave a sliver of time for one frame more
        Assert.Equal(0f, target.Transform.LocalPosition.X, 3);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void A_turn_from_350_to_370_passes_359_then_wraps_to_0_and_ends_at_10()
    {
        target.Transform.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        // 20 degrees over 120 frames is a sixth of a degree a frame on average, so the windows
        // checked below are wide enough for some frame to fall into each. The target angle 370 is
        // given past the full circle to make the turn go forward through 0 instead of back by 340
        // degrees.
        list.SetAddEffectValList(new EffectVal(target, TalkEffectType.rotate, new Vector3(0f, 0f, 350f), new Vector3(0f, 0f, 370f), 2000f, null), true);
        var seen = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            list.EffectUpdate(Frame);
            seen.Add(Normalised(target.Transform.LocalEulerAngles.Z));
        }

        Assert.Contains(seen, z => z is > 358.9f and < 359.5f);
        Assert.Contains(seen, z => z is > 0f and < 1f);
        Assert.All(seen, z => Assert.InRange(z, 0f, 360f));
        Assert.Equal(10f, seen[^1], 2);
    }

    [Fact]
    public void Two_moves_one_after_the_other_first_put_the_object_at_the_first_target_then_go_on_from_there()
    {
        list.SetMove(target, new Vector3(100f, 0f, 0f), 1000f, null);
        Run(10);
        // The first move has had 10 of its 60 frames. Starting the second one ends it at once at
        // (100, 0), before any further update, so the second has 50 to go in Y and nothing in X.
        list.SetMove(target, new Vector3(100f, 50f, 0f), 500f, null);
        Assert.Equal(new Vector3(100f, 0f, 0f), target.Transform.LocalPosition);

        Run(30);

        Assert.Equal(100f, target.Transform.LocalPosition.X, 3);
        Assert.Equal(50f, target.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Moves_of_two_kinds_on_one_object_add_up()
    {
        list.SetMove(target, new Vector3(90f, 0f, 0f), 500f, null);
        // Both effects run for the same 30 frames. If either wrote a whole position instead of
        // adding its own share, the other's axis would be lost.
        list.SetAddEffectValList(new EffectVal(target, TalkEffectType.move, Vector3.Zero, new Vector3(0f, 30f, 0f), 500f, null), false);

        Run(30);

        Assert.Equal(90f, target.Transform.LocalPosition.X, 3);
        Assert.Equal(30f, target.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_looping_shake_replaced_by_another_puts_the_object_back_first_and_a_plain_shake_ends_where_it_began()
    {
        target.Transform.LocalPosition = new Vector3(10f, 10f, 0f);
        list.SetShake(target, 40f, 40f, 200f, loop: true);
        // A round of 200 ms is 12 frames, so 50 frames take the shake into its fifth round and
        // leave it away from its start.
        Run(50);
        Assert.Equal(1, list.Count); // a looping shake never ends by itself
        Assert.NotEqual(new Vector3(10f, 10f, 0f), target.Transform.LocalPosition);

        list.SetShake(target, 40f, 40f, 200f, loop: true);
        Assert.Equal(1, list.Count);
        // Without the return to (10, 10), the new shake would take a displaced point as its centre
        // and the object would drift with each replacement.
        Assert.Equal(new Vector3(10f, 10f, 0f), target.Transform.LocalPosition);

        Run(7);
        var shaken = target.Transform.LocalPosition;
        list.SetShake(target, 20f, 0f, 300f, loop: false); // replaces the looping one silently, from where it stands
        // 300 ms is 18 frames. The resting place is now the point the object had when this shake
        // began, not (10, 10).
        Run(18);
        Assert.Equal(0, list.Count);
        Assert.Equal(shaken, target.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(TalkEffectType.inQuart, 0.6782)] // sin 42.5° / sin 85° = 0.67559 / 0.99619
    [InlineData(TalkEffectType.outQuart, 0.3218)] // 1 − sin 42.5° / sin 85° read the other way: 1 − 0.67559 / 0.99619
    public void The_in_and_out_curves_at_half_time_stand_where_the_sine_of_85_degrees_puts_them(TalkEffectType kind, double share)
    {
        // The entry is asked for its curve points directly and never joins the list. A path of 100
        // along X makes the result read as a percentage of the way.
        var entry = new EffectVal(target, kind, Vector3.Zero, new Vector3(100f, 0f, 0f), 1000f, null);

        var point = kind == TalkEffectType.inQuart ? entry.GetInPosCurve(0.5f) : entry.GetOutPosCurve(0.5f);

        Assert.Equal(share * 100, point.X, 1);
    }

    [Theory]
    [InlineData(TalkEffectType.move, 100f, 0f)]
    [InlineData(TalkEffectType.moveRound, 0f, 0f)]
    [InlineData(TalkEffectType.shake, 0f, 0f)]
    public void A_forced_end_puts_the_object_at_its_final_place_and_runs_the_action(TalkEffectType kind, float x, float y)
    {
        var done = 0;
        // The effect is cut off after 20 of its 60 frames. A move then jumps to its target, while
        // a round move and a shake, which finish where they began, go back to 0.
        list.SetAddEffectValList(new EffectVal(target, kind, Vector3.Zero, new Vector3(100f, 0f, 0f), 1000f, () => done++) { StartValue = 30f, EndValue = 30f }, false);
        Run(20);

        Assert.True(list.SetSameEffectForcedEnd(target, kind));

        Assert.Equal(new Vector3(x, y, 0f), target.Transform.LocalPosition);
        Assert.Equal((1, 0), (done, list.Count));
    }

    [Fact]
    public void A_forced_end_of_a_curve_destroys_the_object_and_fades_are_left_to_their_own_ending_with_a_warning()
    {
        var warnings = new List<string>();
        Log.Written += (level, line) => warnings.Add(line);
        target.AddComponent<Image>();
        list.SetAddEffectValList(new EffectVal(target, TalkEffectType.inQuart, Vector3.Zero, Vector3.One, 1000f, null), false);
        list.SetAddEffectValList(new EffectVal(target, TalkEffectType.fadeColor, Color.White, Color.Black, 1000f, null), false);

        // The fade has to be tried first, because ending the curve destroys the target. The
        // refusal returns false and leaves the fade in the list, which is the one entry counted at
        // the end.
        Assert.False(list.SetSameEffectForcedEnd(target, TalkEffectType.fadeColor));
        Assert.True(list.SetSameEffectForcedEnd(target, TalkEffectType.inQuart));

        Assert.True(target.IsDestroyed);
        Assert.Equal(1, list.Count);
        Assert.Contains("Eventtalkscene SetEffectCancel() 次のものは専用関数を使用してください。:fadeColor", warnings);
    }

    [Fact]
    public void A_wait_held_by_an_outside_stop_never_ends_and_runs_its_full_length_once_released()
    {
        var context = new EventTalkSceneContext { AddSceneFlag = true };
        context.SetOutsideStop(true, true);
        var done = 0;
        list.SetAddEffectValList(new EffectVal(target, TalkEffectType.wait, Vector3.Zero, Vector3.Zero, 100f, () => done++) { Context = context }, false);

        // Ten seconds of held frames must not count towards the 100 ms. If they did, the action
        // would run right after the release instead of in the seventh frame.
        Run(600);
        Assert.Equal(0, done);

        context.SetOutsideStopEnd();
        Run(6);
        Assert.Equal(0, done);
        Run(1);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Fades_add_their_frame_s_share_so_a_colour_and_a_group_s_alpha_reach_half_way_at_half_time()
    {
        var image = target.AddComponent<Image>();
        var group = target.AddComponent<CanvasGroup>();
        list.SetAddEffectValList(new EffectVal(target, TalkEffectType.fadeColor, Color.White, new Color(0f, 0f, 0f, 1f), 500f, null), false);
        list.SetAddEffectValList(new EffectVal(target, TalkEffectType.fadeAlpha, Color.White, Color.White, 500f, null) { StartValue = 1f, EndValue = 0f }, false);

        // 15 of the 30 frames take red from 1 to 0.5 and the group's alpha from 1 to 0.5. The
        // colour's own alpha is 1 at both ends and must not change.
        Run(15);

        Assert.Equal(0.5f, image.Color.R, 3);
        Assert.Equal(1f, image.Color.A, 3);
        Assert.Equal(0.5f, group.Alpha, 3);
    }

    [Fact]
    public void Letting_go_of_an_object_ends_its_fade_at_the_target_without_its_action_and_stops_its_move_where_it_stands()
    {
        var image = target.AddComponent<Image>();
        var actions = 0;
        list.SetAddEffectValList(new EffectVal(target, TalkEffectType.fadeColor, Color.White, Color.Black, 500f, () => actions++), false);
        list.SetMove(target, new Vector3(100f, 0f, 0f), 1000f, () => actions++);
        Run(6);
        var stoodAt = target.Transform.LocalPosition;

        list.ReleaseSameObjEffect(target);
        // One more update after the release shows that neither effect goes on: the fade already
        // stands at black, the move stays at stoodAt, and no action is called late.
        Run(1);

        Assert.Equal((Color.Black, stoodAt, 0, 0), (image.Color, target.Transform.LocalPosition, actions, list.Count));
    }

    /// <summary>
    /// Brings an angle into 0 up to but not including 360, whichever way the transform reports it:
    /// 370 gives 10, and -10 gives 350. Adding 360 before the second remainder is what handles
    /// negative angles.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
