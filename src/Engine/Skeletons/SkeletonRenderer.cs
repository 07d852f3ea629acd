using System.Numerics;
using Engine.Drawing;

namespace Engine.Skeletons;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> of its object in world space (see <see cref="SkeletonDrawing"/>) and
/// reports what it covers. Headless runs keep the bounds without drawing.
/// </summary>
public sealed class SkeletonRenderer : Component
{
    private readonly List<SkeletonQuad> quads = [];

    /// <summary>Higher orders draw later, over lower ones.</summary>
    public int SortingOrder { get; set; }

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

    internal void Draw(IUIDrawer drawer, ISkeletonProjection projection)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        Collect();
        var matrix = Transform.LocalToWorldMatrix;
        SkeletonDrawing.DrawQuads(drawer, quads, p => projection.ToScreen(Vector3.Transform(new Vector3(p, 0f), matrix)), Color);
    }

    protected override void OnEnable() => SkeletonDrawing.Add(this);

    protected override void OnDisable() => SkeletonDrawing.Remove(this);

    private void Collect()
    {
        quads.Clear();
        GetComponent<SkeletonAnimation>()?.Skeleton?.CollectQuads(quads);
    }
}
