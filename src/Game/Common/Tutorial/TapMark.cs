using Engine.UI;

namespace Common.Tutorial;

/// <summary>The dark disc ringed in the accent that marks the point to tap under the pointing hand.</summary>
public sealed class TapMark : MeshGraphic
{
    private const int Segments = 48;

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var rect = RectTransform.Rect;
        var radius = Math.Min(rect.Width, rect.Height) / 2f;
        RingMesh.Add(mesh, rect.Center, radius, 0f, 1f, Segments, _ => GameTheme.TapMark);
        RingMesh.Add(mesh, rect.Center, radius, radius - 4f, 1f, Segments, _ => GameTheme.Accent);
    }
}
