using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// A graphic drawn from a mesh its subclass builds in <see cref="OnPopulateMesh"/> (charts, shapes). The mesh is
/// rebuilt before the next draw after <see cref="SetVerticesDirty"/> or a change of the rect's size; vertex colours
/// are multiplied by <see cref="Graphic.Color"/>.
/// </summary>
public abstract class MeshGraphic : Graphic
{
    private MeshBuilder mesh = new();
    private bool dirty = true;
    private Vector2 builtSize;

    /// <summary>The texture the mesh's texture coordinates point into; none fills with colour.</summary>
    public Texture? Texture { get; set; }

    public bool IsMeshDirty => dirty || builtSize != RectTransform.Size;

    /// <summary>The current mesh, rebuilt first when dirty.</summary>
    public MeshBuilder Mesh
    {
        get
        {
            EnsureMesh();
            return mesh;
        }
    }

    public void SetVerticesDirty() => dirty = true;

    /// <summary>Fills <paramref name="mesh"/> (already cleared) in local space; <see cref="RectTransform.Rect"/> is the area to fill.</summary>
    protected abstract void OnPopulateMesh(MeshBuilder mesh);

    protected internal override void Draw(IUIDrawer drawer, float alpha)
    {
        EnsureMesh();
        var source = mesh.VertexSpan;
        if (source.Length == 0 || mesh.IndexSpan.Length == 0)
        {
            return;
        }
        var matrix = RectTransform.LocalToWorldMatrix;
        var tint = DrawnColor(Color, alpha);
        var vertices = new UIVertex[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            var world = Vector3.Transform(new Vector3(source[i].Position, 0f), matrix);
            vertices[i] = source[i] with { Position = new Vector2(world.X, world.Y), Color = source[i].Color * tint };
        }
        drawer.DrawTriangles(vertices, mesh.IndexSpan, Texture, Material);
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        dirty = true;
    }

    private void EnsureMesh()
    {
        if (!IsMeshDirty)
        {
            return;
        }
        mesh.Clear();
        builtSize = RectTransform.Size;
        dirty = false;
        OnPopulateMesh(mesh);
    }
}
