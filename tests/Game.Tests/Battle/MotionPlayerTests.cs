/*
 * Runs MotionPlayer against a real skeleton in a HeadlessWorld that the tests advance by hand at
 * 60 frames a second, so that 0.5 s is 30 frames. Each test builds its figure with Figure,
 * attaches a player and queues motions, then compares the recorded starts and ends, the current
 * track or the object's position with what the clip lengths predict. The constructor collects the
 * log's warnings for the test that counts them.
 */
using System.Numerics;
using Battle.Stage;
using Engine;
using Engine.Skeletons;
using R3;

namespace Game.Tests.Battle;

/// <summary>
/// Motions over a small skeleton of the runtime: "Wait" (1 s), "Short" (0.25 s), "Attack" (0.5 s, "AttackHit" at
/// 0.2 s) and "Walk" (0.5 s, the shadow point walked 0.5 to the right).
/// </summary>
public sealed class MotionPlayerTests : IDisposable
{
    private readonly HeadlessWorld world = new();
    private readonly List<string> warnings = [];

    public MotionPlayerTests() => Log.Written += (level, line) =>
    {
        if (level == LogLevel.Warning)
        {
            warnings.Add(line);
        }
    };

    [Fact]
    public void A_missing_animation_starts_and_ends_at_once_and_the_player_moves_on()
    {
        var figure = Figure();
        using var player = new MotionPlayer(figure);
        player.SetBaseMotion("Wait");
        var log = new List<string>();
        var missing = player.GetMotion("Nowhere");
        missing.OnStart.AddListener(_ => log.Add("start"));
        missing.OnUpdate.AddListener(_ => log.Add("update"));
        missing.OnEnd.AddListener(_ => log.Add("end"));

        // No frame is stepped after this call, so the whole sequence, including the idle taking
        // over, has to happen inside Play.
        player.Play(missing);

        Assert.Equal(["start", "update", "end", "update"], log);
        Assert.True(player.IsBaseMotion.CurrentValue);
        Assert.Equal("Wait", figure.AnimationState!.GetCurrent(0)?.Animation.Name);
    }

    [Fact]
    public void Three_motions_play_in_order_a_cancelable_first_cut_at_once_and_the_idle_starts_afresh_after_the_third()
    {
        var figure = Figure();
        using var player = new MotionPlayer(figure);
        player.SetBaseMotion("Wait");
        // Half a second into the idle, so that a track time under 0.05 s at the end shows that it
        // restarted rather than went on.
        world.Step(30);
        var idle = new List<bool>();
        player.IsBaseMotion.Subscribe(idle.Add);
        var first = player.GetMotion("Short");
        first.IsCancelable = true;
        var second = player.GetMotion("Attack");
        var third = player.GetMotion("Short");
        var order = new List<string>();
        foreach (var (motion, name) in new[] { (first, "first"), (second, "second"), (third, "third") })
        {
            motion.OnStart.AddListener(_ => order.Add(name + " starts"));
            motion.OnEnd.AddListener(_ => order.Add(name + " ends"));
        }

        player.Play(first);
        player.Play(second);
        player.Play(third);
        // The first motion is cut at once, which leaves 30 frames of Attack and 15 of Short. After
        // 44 frames the third still plays, and after 46 it is over.
        world.Step(30 + 14);
        var betweenTheLastTwo = player.IsBaseMotion.CurrentValue;
        world.Step(2);

        Assert.Equal(["first starts", "first ends", "second starts", "second ends", "third starts", "third ends"], order);
        Assert.False(betweenTheLastTwo);
        // Subscribing delivers the current true first. The single false after it shows that the
        // idle never came back between the queued motions.
        Assert.Equal([true, false, true], idle);
        Assert.Equal(("Wait", true), (figure.AnimationState!.GetCurrent(0)?.Animation.Name, figure.AnimationState.GetCurrent(0)!.TrackTime < 0.05f));
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 0)]
    public void A_motion_behind_another_waits_for_its_end_unless_it_may_be_cut_and_a_cut_one_still_ends(bool cancelable, int waited)
    {
        var figure = Figure();
        using var player = new MotionPlayer(figure);
        var attack = player.GetMotion("Attack");
        attack.IsCancelable = cancelable;
        var ended = -1;
        attack.OnEnd.AddListener(_ => ended = Time.FrameCount);
        var next = player.GetMotion("Short");
        var started = -1;
        next.OnStart.AddListener(_ => started = Time.FrameCount);
        var frame = Time.FrameCount;

        player.Play(attack);
        player.Play(next);
        world.Step(40);

        // An uncut Attack lasts 30 frames, while a cancelable one gives way in the very frame of
        // the second Play. End and start must share a frame in both cases, and a leftover -1 would
        // betray an event that never came.
        Assert.Equal((frame + waited, frame + waited), (ended, started));
    }

    [Fact]
    public void A_motion_cut_by_clearing_the_tracks_ends_and_the_next_queued_follows_at_the_frames_end()
    {
        var figure = Figure();
        using var player = new MotionPlayer(figure);
        var attack = player.Play("Attack");
        var next = player.Play("Short");

        // This ends the attack from outside the player. The next motion only starts during the
        // following step, which is why startedAtOnce is read before it.
        figure.AnimationState!.ClearTracks();
        var startedAtOnce = next.IsStarted;
        world.Step();

        Assert.Equal((true, false, true), (attack.IsEnded, startedAtOnce, next.IsStarted));
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, -0.5f)]
    public void A_walk_of_the_shadow_point_moves_the_object_and_a_restart_never_jumps_back(bool mirrored, float walked)
    {
        var figure = Figure();
        figure.GameObject.AddComponent<SkeletonRootMotion>();
        figure.Skeleton!.ScaleX = mirrored ? -1f : 1f;
        using var player = new MotionPlayer(figure);

        player.SetBaseMotion("Walk");
        var path = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            world.Step();
            // Multiplying by the sign turns the leftward walk of the mirrored figure into rising
            // numbers, so the same ranges and order check serve both cases.
            path.Add(figure.Transform.Position.X * Math.Sign(walked));
        }

        // Each pass walks its 0.5 but for the sliver of the frame in which the loop restarts, measured afresh.
        Assert.InRange(path[28], 0.46f, 0.5f);
        Assert.InRange(path[^1], 0.93f, 1f);
        // Sorting changes nothing only if no frame moved the object back, as a loop's restart
        // could.
        Assert.Equal(path.Order(), path);
        // The root is shifted by the opposite of the shadow point, so the distance handed to the
        // object does not show up a second time in the pose.
        Assert.Equal(0f, figure.Skeleton.FindBone("ShadowPoint")!.X + figure.Skeleton.RootBone.X, 4);
    }

    [Fact]
    public void A_skeleton_without_a_shadow_point_gets_no_root_motion_and_one_warning()
    {
        var figure = Figure(withShadow: false);
        var root = figure.GameObject.AddComponent<SkeletonRootMotion>();
        using var player = new MotionPlayer(figure);

        player.SetBaseMotion("Walk");
        world.Step(30);
        // Switching the component off and on gives it a second chance to warn; the filter below
        // must still find exactly one line.
        root.Enabled = false;
        root.Enabled = true;

        Assert.Equal(Vector3.Zero, figure.Transform.Position);
        Assert.Single(warnings, line => line.Contains("ShadowPoint", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_idle_animation_the_last_pose_holds_and_cleared_queues_never_play()
    {
        var figure = Figure();
        using var player = new MotionPlayer(figure);
        var attack = player.Play("Attack");
        var dropped = player.Play("Walk");

        // Drops only the waiting Walk; the Attack under way plays on and ends after 30 of the 40
        // frames.
        player.ClearQueue();
        player.SetBaseMotion("Nowhere");
        world.Step(40);

        Assert.Equal((true, false, true), (attack.IsEnded, dropped.IsStarted, player.IsBaseMotion.CurrentValue));
        // The base motion has no animation to show, so the player counts as idle while the track
        // still holds Attack.
        Assert.Equal("Attack", figure.AnimationState!.GetCurrent(0)?.Animation.Name);
    }

    [Fact]
    public void A_player_whose_skeleton_is_gone_starts_nothing()
    {
        var figure = Figure();
        using var player = new MotionPlayer(figure);
        GameObject.Destroy(figure.GameObject);
        world.Step();

        var motion = player.Play("Attack");

        Assert.False(motion.IsStarted);
    }

    public void Dispose() => world.Dispose();

    /// <summary>A skeleton of a root and a shadow point (or just a root) with the four animations.</summary>
    private static SkeletonAnimation Figure(bool withShadow = true)
    {
        var root = new BoneData(0, "root", null);
        List<BoneData> bones = withShadow ? [root, new BoneData(1, "ShadowPoint", root)] : [root];
        var hit = new EventData("AttackHit");
        // The timeline addresses bone index 1, which exists only with the shadow point; without it
        // Walk keeps its length but moves nothing.
        List<Timeline> walk = withShadow
            ? [new BoneTimeline(1, BoneProperty.Translate, [new TimelineKey<Vector2>(0f, Vector2.Zero), new TimelineKey<Vector2>(0.5f, new Vector2(0.5f, 0f))])]
            : [];
        var data = new SkeletonData("figure", bones, [], [new Skin(SkeletonData.DefaultSkinName)], [hit],
        [
            new SkeletonClip("Wait", 1f, [], []),
            new SkeletonClip("Short", 0.25f, [], []),
            new SkeletonClip("Attack", 0.5f, [], [new SkeletonEvent(hit, 0.2f, 0, 0f, "")]),
            new SkeletonClip("Walk", 0.5f, walk, []),
        ]);
        return SkeletonAnimation.Create(data, parent: null);
    }
}
