using System.Numerics;
using Engine.Drawing;
using Engine.Skeletons;
using Engine.UI;

namespace Engine.Tests.Skeletons;

public sealed class SkeletonDrawingTests : EngineTest
{
    private readonly SkeletonData data = SkeletonFixture.Load();
    private readonly RecordingDrawer drawer = new();

    [Fact]
    public void World_figures_draw_by_sorting_order_through_the_projection_mirrored_as_their_skeleton()
    {
        var front = SkeletonAnimation.Create(data, null, name: "Front");
        front.GetComponent<SkeletonRenderer>()!.SortingOrder = 1;
        var back = SkeletonAnimation.Create(data, null, name: "Back");
        back.Skeleton!.ScaleX = -1f;
        back.Skeleton.SetSkin("Left");
        back.Update(0f);
        var hidden = SkeletonAnimation.Create(data, null, name: "Hidden");
        hidden.GetComponent<SkeletonRenderer>()!.Enabled = false;
        SkeletonDrawing.Projection = new FlatProjection { PixelsPerUnit = 2f, Origin = new Vector2(100f, 10f) };

        SkeletonDrawing.Render(World.Current, drawer);

        // The mirrored back figure first: body, its red half-alpha mark, fist; then the front figure's body and fist.
        Assert.Equal(5, drawer.Quads.Count);
        var body = drawer.Quads[0];
        Assert.Equal([new(120f, 70f), new(120f, 150f), new(80f, 150f), new(80f, 70f)], body.Corners);
        Assert.Equal((new Rect(0, 0, 20, 40), SkeletonFixture.Texture), (body.Region, body.Texture));
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), drawer.Quads[1].Color);
        Assert.Equal(new Rect(0, 40, 4, 4), drawer.Quads[1].Region);
        Assert.Equal([new(80f, 70f), new(80f, 150f), new(120f, 150f), new(120f, 70f)], drawer.Quads[3].Corners);
    }

    [Fact]
    public void A_canvas_figure_draws_in_its_rect_space_faded_by_its_colour()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.Layer = 5;
        var figure = SkeletonGraphic.Create(data, canvas.Transform, scale: 2f);
        figure.GameObject.RectTransform!.AnchoredPosition = new Vector2(0f, -300f);
        figure.GetComponent<SkeletonGraphic>()!.Color = Color.White.WithAlpha(0.5f);
        Step();

        UIRenderer.Render(World.Current, drawer);

        var body = drawer.Quads[0];
        Assert.Equal([new(620f, 120f), new(620f, 200f), new(660f, 200f), new(660f, 120f)], body.Corners);
        Assert.Equal(0.5f, body.Color.A);
        Assert.Equal(5, figure.GameObject.Layer);
        Assert.Empty(SkeletonDrawing.Renderers);
    }

    private sealed class RecordingDrawer : IUIDrawer
    {
        public List<(Vector2[] Corners, Color Color, Texture? Texture, Rect Region)> Quads { get; } = [];

        public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color, Texture? texture, Rect textureRect, Material? material) =>
            Quads.Add((corners.ToArray(), color, texture, textureRect));

        public void DrawTriangles(ReadOnlySpan<UIVertex> vertices, ReadOnlySpan<int> indices, Texture? texture, Material? material)
        {
        }

        public void DrawGlyphs(Engine.Text.Font font, ReadOnlySpan<TextQuad> quads, Material? material)
        {
        }

        public void SetClipRect(Rect? screenRect)
        {
        }
    }
}
