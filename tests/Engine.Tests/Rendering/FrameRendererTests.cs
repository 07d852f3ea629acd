/*
 * Renders small scenes through FrameRenderer into a RecordingDevice and checks the calls and quads
 * it logs, in order. The helpers at the end build cameras, sprites and canvases; a test then steps
 * the world where canvases need laying out, renders, and compares the log. Texture names identify
 * sprites and colours identify interface images. The cases cover draw order, culling, perspective,
 * trimming at the near plane, image effects, canvas sorting, pointer hits and a renderer that
 * throws.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class FrameRendererTests : EngineTest
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the log starts empty. Within one
    /// test it builds up over several renders.
    /// </summary>
    private readonly RecordingDevice device = new();

    [Fact]
    public void Cameras_draw_by_depth_only_the_layers_they_cull_and_overlay_canvases_come_last()
    {
        // Front is created before Back but has the higher depth, so the expected log also shows
        // that creation order does not decide.
        var front = NewCamera("Front", depth: 1f, "Fighters");
        front.ClearFlags = CameraClearFlags.Depth;
        NewCamera("Back", depth: 0f, "Stage");
        Sprite("Floor", "Stage");
        Sprite("Hero", "Fighters");
        // Neither camera's mask holds the Effects layer, so no quad for Spark may appear.
        Sprite("Spark", "Effects");
        var overlay = GameObject.CreateUI("Overlay");
        overlay.AddComponent<Canvas>();
        DefaultControls.CreateImage(overlay.Transform, "Cover", Color.Black, new Vector2(10f, 10f));
        Step();

        FrameRenderer.Render(World.Current, device);

        // Back clears to its colour and draws; Front clears depth alone, so no second colour clear
        // is logged and the floor stays visible under the hero. The last target switch belongs to
        // the overlay canvases.
        Assert.Equal(["target frame", "clear 0 0 1280 720 #1a1a1fff", "quad Floor", "target frame", "quad Hero", "target frame", "quad #000000ff"], device.Calls);
    }

    [Fact]
    public void Within_a_camera_renderers_sort_by_sorting_layer_then_order_then_distance_then_arrival()
    {
        var camera = NewCamera("Stage", depth: 0f);
        Sprite("OnTop", "Default").SortingLayerName = "UI";
        Sprite("Near", "Default", z: -2f);
        var far = Sprite("Far", "Default", z: 3f);
        var ordered = Sprite("Ordered", "Default", z: -5f);
        ordered.SortingOrder = 1;
        Sprite("Twin", "Default", z: 3f);
        var background = Sprite("Sky", "Default", z: -9f);
        background.SortingLayerName = "Background";

        // Sorting layers go Background, Default, UI. Within Default, order 0 comes before
        // Ordered's 1, and equal orders draw from far to near: with the camera at z = −10, Far and
        // Twin are 13 away and Near is 8. Far precedes Twin because it was created first.
        Assert.Equal(["Sky", "Far", "Twin", "Near", "Ordered", "OnTop"], FrameRenderer.Visible(camera).Select(r => r.Name));
        Assert.Throws<ArgumentException>(() => far.SortingLayerName = "Nowhere");
        // A refused name must leave the earlier value in place.
        Assert.Equal("Default", far.SortingLayerName);
    }

    [Fact]
    public void A_perspective_camera_draws_a_figure_quad_smaller_farther_away_and_leaves_out_what_is_behind_it()
    {
        var camera = NewCamera("Stage", depth: 0f);
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        Sprite("Near", "Default", z: 0f);
        Sprite("Far", "Default", z: 5f);
        Sprite("Behind", "Default", z: -6f);

        FrameRenderer.Render(World.Current, device);

        // The farther quad comes first so that nearer ones paint over it. Behind sits at z = −6,
        // one unit behind the camera, and yields no quad.
        Assert.Equal(["Far", "Near"], device.Quads.Select(q => q.Texture!.Name));
        // One unit 5 units ahead spans 1 / (2 × 5 × tan 30°) of the 720-point height: 124.708 points; 10 ahead, half that.
        Assert.Equal(124.708f, device.Quads[1].Corners[1].Y - device.Quads[1].Corners[0].Y, 2);
        // Corners 0 and 1 share the left edge, bottom and top, so their Y difference is the quad's
        // height on screen.
        Assert.Equal(62.354f, device.Quads[0].Corners[1].Y - device.Quads[0].Corners[0].Y, 2);
        // The near quad is centred on (640, 360), so its lower left corner lies half of 124.708
        // away on each axis.
        Assert.Equal(new Vector2(640f - 62.354f, 360f - 62.354f), device.Quads[1].Corners[0], new PointComparer());
    }

    [Fact]
    public void A_floor_reaching_behind_the_camera_is_drawn_in_the_pieces_ahead_of_it()
    {
        var camera = NewCamera("Stage", depth: 0f);
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        // Ten units deep under the camera, from five behind it to five ahead.
        var floor = Sprite("Floor", "Default", z: -5f);
        floor.Transform.Position = new Vector3(0f, -1f, -5f);
        // A quarter turn about X lays the upright quad flat, so its height of 10 becomes depth
        // along Z.
        floor.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        floor.Transform.LocalScale = new Vector3(10f, 10f, 1f);

        FrameRenderer.Render(World.Current, device);

        Assert.NotEmpty(device.Quads);
        // A quad with corners on both sides of the camera cannot be projected whole, so it is
        // split, and the count is held against a 16 by 16 grid. A corner behind the camera would
        // be mirrored above the horizon, which lies at 360 for a level camera; the check after
        // this one catches that.
        Assert.True(device.Quads.Count < 16 * 16, "The pieces behind the camera are left out.");
        // Every piece drawn lies below the horizon, in front of the camera.
        Assert.All(device.Quads, quad => Assert.All(quad.Corners, corner => Assert.True(corner.Y <= 360.01f, $"{corner}")));
    }

    [Fact]
    public void A_floor_the_camera_stands_just_above_is_trimmed_at_the_near_plane_and_reaches_the_bottom_of_the_view()
    {
        var camera = NewCamera("Stage", depth: 0f);
        camera.Transform.Position = new Vector3(0f, 0f, -5f);
        // The near plane must lie closer than the 0.17 at which the view meets the floor, or
        // trimming there would itself leave a gap at the bottom.
        camera.NearClipPlane = 0.02f;
        // A tenth of a unit under the camera, from five behind it to five ahead: the bottom edge of the view meets
        // the floor 0.17 ahead, inside the row of pieces the camera stands at the edge of.
        var floor = Sprite("Floor", "Default", z: -5f);
        floor.Transform.Position = new Vector3(0f, -0.1f, -5f);
        floor.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        floor.Transform.LocalScale = new Vector3(10f, 10f, 1f);

        FrameRenderer.Render(World.Current, device);

        // Sixteen rows over 10 units are 0.625 deep each. Dropping the whole row at the camera
        // would start the floor 0.625 ahead, at about 360 − 0.1 / 0.625 × 623.5 = 260, well above
        // the bottom. Trimmed at 0.02 ahead, it reaches far below 0.
        Assert.True(device.Quads.Min(quad => quad.Corners.Min(corner => corner.Y)) <= 0f, "The floor stops short of the bottom of the view.");
        Assert.All(device.Quads, quad => Assert.All(quad.Corners, corner => Assert.True(corner.Y <= 360.01f, $"{corner}")));
    }

    [Fact]
    public void A_blurred_camera_draws_into_a_copy_blurs_it_into_the_frame_and_the_overlay_camera_after_it_stays_sharp()
    {
        var talk = NewCamera("Talk", depth: 0f, "UI");
        var blur = talk.GameObject.AddComponent<BlurEffect>();
        blur.BlurSize = 9f;
        var sharp = NewCamera("NotBlurCamera", depth: 1f, "OverlayUI");
        // Clearing depth alone keeps the blurred picture under what this camera draws.
        sharp.ClearFlags = CameraClearFlags.Depth;
        CameraCanvas("Background", talk, "UI", Color.Red);
        CameraCanvas("Messages", sharp, "OverlayUI", Color.Blue);
        Step();

        FrameRenderer.Render(World.Current, device);

        // The value of 9 set above is cut down to the upper limit instead of being refused.
        Assert.Equal(BlurEffect.MaxBlurSize, blur.BlurSize);
        // The frame is first copied into a working texture so that the camera draws over what is
        // already there. The result is halved in size, blurred across and down twice, and written
        // back to the frame. Sharp then draws straight into the frame, after the blur, which is
        // why its blue image stays crisp. The closing target switch is the overlay pass, logged
        // even without an overlay canvas.
        Assert.Equal(
        [
            "blit frame > 1280x720", "target 1280x720", "clear 0 0 1280 720 #1a1a1fff", "quad #ff0000ff",
            "blit 1280x720 > 640x360",
            "blit 640x360 > 640x360 blur across", "blit 640x360 > 640x360 blur down",
            "blit 640x360 > 640x360 blur across", "blit 640x360 > 640x360 blur down",
            "blit 640x360 > frame",
            "target frame", "quad #0000ffff", "target frame",
        ], device.Calls);
        // Each texture borrowed for the effect has to be back in the pool once the frame ends, or
        // textures would pile up frame by frame.
        Assert.Equal(0, World.Current.Registry.Get<RenderTexturePool>().LentCount);
    }

    [Fact]
    public void Without_blur_or_when_switched_off_the_picture_reaches_the_frame_unchanged()
    {
        var talk = NewCamera("Talk", depth: 0f);
        var blur = talk.GameObject.AddComponent<BlurEffect>();
        // Negative sizes are raised to 0, as the check after the two renders shows.
        blur.BlurSize = -1f;

        FrameRenderer.Render(World.Current, device);
        blur.Enabled = false;
        FrameRenderer.Render(World.Current, device);

        Assert.Equal(0f, blur.BlurSize);
        // The log holds both renders. With a size of 0 the effect still takes the detour through a
        // copy but makes a single plain blit back; once disabled, the camera draws directly into
        // the frame.
        Assert.Equal(
        [
            "blit frame > 1280x720", "target 1280x720", "clear 0 0 1280 720 #1a1a1fff", "blit 1280x720 > frame", "target frame",
            "target frame", "clear 0 0 1280 720 #1a1a1fff", "target frame",
        ], device.Calls);
    }

    [Fact]
    public void An_image_effect_can_keep_a_copy_of_its_cameras_picture_for_a_material_to_show()
    {
        var camera = NewCamera("Wave", depth: 0f);
        var wave = camera.GameObject.AddComponent<PictureKeeper>();
        // The camera's target has the same size as the kept texture, so the four 320x180 entries
        // in each blit pair look alike and their order tells them apart.
        camera.TargetTexture = new RenderTexture(320, 180);

        FrameRenderer.Render(World.Current, device);

        Assert.Same(wave.Kept, wave.Material.DisplayTexture);
        // The first blit copies the target into the working texture; the two after the clear are
        // PictureKeeper's own, from the source to Kept and from Kept to the destination.
        Assert.Equal(["blit 320x180 > 320x180", "target 320x180", "clear 0 0 320 180 #1a1a1fff", "blit 320x180 > 320x180", "blit 320x180 > 320x180", "target frame"], device.Calls);
        // The same kind of call worked inside OnRenderImage. Here Render has returned, so there is
        // no frame to draw into and the blit is refused.
        Assert.Throws<InvalidOperationException>(() => Graphics.Blit(wave.Kept, null));
    }

    [Fact]
    public void A_camera_canvas_covers_its_cameras_viewport_and_a_canvas_without_a_camera_draws_as_an_overlay()
    {
        var split = NewCamera("Left", depth: 0f);
        // This fraction is exact in binary: 0.59765625 × 1280 = 765, so the sizes can be compared
        // without a tolerance. The centre is then 382.5.
        split.Rect = new Rect(0f, 0f, 0.59765625f, 1f);
        var canvasObject = GameObject.CreateUI("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = split;
        Step();

        var rect = canvasObject.RectTransform!;
        Assert.Equal((new Vector2(765f, 720f), new Vector2(382.5f, 360f)), (rect.SizeDelta, rect.AnchoredPosition));
        canvas.WorldCamera = null;
        Assert.True(canvas.DrawsAsOverlay);
        // Losing the camera makes the canvas an overlay at once, but its rectangle grows to the
        // full screen at the next step.
        Step();
        Assert.Equal(new Vector2(1280f, 720f), rect.SizeDelta);
    }

    [Fact]
    public void Overlay_canvases_sort_by_sorting_layer_before_their_sort_order_and_a_nested_override_takes_its_own_place()
    {
        var high = OverlayCanvas("High", Color.Red, sortOrder: 10);
        var ui = OverlayCanvas("Interface", Color.Green, sortOrder: 0);
        ui.SortingLayerName = "UI";
        var nested = GameObject.CreateUI("Nested", high.Transform);
        var nestedCanvas = nested.AddComponent<Canvas>();
        // With its own sorting switched on, the nested canvas leaves its parent's place and
        // competes with the root canvases.
        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortingLayerName = "UI";
        nestedCanvas.SortOrder = -1;
        DefaultControls.CreateImage(nested.Transform, "Fill", Color.Blue, new Vector2(10f, 10f));
        Step();

        FrameRenderer.Render(World.Current, device);

        // High is in the Default sorting layer, which comes before UI, so its order of 10 does not
        // lift it. Within UI, the nested −1 precedes the 0 of Interface.
        Assert.Equal([Color.Red, Color.Blue, Color.Green], device.Quads.Select(q => q.Color));
        Assert.Throws<ArgumentException>(() => ui.SortingLayerName = "Nowhere");
    }

    [Fact]
    public void A_nested_canvas_that_names_a_camera_of_its_own_is_drawn_by_that_camera_not_its_root_s()
    {
        var back = NewCamera("Back", depth: 0f, "UI");
        var sharp = NewCamera("Sharp", depth: 1f, "OverlayUI");
        var root = CameraCanvas("Picture", back, "UI", Color.Red);
        var lifted = CameraCanvas("Lifted", sharp, "OverlayUI", Color.Blue);
        lifted.Transform.SetParent(root.Transform, worldPositionStays: false);
        lifted.OverrideSorting = true;
        // With its own camera off, the nested canvas must vanish and not fall back to the root's
        // camera.
        sharp.Enabled = false;
        Step();

        FrameRenderer.Render(World.Current, device);
        Assert.Equal([Color.Red], device.Quads.Select(q => q.Color));

        sharp.Enabled = true;
        // Quads pile up over renders; without this the second check would also see the red quad of
        // the first.
        device.Quads.Clear();
        FrameRenderer.Render(World.Current, device);
        Assert.Equal([Color.Red, Color.Blue], device.Quads.Select(q => q.Color));
    }

    [Fact]
    public void Pointers_hit_camera_canvases_in_the_order_they_are_drawn_and_only_while_their_camera_shows_them()
    {
        var back = NewCamera("Back", depth: 0f, "UI");
        var front = NewCamera("Front", depth: 1f, "UI");
        front.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // The high sort order must not help: FrontCanvas wins on the right because its camera has
        // the higher depth and draws later.
        CameraCanvas("BackCanvas", back, "UI", Color.Red).SortOrder = 50;
        CameraCanvas("FrontCanvas", front, "UI", Color.Blue);
        var overlay = OverlayCanvas("Overlay", Color.Green, sortOrder: -5);
        overlay.GameObject.SetActive(false);
        Step();
        Vector2 left = new(320f, 360f), right = new(960f, 360f);

        Assert.Equal(("BackCanvas", "FrontCanvas"), (Hit(left), Hit(right)));
        // No step follows, so the hit test has to read the camera's mask at the moment of the
        // query. With FrontCanvas hidden, the pointer reaches BackCanvas beneath it.
        front.CullingMask = LayerMask.GetMask("OverlayUI");
        Assert.Equal("BackCanvas", Hit(right));
        back.Enabled = false;
        Assert.Null(World.Current.Events.Raycast(left));
        overlay.GameObject.SetActive(true);
        Step();
        Assert.Equal("Overlay", Hit(left));

        // The hit is the image inside a canvas, so the name is taken from the root of its
        // hierarchy. A miss gives null.
        static string? Hit(Vector2 point) => World.Current.Events.Raycast(point)?.Transform.Root.GameObject.Name;
    }

    [Fact]
    public void A_renderer_that_fails_is_logged_and_the_others_still_draw()
    {
        NewCamera("Stage", depth: 0f);
        // The exception has to be caught for each renderer separately, or Hero would be missing
        // from the frame.
        new GameObject("Broken").AddComponent<FailingRenderer>();
        Sprite("Hero", "Default");

        FrameRenderer.Render(World.Current, device);

        Assert.Equal(["Hero"], device.Quads.Select(q => q.Texture!.Name));
        Assert.Contains(Logged, l => l.Level == LogLevel.Error && l.Message.Contains("no picture", StringComparison.Ordinal));
    }

    private static Canvas OverlayCanvas(string name, Color color, int sortOrder)
    {
        var canvasObject = GameObject.CreateUI(name);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        // The image is created without a size and then stretched over its parent, so it covers the
        // canvas whatever its size.
        DefaultControls.CreateImage(canvasObject.Transform, "Fill", color, Vector2.Zero).RectTransform.Stretch();
        return canvas;
    }

    /// <summary>
    /// Without layer names the mask keeps its initial value, which shows the Default layer. The
    /// camera stands at z = −10 so that sprites near the origin lie ahead of it; tests that need
    /// other distances move it afterwards.
    /// </summary>
    private static Camera NewCamera(string name, float depth, params string[] layers)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Depth = depth;
        if (layers.Length > 0)
        {
            camera.CullingMask = LayerMask.GetMask(layers);
        }
        return camera;
    }

    /// <summary>
    /// The layer given here decides which cameras see the sprite and is separate from its sorting
    /// layer. The texture carries the sprite's name so that logged quads can be told apart. At 100
    /// pixels a side, the quad measures one world unit.
    /// </summary>
    private static SpriteRenderer Sprite(string name, string layer, float z = 0f)
    {
        var gameObject = new GameObject(name);
        gameObject.SetLayerRecursively(layer);
        gameObject.Transform.Position = new Vector3(0f, 0f, z);
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(new Texture(100, 100, new byte[100 * 100 * 4]) { Name = name });
        return renderer;
    }

    private static Canvas CameraCanvas(string name, Camera camera, string layer, Color color)
    {
        var canvasObject = GameObject.CreateUI(name);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        DefaultControls.CreateImage(canvasObject.Transform, "Fill", color, Vector2.Zero).RectTransform.Stretch();
        // Setting the layer after the image exists lets it reach the child as well; a camera with
        // a narrow mask needs the image itself to be on a layer it shows.
        canvasObject.SetLayerRecursively(layer);
        return canvas;
    }

    private sealed class FailingRenderer : Renderer
    {
        protected internal override void Render(CameraView view) => throw new InvalidOperationException("no picture");
    }

    private sealed class PictureKeeper : Component, IImageEffect
    {
        public Material Material { get; } = new("wave");

        public RenderTexture Kept { get; } = new(320, 180);

        /// <summary>
        /// Passing the picture on to the destination is the effect's own duty: the renderer adds no
        /// blit after it, so without the second one the camera's picture would go no further than
        /// Kept.
        /// </summary>
        public void OnRenderImage(RenderTexture source, RenderTexture? destination)
        {
            Material.SetTexture(Material.DisplayTextureProperty, Kept);
            Graphics.Blit(source, Kept);
            Graphics.Blit(Kept, destination);
        }
    }

    private sealed class PointComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= 0.01f;

        /// <summary>
        /// A constant keeps the hash in step with the tolerance: two nearly equal points must not
        /// get different codes.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
