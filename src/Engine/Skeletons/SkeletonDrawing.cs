using System.Numerics;
using Engine.Drawing;

namespace Engine.Skeletons;

/// <summary>
/// Draws the world's enabled <see cref="SkeletonRenderer"/>s, by sorting order then in the order they were enabled,
/// through the world's <see cref="Projection"/> (a <see cref="FlatProjection"/> until a camera installs its own).
/// The window host draws them before the canvases; canvas figures use <see cref="SkeletonGraphic"/>.
/// </summary>
public sealed class SkeletonDrawing
{
    private readonly List<SkeletonRenderer> renderers = [];
    private ISkeletonProjection projection = new FlatProjection();

    public static ISkeletonProjection Projection
    {
        get => Current.projection;
        set => Current.projection = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IReadOnlyList<SkeletonRenderer> Renderers => Current.renderers;

    private static SkeletonDrawing Current => World.Current.Registry.GetOrAdd(() => new SkeletonDrawing());

    public static void Render(World world, IUIDrawer drawer)
    {
        if (!world.Registry.TryGet<SkeletonDrawing>(out var drawing))
        {
            return;
        }
        // A stable sort: equal orders draw in the order the renderers came.
        foreach (var renderer in drawing.renderers.OrderBy(static r => r.SortingOrder))
        {
            renderer.Draw(drawer, drawing.projection);
        }
    }

    /// <summary>Draws quads in skeleton space, each corner mapped to the screen by <paramref name="toScreen"/> and tinted.</summary>
    internal static void DrawQuads(IUIDrawer drawer, List<SkeletonQuad> quads, Func<Vector2, Vector2> toScreen, Color tint)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var quad in quads)
        {
            for (var i = 0; i < 4; i++)
            {
                corners[i] = toScreen(quad.Corners[i]);
            }
            drawer.DrawQuad(corners, quad.Color * tint, quad.Texture, quad.Region, null);
        }
    }

    internal static void Add(SkeletonRenderer renderer) => Current.renderers.Add(renderer);

    internal static void Remove(SkeletonRenderer renderer)
    {
        if (World.IsRunning)
        {
            Current.renderers.Remove(renderer);
        }
    }
}
