/*
 * Checks the camera's mapping between world, viewport, screen and canvas points against values
 * worked out by hand, along with its ordering, copying and range checks. Most cases build a camera
 * through NewCamera, set a few properties and read the results straight back; the canvas case also
 * calls Step first so that the interface is laid out. A camera starts at the origin looking along
 * +Z and fills a 1280 by 720 screen, which is where numbers such as 640, 360 and 16/9 come from.
 * Rounding helpers and tolerance comparers absorb float error.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    [Fact]
    public void A_sixty_degree_camera_on_a_wide_screen_frames_two_points_one_unit_either_side_from_the_worked_apex()
    {
        var camera = NewCamera("Stage");
        camera.FieldOfView = 60f;

        // Viewport points run from 0 to 1, so x = 0 and x = 1 at y = 0.5 are the middles of the
        // left and right edges. The axis passes through (0.5, 0.5).
        var left = camera.ViewportPointToRay(new Vector3(0f, 0.5f, 0f));
        var right = camera.ViewportPointToRay(new Vector3(1f, 0.5f, 0f));

        // tan 30° × 16/9 = 1.02640: the edge rays leave the axis that far sideways per unit ahead.
        Assert.Equal(-1.02640f, left.Direction.X / left.Direction.Z, 4);
        Assert.Equal(1.02640f, right.Direction.X / right.Direction.Z, 4);
        // A ray at mid-height must not tilt, so Y is zero whatever the horizontal angle.
        Assert.Equal(0f, left.Direction.Y, 6);
        // The points (−1, 0, 0) and (1, 0, 0) lie on the edge rays from an apex 1 / 1.02640 behind them.
        var apexZ = -1f / (right.Direction.X / right.Direction.Z);
        Assert.Equal(-0.97428f, apexZ, 4);
        // Moving the camera back to the worked apex puts both points on the view's edges, so they
        // must land on viewport x = 0 and x = 1. The returned Z is the distance ahead of the
        // camera: 0 − (−0.97428).
        camera.Transform.Position = new Vector3(0f, 0f, apexZ);
        Assert.Equal(0f, camera.WorldToViewportPoint(new Vector3(-1f, 0f, 0f)).X, 4);
        Assert.Equal(1f, camera.WorldToViewportPoint(new Vector3(1f, 0f, 0f)).X, 4);
        Assert.Equal(0.97428f, camera.WorldToViewportPoint(new Vector3(1f, 0f, 0f)).Z, 4);
    }

    [Theory]
    [InlineData(60f, 0.57735f)]
    [InlineData(30f, 0.26795f)]
    [InlineData(25f, 0.22169f)]
    [InlineData(90f, 1f)]
    public void The_field_of_view_is_in_degrees_so_narrow_views_stay_upright(float fieldOfView, float halfHeightAtOneUnit)
    {
        var camera = NewCamera("Stage");
        camera.FieldOfView = fieldOfView;

        // The third component is the distance ahead, so at 1 the Y of the top edge is the tangent
        // of half the field of view: 60 gives tan 30° = 0.57735. Taking the angle as radians would
        // give another height.
        var top = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 1f));

        Assert.Equal(halfHeightAtOneUnit, top.Y, 4);
        // The angle is vertical; the half width follows from the aspect, for example 0.57735 × 16
        // / 9 = 1.0264.
        Assert.Equal(halfHeightAtOneUnit * 16f / 9f, camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 1f)).X, 4);
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1280f, 720f)]
    [InlineData(2000, 1000, 111.111f, 0f, 1777.778f, 1000f)]
    [InlineData(1024, 768, 0f, 96f, 1024f, 576f)]
    public void A_viewport_fitted_to_sixteen_by_nine_keeps_the_aspect_on_any_target(int width, int height, float x, float y, float w, float h)
    {
        var camera = NewCamera("Fitted");
        camera.TargetTexture = new RenderTexture(width, height);
        // The largest 16:9 area is centred on the target. At 2000 × 1000 the width is 1000 × 16 /
        // 9 = 1777.778, leaving 111.111 on each side; at 1024 × 768 the height is 576, leaving 96
        // above and below.
        camera.Rect = Letterbox.NormalizedViewport(width, height);

        var pixels = camera.PixelRect;

        Assert.Equal((x, y, w, h), (Round(pixels.X), Round(pixels.Y), Round(pixels.Width), Round(pixels.Height)));
        // The aspect comes from the fitted viewport, not from the target: 2000 × 1000 on its own
        // would be 2.
        Assert.Equal(16f / 9f, camera.Aspect, 4);
        // Screen points include the viewport's offset, so the top right corner lands at x + w, y +
        // h, and the depth of 2 passes through unchanged.
        var corner = camera.ViewportToScreenPoint(new Vector3(1f, 1f, 2f));
        Assert.Equal((Round(x + w), Round(y + h), 2f), (Round(corner.X), Round(corner.Y), corner.Z));
        // The reverse trip must take the offset off again, so the viewport's lower left corner
        // becomes (0, 0). Scaling by 1000 around the rounding keeps three decimals.
        Assert.Equal(new Vector3(0f, 0f, 2f), Vector3.Round(camera.ScreenToViewportPoint(new Vector3(x, y, 2f)) * 1000f) / 1000f);
    }

    public static TheoryData<Vector3> WorldPoints => new()
    {
        new Vector3(0f, 0f, 0f),
        new Vector3(-1.5f, 1.2f, 0.4f),
        new Vector3(2.25f, -0.3f, 3f),
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void A_world_point_goes_to_the_screen_to_a_canvas_point_of_the_interface_camera_and_back(Vector3 world)
    {
        var stage = NewCamera("Stage");
        stage.FieldOfView = 30f;
        // An inset viewport and a camera turned on three axes make sure that a lost offset, aspect
        // or rotation shows up in the round trips.
        stage.Rect = new Rect(0.1f, 0.05f, 0.8f, 0.9f);
        stage.Transform.Position = new Vector3(0.3f, 1.4f, -6f);
        stage.Transform.EulerAngles = new Vector3(8f, -12f, 3f);
        var ui = NewCamera("Interface");
        ui.Orthographic = true;
        ui.Depth = 1f;
        var canvasObject = GameObject.CreateUI("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = ui;
        var panel = GameObject.CreateUI("Panel", canvasObject.Transform).RectTransform!;
        panel.AnchoredPosition = new Vector2(-200f, 100f);
        panel.LocalScale = new Vector3(2f, 2f, 1f);
        // The canvas takes its size from its camera during a step, and the panel's place depends
        // on that size.
        Step();

        var screen = stage.WorldToScreenPoint(world);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, new Vector2(screen.X, screen.Y), ui, out var local));

        var back = panel.TransformPoint(new Vector3(local, 0f));
        Assert.Equal(screen.X, back.X, 3);
        Assert.Equal(screen.Y, back.Y, 3);
        // The panel sits at the screen centre plus its anchored position, (640 − 200, 360 + 100) =
        // (440, 460), and is scaled by 2. Screen point (640, 360) would therefore be local (100,
        // −50).
        Assert.Equal(new Vector2(screen.X - 440f, screen.Y - 460f) / 2f, local, new Vector2Comparer(1e-3f));
        // The depth kept in screen.Z is what lets a flat screen position lead back to one world
        // point.
        Assert.Equal(world, stage.ScreenToWorldPoint(screen), new Vector3Comparer(1e-4f));
        Assert.Equal(world, stage.ViewportToWorldPoint(stage.WorldToViewportPoint(world)), new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector2(screen.X, screen.Y), RectTransformUtility.WorldToScreenPoint(stage, world));
    }

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void A_screen_point_finds_the_point_of_a_rect_in_the_world_under_the_cameras_ray(Vector3 world)
    {
        var stage = NewCamera("Stage");
        stage.Transform.Position = new Vector3(0f, 1f, -8f);
        stage.Transform.EulerAngles = new Vector3(5f, 10f, 0f);
        var board = GameObject.CreateUI("Board").RectTransform!;
        // The board shares the point's Z and is not turned, so the ray meets its plane exactly at
        // the point. Shifting the board by (−1, +0.5) makes the local answer (1, −0.5) for each
        // row of data.
        board.Position = world with { X = world.X - 1f, Y = world.Y + 0.5f };
        var screen = stage.WorldToScreenPoint(world);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(board, new Vector2(screen.X, screen.Y), stage, out var local));

        Assert.Equal(new Vector2(1f, -0.5f), local, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void An_orthographic_camera_shows_its_size_above_and_below_its_centre_and_rays_run_parallel()
    {
        var camera = NewCamera("Flat");
        camera.Orthographic = true;
        camera.OrthographicSize = 3.6f;
        camera.Transform.Position = new Vector3(1f, 2f, -10f);

        // A size of 3.6 is half the height, so 7.2 units fill 720 pixels, 100 a unit. The point is
        // 1 right and 2 above the centre: 640 + 100 and 360 + 200, with depth 10.
        Assert.Equal(new Vector3(740f, 560f, 10f), Vector3.Round(camera.WorldToScreenPoint(new Vector3(2f, 4f, 0f)) * 1000f) / 1000f);
        var ray = camera.ScreenPointToRay(new Vector3(0f, 0f, 0f));
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        // Parallel rays differ in origin, not direction. The lower left pixel starts half a view
        // away, 3.6 × 16 / 9 = 6.4 left and 3.6 down, on the near plane.
        Assert.Equal(new Vector3(1f - 6.4f, 2f - 3.6f, -10f + camera.NearClipPlane), ray.Origin, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_so_and_cameras_draw_by_depth()
    {
        var back = NewCamera("Back");
        back.Depth = 5f;
        var main = NewCamera("Main");
        main.GameObject.Tag = Camera.MainCameraTag;
        main.Depth = -1f;
        var talk = NewCamera("Talk");
        talk.GameObject.Tag = Camera.MainCameraTag;
        talk.Depth = 10f;
        var tie = NewCamera("Tie");
        tie.Depth = 5f;

        Assert.Same(main, Camera.Main);
        // Lower depth draws first. Back and Tie share depth 5 and keep the order in which they
        // were created.
        Assert.Equal(["Main", "Back", "Tie", "Talk"], Camera.AllCameras.Select(c => c.Name));
        main.Enabled = false;
        Assert.Same(talk, Camera.Main);
        // Losing the tag removes a camera from the choice of main camera, but it stays in the
        // drawing list, as the last assertion shows.
        talk.GameObject.Tag = "Untagged";
        Assert.Null(Camera.Main);
        Assert.Equal(["Back", "Tie", "Talk"], Camera.AllCameras.Select(c => c.Name));
    }

    [Fact]
    public void Copying_a_camera_takes_its_settings_and_leaves_its_placement_while_a_clone_keeps_both()
    {
        var source = NewCamera("Source");
        source.FieldOfView = 25f;
        source.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        source.Depth = 3f;
        source.CullingMask = LayerMask.GetMask("Fighters");
        source.ClearFlags = CameraClearFlags.Depth;
        source.Transform.Position = new Vector3(1f, 2f, 3f);
        var copy = NewCamera("Copy");

        // The copy stays at the origin, where its new object started, because placement belongs to
        // the transform and not to the camera's settings.
        copy.CopyFrom(source);
        var clone = GameObject.Instantiate(source.GameObject).GetComponent<Camera>()!;

        Assert.Equal((25f, source.Rect, 3f, 1 << LayerMask.Fighters, CameraClearFlags.Depth), (copy.FieldOfView, copy.Rect, copy.Depth, copy.CullingMask, copy.ClearFlags));
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
        Assert.Equal((25f, new Vector3(1f, 2f, 3f)), (clone.FieldOfView, clone.Transform.Position));
        // A cloned camera must join the list of cameras by itself, or it would exist without being
        // drawn.
        Assert.Contains(clone, Camera.AllCameras);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(-5f)]
    public void A_field_of_view_outside_zero_to_a_half_turn_is_refused(float fieldOfView)
    {
        var camera = NewCamera("Stage");
        // Both bounds are exclusive: 0 would give a view without height, and at 180 the tangent of
        // the half angle has no finite value.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.FieldOfView = fieldOfView);
    }

    private static Camera NewCamera(string name) => new GameObject(name).AddComponent<Camera>();

    /// <summary>
    /// Tuples compare floats exactly, so both sides are brought to three decimals before they meet.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 3);

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
