/*
 * Checks the shared look of the user interface: the mesh of rounded rectangles, the sizes and
 * colours the theme gives to text roles, and that each panel style and role has a look. The mesh
 * tests read the vertices straight from a MeshBuilder, while the text test builds a live object
 * and steps the host that is started for each test.
 */
using System.Numerics;
using Common;
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.CommonUI;

public sealed class ThemeTests : IDisposable
{
    private readonly HeadlessHost host = GameWorld.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_rounded_rectangle_stays_inside_its_rect_and_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var mesh = new MeshBuilder();
        var rect = new Rect(10, 20, 200, 60);
        var (top, bottom) = (new Color(1, 0, 0), new Color(0, 0, 1));

        RoundedRectMesh.Add(mesh, rect, 12f, top, bottom);

        Assert.All(mesh.Vertices, v =>
        {
            Assert.InRange(v.Position.X, rect.X - 0.001f, rect.Max.X + 0.001f);
            Assert.InRange(v.Position.Y, rect.Y - 0.001f, rect.Max.Y + 0.001f);
        });
        Assert.Contains(mesh.Vertices, v => MathF.Abs(v.Position.Y - rect.Max.Y) < 0.001f && v.Color == top);
        Assert.Contains(mesh.Vertices, v => MathF.Abs(v.Position.Y - rect.Y) < 0.001f && v.Color == bottom);
        // A vertex exactly on the lower left or upper right corner would mean that corner was not
        // rounded.
        Assert.DoesNotContain(mesh.Vertices, v => v.Position == rect.Min || v.Position == rect.Max);
        Assert.Equal(0, mesh.Indices.Count % 3);
    }

    [Fact]
    public void A_radius_larger_than_the_shape_makes_a_square_a_disc_and_zero_makes_plain_corners()
    {
        var disc = new MeshBuilder();
        RoundedRectMesh.Add(disc, new Rect(0, 0, 40, 40), GameTheme.PillRadius, Color.White, Color.White);
        // The first vertex is the centre of the fan and is skipped. The radius is cut to half the
        // side, so the rest lie 20 from the middle of the 40 by 40 square.
        Assert.All(disc.Vertices.Skip(1), v => Assert.Equal(20f, Vector2.Distance(v.Position, new Vector2(20, 20)), 3));

        var square = new MeshBuilder();
        RoundedRectMesh.Add(square, new Rect(0, 0, 40, 40), 0f, Color.White, Color.White);
        // The order is part of the check: the centre first, then the corners starting from the one
        // at the rectangle's maximum.
        Assert.Equal([new Vector2(20, 20), new Vector2(40, 40), new Vector2(0, 40), new Vector2(0, 0), new Vector2(40, 0)], square.Vertices.Select(v => v.Position));
    }

    [Theory]
    [InlineData(TextRole.Title, true)]
    [InlineData(TextRole.Body, false)]
    public void A_themed_text_takes_its_roles_size_and_colour_and_an_outline_only_where_the_role_has_one(TextRole role, bool outlined)
    {
        var label = GameObject.CreateUI("Label");
        // The label stays inactive until the role is set, so that activation finds the text, the
        // outline and the role complete.
        label.SetActive(false);
        var text = label.AddComponent<Text>();
        label.AddComponent<Outline>();
        label.AddComponent<ThemedText>().Role = role;

        label.SetActive(true);
        host.Step();

        var look = GameTheme.Text(role);
        Assert.Equal((look.FontSize, look.Color), (text.FontSize, text.Color));
        // For a role without an outline the component itself is gone after the step, not merely
        // disabled.
        Assert.Equal(outlined, label.GetComponent<Outline>() is not null);
    }

    [Fact]
    public void Every_panel_style_and_text_role_has_a_look()
    {
        // Walking the enum makes a newly added style or role fail here until the theme covers it.
        Assert.All(Enum.GetValues<PanelStyle>(), style => Assert.True(GameTheme.Panel(style).Top.A > 0f));
        Assert.All(Enum.GetValues<TextRole>(), role => Assert.True(GameTheme.Text(role).FontSize >= 16f));
    }
}
