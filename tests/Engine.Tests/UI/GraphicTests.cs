/*
 * Checks the geometry that images and custom mesh graphics hand to the drawer. Tests add a graphic
 * to the shared canvas, render it through a recording drawer and inspect the triangles or quads
 * returned. Expected positions assume a rect of 100 by 100 centred on (640, 360), which spans 590
 * to 690 across and 310 to 410 up.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class GraphicTests : EngineTest
{
    private readonly GameObject canvas;

    public GraphicTests() => canvas = UIFixture.Canvas();

    /// <summary>
    /// The amounts are chosen so that the swept share of the angle equals the share of the square's
    /// area. An eighth of a full turn from the bottom middle, for example, ends at a corner and
    /// covers exactly an eighth of the square.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 1, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 3, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 2, 0.5f, 0.5f)]
    public void A_radial_fill_covers_the_part_of_the_rect_its_sweep_reaches(FillMethod method, int origin, float amount, float area)
    {
        Filled(method, origin, amount, clockwise: true);

        var (vertices, indices, _) = RecordingDrawer.Render().Triangles.Single();

        Assert.Equal(area * 100 * 100, Area(vertices, indices), 1);
        // Cutting the shape must not push texture coordinates past the image's edges.
        Assert.All(vertices, v => Assert.InRange(v.UV.X, 0f, 1f));
    }

    /// <summary>
    /// Clockwise from the bottom leads to the left, hence side -1. A quarter turn stays in the
    /// lower half and on one side.
    /// </summary>
    [Theory]
    [InlineData(true, -1)]
    [InlineData(false, 1)]
    public void A_full_turn_from_the_bottom_grows_clockwise_or_counter_clockwise(bool clockwise, int side)
    {
        Filled(FillMethod.Radial360, 0, 0.25f, clockwise);

        var (vertices, _, _) = RecordingDrawer.Render().Triangles.Single();

        var center = new Vector2(640, 360);
        Assert.All(vertices, v => Assert.True(v.Position.Y <= center.Y + 0.001f));
        // Vertices on the vertical centre line have sign 0 and belong to both directions.
        Assert.All(vertices, v => Assert.True(MathF.Sign(v.Position.X - center.X) is 0 || MathF.Sign(v.Position.X - center.X) == side));
    }

    /// <summary>
    /// A fill of 0.4 makes a strip 40 wide or high. Origin 0 starts at the left or bottom, and
    /// origin 1 at the right or top, so a horizontal fill from the right covers 650 to 690.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 590f, 630f, 310f, 410f)]
    [InlineData(FillMethod.Horizontal, 1, 650f, 690f, 310f, 410f)]
    [InlineData(FillMethod.Vertical, 0, 590f, 690f, 310f, 350f)]
    [InlineData(FillMethod.Vertical, 1, 590f, 690f, 370f, 410f)]
    public void A_linear_fill_draws_the_part_next_to_its_origin(FillMethod method, int origin, float left, float right, float bottom, float top)
    {
        Filled(method, origin, 0.4f, clockwise: true);

        var corners = RecordingDrawer.Render().Quads.Single().Corners;

        // Corner 0 is the lower left and corner 2 the upper right, which together fix the whole
        // strip.
        UIAssert.Near(new Vector2(left, bottom), corners[0]);
        UIAssert.Near(new Vector2(right, top), corners[2]);
    }

    [Fact]
    public void A_mesh_graphic_rebuilds_only_when_dirty_or_resized_and_draws_its_coloured_vertices_in_screen_space()
    {
        var chart = GameObject.CreateUI("Chart", canvas.Transform).AddComponent<Triangle>();
        chart.RectTransform.SizeDelta = new Vector2(100, 100);
        chart.Color = new Color(1, 1, 1, 0.5f);

        RecordingDrawer.Render();
        var (vertices, indices, _) = RecordingDrawer.Render().Triangles.Single();
        // Two renders gave one build, so the mesh is kept between frames. Marking it dirty and
        // resizing it below add one build each, which makes three.
        Assert.Equal(1, chart.Builds);
        Assert.Equal([0, 1, 2], indices);
        // The graphic's alpha of 0.5 multiplies the vertex's opaque red, and the local corner is
        // moved to screen space.
        Assert.Equal(new UIVertex(new Vector2(590, 310), new Color(1, 0, 0, 0.5f)), vertices[0]);
        Assert.Equal(new Vector2(690, 310), vertices[2].Position);

        chart.SetVerticesDirty();
        RecordingDrawer.Render();
        chart.RectTransform.SizeDelta = new Vector2(50, 50);
        RecordingDrawer.Render();
        Assert.Equal(3, chart.Builds);
        // The mesh has three vertices, so index 7 is refused when the triangle is added, before
        // any drawing.
        Assert.Throws<ArgumentOutOfRangeException>(() => chart.Mesh.AddTriangle(0, 1, 7));
    }

    [Fact]
    public void Set_native_size_takes_the_sprite_or_texture_size()
    {
        var texture = Texture.Solid(64, 32, Color.White);
        var image = GameObject.CreateUI("Icon", canvas.Transform).AddComponent<Image>();
        image.Sprite = new Sprite(texture, new Rect(0, 0, 16, 8));
        image.SetNativeSize();
        var raw = GameObject.CreateUI("Photo", canvas.Transform).AddComponent<RawImage>();
        raw.Texture = texture;
        raw.UVRect = new Rect(0, 0, 0.5f, 1f);
        raw.SetNativeSize();

        // The sprite's own rect counts, not its 64 by 32 texture. The raw image shows half the
        // texture's width, so it becomes 32 by 32.
        Assert.Equal(new Vector2(16, 8), image.RectTransform.SizeDelta);
        Assert.Equal(new Vector2(32, 32), raw.RectTransform.SizeDelta);
    }

    private void Filled(FillMethod method, int origin, float amount, bool clockwise)
    {
        var image = GameObject.CreateUI("Gauge", canvas.Transform).AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
    }

    /// <summary>
    /// Sums half the cross product of two edges over each index triple. Taking the absolute value
    /// makes winding irrelevant, so both fill directions measure alike, but overlapping triangles
    /// would count twice.
    /// </summary>
    private static float Area(UIVertex[] vertices, int[] indices)
    {
        float area = 0f;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    /// <summary>A red, green and blue triangle over the rect's lower corners and top middle.</summary>
    private sealed class Triangle : MeshGraphic
    {
        public int Builds { get; private set; }

        /// <summary>
        /// Works in the rect's local space and leaves tint and screen position to the drawing step.
        /// The order lower left, top middle, lower right is what the test's vertex indices rely on.
        /// </summary>
        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            Builds++;
            var r = RectTransform.Rect;
            int a = mesh.AddVertex(r.Min, Color.Red);
            int b = mesh.AddVertex(new Vector2(r.Center.X, r.Max.Y), Color.Green);
            int c = mesh.AddVertex(new Vector2(r.Max.X, r.Min.Y), Color.Blue);
            mesh.AddTriangle(a, b, c);
        }
    }
}
