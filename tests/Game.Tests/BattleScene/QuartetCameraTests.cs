/*
 * Checks where the battle's cameras stand, which of them draws and what they hold in view, against
 * a battle stepped frame by frame. The constructor builds a rig on a 60 degree camera, which
 * becomes the rig's Origin, and starts it on the battle's hub. Tests move the fighters with Stand
 * or switch the rig's mode, usually step the battle so the rig can place its cameras again, and
 * then read the cameras. AssertWhollyInBand projects the corners of the drawn figures through
 * Origin to decide whether they are framed. The tests of QuartetCamera.Math use a bare camera and
 * need no step.
 */
using System.Numerics;
using Battle.Controllers;
using Battle.Stage;
using Engine;
using Engine.Rendering;
using Engine.Skeletons;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene;

/// <summary>The battle camera rig over a headless battle: its viewports, the split decision, the glide on the scaled clock and the finishing shot.</summary>
public sealed class QuartetCameraTests : IDisposable
{
    /// <summary>
    /// Built by its initialiser before the constructor body runs, which needs the hub. xUnit makes
    /// a new instance for each test, so no test sees another's fighters or rig.
    /// </summary>
    private readonly BattleRig battle = new();
    private readonly QuartetCamera rig;

    public QuartetCameraTests()
    {
        var camera = new GameObject("StageCamera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        rig = new QuartetCamera(camera);
        rig.Start(battle.Hub);
    }

    [Fact]
    public void The_split_line_lies_a_fraction_right_of_the_middle_and_the_full_camera_covers_the_viewport()
    {
        // The two panes meet without gap or overlap: 0.59765625 + 0.40234375 = 1.
        Assert.Equal(new Rect(0f, 0f, 0.59765625f, 1f), rig.Left.Rect);
        Assert.Equal(new Rect(0.59765625f, 0f, 0.40234375f, 1f), rig.Right.Rect);
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), rig.Full.Rect);
        Assert.Equal("QuartetCamera", rig.GameObject.Name);
        Assert.Same(rig.GameObject.Transform, rig.Origin.Transform.Parent);
    }

    /// <summary>
    /// The distance is signed, enemy minus player: 3.5 splits, 3.49 does not, and an enemy 4 to the
    /// left does not either.
    /// </summary>
    [Theory]
    [InlineData(3.5f, true)]
    [InlineData(3.49f, false)]
    [InlineData(-4f, false)]
    public void The_field_view_splits_the_screen_from_three_and_a_half_apart(float enemyX, bool split)
    {
        Stand(0f, enemyX);

        battle.Step();

        Assert.Equal(split, rig.IsSplit);
        Assert.Equal(!split, rig.Origin.Enabled);
        Assert.Equal(split, rig.Right.Enabled);
    }

    [Theory]
    [InlineData(4.5f, "left", "right")]
    [InlineData(1.5f, "StageCamera", "StageCamera")]
    public void A_fighter_is_seen_through_the_showing_camera_that_holds_it(float enemyX, string playerCamera, string enemyCamera)
    {
        Stand(0f, enemyX);
        battle.Step(2);

        Assert.Equal(playerCamera, rig.ShowingCameraFor(battle.Player.GetFocusPosition()).GameObject.Name);
        Assert.Equal(enemyCamera, rig.ShowingCameraFor(battle.Enemy.GetFocusPosition()).GameObject.Name);
        var onScreen = rig.ShowingCameraFor(battle.Player.GetFocusPosition()).WorldToScreenPoint(battle.Player.GetFocusPosition());
        // While split, the player must fall in the left pane, whose edge at about 0.598 of the
        // width is rounded up to 0.6 here.
        Assert.InRange(onScreen.X, 0f, Engine.UI.Canvas.DesignResolution.X * (rig.IsSplit ? 0.6f : 1f));
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_the_glide_and_the_shake()
    {
        Stand(-0.75f, 0.75f);
        battle.Step(5);
        rig.Shake(2f);
        Stand(-2f, 1f);
        Time.TimeScale = 0f;
        // One frame passes at scale zero before the values are taken, so both samples come from
        // frozen time.
        battle.Step();
        var before = rig.Origin.Transform.Position;
        var shake = rig.ShakePower;

        battle.Step(10);

        Assert.Equal(before, rig.Origin.Transform.Position);
        Assert.Equal(shake, rig.ShakePower);
        // With time running again the camera moves on and the shake fades, which shows that there
        // was still motion left for the zero scale to hold.
        Time.TimeScale = 1f;
        battle.Step(2);
        Assert.NotEqual(before, rig.Origin.Transform.Position);
        Assert.True(rig.ShakePower < shake);
    }

    [Fact]
    public void The_finishing_shot_turns_both_fighters_by_minus_twenty_degrees_and_the_field_view_turns_them_back()
    {
        rig.ChangeMode(QuartetCamera.Mode.Finish);

        // The mode change turns the fighters at once, with no step. Yaw folds the angle into a
        // signed range: 340 gives (340 + 540) % 360 - 180 = -20.
        Assert.Equal(-20f, Yaw(battle.Player.Spine!.Transform), 3);
        Assert.Equal(-20f, Yaw(battle.Enemy.Spine!.Transform), 3);
        Assert.Equal(25f, rig.Origin.FieldOfView);

        rig.ChangeMode(QuartetCamera.Mode.FieldView);

        Assert.Equal(0f, Yaw(battle.Player.Spine.Transform), 3);
        Assert.Equal(60f, rig.Origin.FieldOfView);
    }

    [Fact]
    public void The_finishing_shot_holds_both_figures_whole_inside_its_band_and_keeps_them_as_the_one_struck_is_thrown_back()
    {
        Stand(-0.75f, 0.75f);
        battle.Step();
        var follower = new QuartetCamera(new GameObject("SpineCamera").AddComponent<Camera>());
        follower.Follow(rig);

        rig.ChangeMode(QuartetCamera.Mode.Finish);
        battle.Step();

        AssertWhollyInBand();
        // The skeleton layer's rig draws the fighters through the very view the stage rig placed this frame.
        Assert.Equal(rig.Origin.Transform.Position, follower.Origin.Transform.Position);
        Assert.Equal(rig.Origin.FieldOfView, follower.Origin.FieldOfView);
        // The gap grows from 1.5 to 3.25, and ninety frames give the camera time to catch up
        // before the check.
        Stand(-0.75f, 2.5f);
        battle.Step(90);
        AssertWhollyInBand();
    }

    [Fact]
    public void A_rig_that_follows_draws_through_its_origin_alone_from_the_moment_it_follows_before_the_source_places_again()
    {
        var follower = new QuartetCamera(new GameObject("SpineCamera").AddComponent<Camera>());

        follower.Follow(rig);

        // No step is taken after Follow, so the cameras must already be switched and placed by the
        // call itself.
        Assert.Equal((true, false, false, false), (follower.Origin.Enabled, follower.Left.Enabled, follower.Right.Enabled, follower.Full.Enabled));
        Assert.Equal(rig.Origin.Transform.Position, follower.Origin.Transform.Position);
    }

    [Theory]
    [InlineData(3.2f)]
    [InlineData(-3.2f)]
    public void The_field_view_stands_back_at_once_for_a_figure_flung_away_instead_of_gliding_after_it_out_of_the_frame(float flungTo)
    {
        Stand(-0.75f, 0.75f);
        battle.Step(30);

        Stand(-0.75f, flungTo);
        // Checking after each of the first ten frames matters: a camera that glides could lose the
        // figure early and still pass a check at the end. The band is the whole viewport, since
        // being in the frame is enough here.
        for (var frame = 0; frame < 10; frame++)
        {
            battle.Step();
            AssertWhollyInBand(new Rect(0f, 0f, 1f, 1f));
        }
    }

    [Fact]
    public void A_field_view_zoomed_in_too_close_for_the_figures_backs_away_until_both_stand_whole()
    {
        Stand(-0.75f, 0.75f);
        battle.Step();

        rig.SetShift(1.2f, -0.2f, 0f);
        rig.UpdateImmediate();
        battle.Step();

        AssertWhollyInBand();
    }

    [Fact]
    public void The_closing_shot_on_the_player_backs_away_until_the_player_stands_whole()
    {
        Stand(-0.75f, 0.75f);
        battle.Step();

        rig.ChangeMode(QuartetCamera.Mode.End);
        battle.Step();

        // Naming the player leaves the enemy unchecked, who may fall outside this shot.
        AssertWhollyInBand(battle.Player);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 60f)]
    [InlineData(12f, -20f, -10f, 25f)]
    public void A_whole_view_takes_every_point_into_the_band_from_as_near_as_it_can(float pitch, float yaw, float roll, float fieldOfView)
    {
        var camera = new GameObject("Framing").AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        // CalcWholeView returns a position for the camera as it is turned and zoomed now, so the
        // angles and the field of view are set before the call.
        camera.Transform.LocalEulerAngles = new Vector3(pitch, yaw, roll);
        var band = QuartetCamera.WholeBand;
        Vector3[] points = [new(-1.2f, 0f, -0.1f), new(-0.6f, 1.5f, 0.1f), new(0.4f, 0.1f, 0f), new(1.1f, 1.6f, 0f)];

        camera.Transform.Position = QuartetCamera.Math.CalcWholeView(camera, band, points);

        var seen = points.Select(camera.WorldToViewportPoint).ToList();
        // A point behind the camera can also project into the band, hence the test for a positive
        // depth; the 0.001 allows for rounding.
        Assert.All(seen, point => Assert.True(
            point.Z > 0f && point.X >= band.X - 1e-3f && point.X <= band.Max.X + 1e-3f && point.Y >= band.Y - 1e-3f && point.Y <= band.Max.Y + 1e-3f,
            $"{point} lies outside the band {band}"));
        // As near as it can: a step closer puts a point out of the band.
        camera.Transform.Position += camera.Forward * 0.05f;
        Assert.Contains(points.Select(camera.WorldToViewportPoint), static point =>
            point.X < QuartetCamera.WholeBand.X || point.X > QuartetCamera.WholeBand.Max.X || point.Y < QuartetCamera.WholeBand.Y || point.Y > QuartetCamera.WholeBand.Max.Y);
    }

    [Fact]
    public void Asking_for_the_current_mode_changes_nothing()
    {
        // Both values are marks: a return to the field view sets the angle to 60, as the finishing
        // shot's test shows, so a 44 that survives means the call left the lens alone.
        rig.Origin.FieldOfView = 44f;
        rig.Left.Enabled = true;

        rig.ChangeMode(QuartetCamera.Mode.FieldView);

        Assert.Equal(44f, rig.Origin.FieldOfView);
        Assert.True(rig.Left.Enabled);
    }

    [Fact]
    public void Two_points_two_apart_are_framed_from_just_under_one_unit_behind_and_a_zoom_backs_away_along_the_view()
    {
        var camera = new GameObject("Framing").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        var math = new QuartetCamera.Math();

        // The expected 0.97428 agrees with a 16:9 view: at 60 degrees the half width seen at
        // distance d is d × tan 30° × 16/9 = 1.0264 d, and half the gap, 1, fits at 1 / 1.0264.
        var stand = math.CalcStandPosition(camera, new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f));
        math.Adjustment = new Vector3(0f, 0f, -1f);
        var zoomed = math.CalcStandPosition(camera, new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f));
        // These points lie one behind the other with no width between them, so the result is the
        // nearer point plus the Adjustment still set: (-1, 0, 0) + (0, 0, -1).
        var inside = math.CalcStandPosition(camera, new Vector3(-1f, 0f, 0f), new Vector3(-1f, 0f, 5f));

        Assert.Equal(0f, stand.X, 4);
        Assert.Equal(-0.97428f, stand.Z, 3);
        Assert.Equal(-1.97428f, zoomed.Z, 3);
        Assert.Equal(new Vector3(-1f, 0f, -1f), inside);
    }

    public void Dispose() => battle.Dispose();

    /// <summary>Every corner of the fighters' drawn figures (both unless named) is seen through the origin inside the band a figure is held whole in.</summary>
    private void AssertWhollyInBand(params Fighter[] only) => AssertWhollyInBand(QuartetCamera.WholeBand, only);

    /// <summary>The same inside <paramref name="band"/>.</summary>
    private void AssertWhollyInBand(Rect band, params Fighter[] only)
    {
        foreach (var fighter in only.Length > 0 ? only : [battle.Player, battle.Enemy])
        {
            var bounds = fighter.Spine!.GetComponent<SkeletonRenderer>()!.Bounds;
            // Empty bounds would put all corners on one spot and could pass without framing
            // anything, so a figure of real height is required first.
            Assert.True(bounds.Size.Y > 0.5f, $"{fighter.Spine.GameObject.Name} draws no figure to frame");
            // The three bits of i choose minimum or maximum on X, Y and Z, giving the eight
            // corners: i = 5 is max X, min Y, max Z.
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                var seen = rig.Origin.WorldToViewportPoint(corner);
                Assert.True(seen.X >= band.X - 0.02f && seen.X <= band.Max.X + 0.02f && seen.Y >= band.Y - 0.02f && seen.Y <= band.Max.Y + 0.02f,
                    $"{fighter.Spine.GameObject.Name}'s corner {corner} is seen at {seen}, outside {band}");
            }
        }
    }

    /// <summary>The local turn about the vertical axis, from −180° to 180°.</summary>
    private static float Yaw(Transform transform) => ((transform.LocalEulerAngles.Y + 540f) % 360f) - 180f;

    private void Stand(float playerX, float enemyX)
    {
        battle.Player.Spine!.Transform.Position = new Vector3(playerX, 0f, 0f);
        battle.Enemy.Spine!.Transform.Position = new Vector3(enemyX, 0f, 0f);
    }
}
