using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> of its object in world space, as textured quads seen through each camera
/// that draws its layer, and reports what it covers. Headless runs keep the bounds without drawing.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private readonly List<SkeletonQuad> quads = [];

    public Color Color { get; set; } = Color.White;

    /// <summary>The world-space box around the attachments shown now; an empty box at the object when nothing shows.</summary>
    public SkeletonBounds Bounds
    {
        get
        {
            Collect();
            if (quads.Count == 0)
            {
                return new SkeletonBounds(Transform.Position, Transform.Position);
            }
            var matrix = Transform.LocalToWorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var quad in quads)
            {
                for (var i = 0; i < 4; i++)
                {
                    var point = Vector3.Transform(new Vector3(quad.Corners[i], 0f), matrix);
                    min = Vector3.Min(min, point);
                    max = Vector3.Max(max, point);
                }
            }
            return new SkeletonBounds(min, max);
        }
    }

    protected internal override void Render(CameraView view)
    {
        Collect();
        var matrix = Transform.LocalToWorldMatrix;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var quad in quads)
        {
            for (var i = 0; i < 4; i++)
            {
                corners[i] = Vector3.Transform(new Vector3(quad.Corners[i], 0f), matrix);
            }
            view.DrawQuad(corners, quad.Color * Color, quad.Texture, quad.Region, Material);
        }
    }

    private void Collect()
    {
        quads.Clear();
        GetComponent<SkeletonAnimation>()?.Skeleton?.CollectQuads(quads);
    }
}
