using System.Numerics;
using Engine.Drawing;
using Engine.UI;

namespace Engine.Skeletons;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> of its object on a canvas, in its own space under the canvas (one skeleton unit is
/// one canvas unit before scaling), in the canvas's sibling order; it catches no pointer.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly List<SkeletonQuad> quads = [];

    public SkeletonGraphic() => RaycastTarget = false;

    /// <summary>A new UI object under <paramref name="parent"/> (a canvas or a rect in one) with a skeleton built at <paramref name="scale"/> drawn by a skeleton graphic.</summary>
    public static SkeletonAnimation Create(SkeletonData data, Transform parent, float scale = 1f, string name = "Skeleton")
    {
        var figure = SkeletonAnimation.Attach(GameObject.CreateUI(name), data, parent, scale);
        figure.GameObject.AddComponent<SkeletonGraphic>();
        return figure;
    }

    protected internal override void Draw(IUIDrawer drawer, float alpha)
    {
        quads.Clear();
        GetComponent<SkeletonAnimation>()?.Skeleton?.CollectQuads(quads);
        var matrix = Transform.LocalToWorldMatrix;
        SkeletonDrawing.DrawQuads(drawer, quads, p =>
        {
            var screen = Vector3.Transform(new Vector3(p, 0f), matrix);
            return new Vector2(screen.X, screen.Y);
        }, DrawnColor(Color, alpha));
    }
}
