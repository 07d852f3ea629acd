using System.Numerics;
using Engine.Drawing;

namespace Engine.Tests.Drawing;

public sealed class QuadFanTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(8, 3)] // a quad cut by all four edges of a rectangle: six triangles
    public void The_quads_of_a_fan_cover_a_convex_polygon_exactly_once(int vertices, int quads)
    {
        // A regular polygon on the unit circle: its area is n/2 · sin(2π/n).
        var points = Enumerable.Range(0, vertices)
            .Select(i => new Vector2(MathF.Cos(2 * MathF.PI * i / vertices), MathF.Sin(2 * MathF.PI * i / vertices)))
            .ToArray();

        Assert.Equal(quads, QuadFan.Quads(vertices));
        var covered = 0f;
        for (var q = 0; q < quads; q++)
        {
            var corners = Enumerable.Range(0, 4).Select(c => points[QuadFan.Corner(q, c, vertices)]).ToArray();
            // A batch quad is drawn as the triangles 0-1-2 and 0-2-3.
            covered += Triangle(corners[0], corners[1], corners[2]) + Triangle(corners[0], corners[2], corners[3]);
        }
        Assert.Equal(vertices / 2f * MathF.Sin(2 * MathF.PI / vertices), covered, 4);
    }

    private static float Triangle(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
}
