using Battle.Stage;
using Engine;
using R3;

namespace Game.Tests.Battle;

/// <summary>Motions by name over a skeleton with fixed lengths and events, and the base motion between them.</summary>
public sealed class MotionPlayerTests : IDisposable
{
    private readonly HeadlessWorld world = new();
    private readonly FakeSkeleton skeleton = new("Fighter", 1f);

    [Fact]
    public void A_motion_plays_over_the_base_motion_raises_its_events_and_hands_back_when_it_completes()
    {
        using var player = new MotionPlayer(skeleton);
        var log = new List<string>();
        player.IsBaseMotion.Subscribe(isBase => log.Add($"base {isBase} @{Time.FrameCount}"));
        player.SetBaseMotion("Wait");
        var attack = player.GetMotion("Attack_Hit");
        attack.OnStart.AddListener(() => log.Add($"start @{Time.FrameCount}"));
        attack.OnEvent.AddListener(name => log.Add($"{name} @{Time.FrameCount}"));
        attack.OnEnd.AddListener(() => log.Add($"end @{Time.FrameCount}"));
        var frame = Time.FrameCount;

        player.Play(attack);
        world.Step(30);

        // 0.2 s is frame 12 and the half-second motion ends at frame 30.
        Assert.Equal([$"base True @{frame}", $"base False @{frame}", $"start @{frame}", $"AttackHit @{frame + 12}", $"end @{frame + 30}", $"base True @{frame + 30}"], log);
        Assert.True(attack.IsEnded);
        Assert.Equal([("Wait", true), ("Attack_Hit", false), ("Wait", true)], skeleton.Played);
    }

    [Fact]
    public void A_second_motion_waits_for_the_first_unless_the_first_may_be_cut_short()
    {
        using var player = new MotionPlayer(skeleton);
        var hit = player.GetMotion("Attack_Hit");
        var damage = player.GetMotion("Damage_Low");
        var step = player.GetMotion("MoveBack_Short");
        step.IsCancelable = true;

        player.Play(hit);
        player.Play(damage);
        world.Step(30);
        Assert.Equal(("Damage_Low", true, false), (skeleton.Playing, hit.IsEnded, damage.IsEnded));

        world.Step(15);
        player.Play(step);
        player.Play(hit);

        Assert.True(step.IsEnded);
        Assert.Equal(["Attack_Hit", "Damage_Low", "MoveBack_Short", "Attack_Hit"], skeleton.Played.Select(p => p.Name));
    }

    [Fact]
    public void A_motion_played_when_another_ends_follows_it_and_the_base_motion_comes_only_after()
    {
        using var player = new MotionPlayer(skeleton);
        player.SetBaseMotion("Wait");
        var thrown = player.GetMotion("Attack_Throw");
        var after = player.GetMotion("Finish_After");
        thrown.OnEnd.AddListener(() => player.Play(after));

        player.Play(thrown);
        world.Step(30);
        Assert.Equal("Finish_After", skeleton.Playing);
        world.Step(60);

        Assert.True(after.IsEnded);
        Assert.Equal(["Wait", "Attack_Throw", "Finish_After", "Wait"], skeleton.Played.Select(p => p.Name));
    }

    [Fact]
    public void Without_a_base_motion_the_last_pose_holds()
    {
        using var player = new MotionPlayer(skeleton);

        player.Play(player.GetMotion("Damage_Low"));
        world.Step(20);

        Assert.True(player.IsBaseMotion.CurrentValue);
        Assert.Equal([("Damage_Low", false)], skeleton.Played);
    }

    [Fact]
    public void A_motion_player_needs_a_skeleton()
    {
        Assert.Throws<ArgumentNullException>(() => new MotionPlayer(null!));
    }

    public void Dispose()
    {
        skeleton.Dispose();
        world.Dispose();
    }
}
