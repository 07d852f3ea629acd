/*
 * Renders figures into a RecordingDevice and compares the recorded quads with corners worked out
 * by hand. World figures go through FrameRenderer and a camera, canvas figures through UIRenderer.
 * The expected numbers rest on a 1280 × 720 screen with its centre at (640, 360) and y pointing
 * up. A figure without a skin gives two quads, body then fist; the skins "Left" and "Right" add
 * the mark between them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.Skeletons;

public sealed class SkeletonDrawingTests : EngineTest
{
    private readonly SkeletonData data = SkeletonFixture.Load();
    private readonly RecordingDevice drawer = new();

    [Fact]
    public void World_figures_draw_by_sorting_order_through_the_camera_mirrored_as_their_skeleton()
    {
        var front = SkeletonAnimation.Create(data, null, name: "Front");
        front.GetComponent<SkeletonRenderer>()!.SortingOrder = 1;
        var back = SkeletonAnimation.Create(data, null, name: "Back");
        back.Skeleton!.ScaleX = -1f;
        back.Skeleton.SetSkin("Left");
        // No Step runs before the render, so this is the only update after the flip and the skin
        // change.
        back.Update(0f);
        var hidden = SkeletonAnimation.Create(data, null, name: "Hidden");
        hidden.GetComponent<SkeletonRenderer>()!.Enabled = false;
        // Two screen points a unit, the world origin at the screen point (100, 10).
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 180f;
        // The origin lands at (640 − 270 × 2, 360 − 175 × 2) = (100, 10).
        camera.Transform.Position = new Vector3(270f, 175f, -10f);

        FrameRenderer.Render(World.Current, drawer);

        // The mirrored back figure first: body, its red half-alpha mark, fist; then the front figure's body and fist.
        Assert.Equal(5, drawer.Quads.Count);
        var body = drawer.Quads[0];
        // The body spans x −10..10 and y 30..70, so 80..120 by 70..150 on screen. Mirroring keeps
        // these four points but starts the list at the right edge.
        AssertCorners([new(120f, 70f), new(120f, 150f), new(80f, 150f), new(80f, 70f)], body.Corners);
        Assert.Equal((new Rect(0, 0, 20, 40), SkeletonFixture.Texture), (body.Region, body.Texture));
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), drawer.Quads[1].Color);
        Assert.Equal(new Rect(0, 40, 4, 4), drawer.Quads[1].Region);
        AssertCorners([new(80f, 70f), new(80f, 150f), new(120f, 150f), new(120f, 70f)], drawer.Quads[3].Corners);
    }

    [Fact]
    public void Through_a_perspective_camera_the_farther_figure_draws_first_at_half_the_size_unless_sorted_in_front()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -100f);
        SkeletonAnimation.Create(data, null, name: "Near");
        var far = SkeletonAnimation.Create(data, null, name: "Far");
        far.Transform.Position = new Vector3(0f, 0f, 100f);

        FrameRenderer.Render(World.Current, drawer);

        // Body then fist of each; the body spans x −10..10 and y 30..70, and 100 units ahead a unit is
        // 360 / (100 × tan 30°) = 6.2354 points, 200 units ahead half that.
        Assert.Equal(4, drawer.Quads.Count);
        AssertCorners([new(577.646f, 547.062f), new(577.646f, 796.477f), new(702.354f, 796.477f), new(702.354f, 547.062f)], drawer.Quads[2].Corners);
        AssertCorners([new(608.823f, 453.531f), new(608.823f, 578.239f), new(671.177f, 578.239f), new(671.177f, 453.531f)], drawer.Quads[0].Corners);
        // The sorting order outweighs the distance: the far figure moves from quads 0 and 1 to
        // quads 2 and 3.
        far.GetComponent<SkeletonRenderer>()!.SortingOrder = 1;
        // The device adds to its list on every render, so the first picture must go before the
        // indexes are used again.
        drawer.Quads.Clear();
        FrameRenderer.Render(World.Current, drawer);
        Assert.Equal(608.823f, drawer.Quads[2].Corners[0].X, 2);
    }

    [Fact]
    public void A_canvas_figure_draws_in_its_rect_space_faded_by_its_colour()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        // Set before the figure is created, because the figure is expected to take over its
        // parent's layer.
        canvas.Layer = 5;
        var figure = SkeletonGraphic.Create(data, canvas.Transform, scale: 2f);
        figure.GameObject.RectTransform!.AnchoredPosition = new Vector2(0f, -300f);
        figure.GetComponent<SkeletonGraphic>()!.Color = Color.White.WithAlpha(0.5f);
        Step();

        UIRenderer.Render(World.Current, drawer);

        var body = drawer.Quads[0];
        // The figure's origin is at (640, 360 − 300) = (640, 60). At scale 2 the body reaches 20
        // to each side and from 60 to 140 above it.
        Assert.Equal([new(620f, 120f), new(620f, 200f), new(660f, 200f), new(660f, 120f)], body.Corners);
        Assert.Equal(0.5f, body.Color.A);
        Assert.Equal(5, figure.GameObject.Layer);
        Assert.Null(figure.GetComponent<SkeletonRenderer>());
    }

    /// <summary>
    /// Compares corner by corner in order, so a mirrored quad does not pass for an unmirrored one
    /// although both cover the same area.
    /// </summary>
    private static void AssertCorners(Vector2[] expected, Vector2[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-3f, $"corner {i}: {actual[i]} is not {expected[i]}");
        }
    }
}
