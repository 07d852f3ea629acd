namespace Engine.Drawing;

/// <summary>
/// A convex polygon as quads only, so triangles, quads and cut polygons all go into one quad batch: a fan of quads
/// from the first vertex, the last odd triangle as a quad whose last corner repeats (its second half draws nothing).
/// </summary>
internal static class QuadFan
{
    public static int Quads(int vertices) => vertices < 3 ? 0 : (vertices - 1) / 2;

    /// <summary>The polygon vertex at corner 0–3 of quad <paramref name="quad"/>.</summary>
    public static int Corner(int quad, int corner, int vertices) =>
        corner == 0 ? 0 : Math.Min(2 * quad + corner, vertices - 1);
}
