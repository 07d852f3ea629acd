using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// One burst of the tap effect: a ring that widens and fades with sparks flying out, on real time so it runs while
/// the game's time is stopped. <see cref="Emit"/> starts it again from the beginning.
/// </summary>
public sealed class TapBurst : MeshGraphic
{
    public const float Seconds = 0.35f;
    private const int RingSegments = 32;

    private float age = Seconds;

    /// <summary>How many sparks one burst throws.</summary>
    public int Sparks { get; set; } = 8;

    public bool IsPlaying => age < Seconds;

    public void Emit()
    {
        age = 0f;
        SetVerticesDirty();
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }
        age = Math.Min(Seconds, age + Time.UnscaledDeltaTime);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        if (!IsPlaying)
        {
            return;
        }
        var t = age / Seconds;
        var fade = 1f - t;
        var center = RectTransform.Rect.Center;
        var reach = Math.Min(RectTransform.Rect.Width, RectTransform.Rect.Height) / 2f;
        var color = GameTheme.Accent with { A = fade };
        var radius = reach * (0.25f + 0.75f * t);
        RingMesh.Add(mesh, center, radius, radius - (3f * fade + 1f), 1f, RingSegments, _ => color);
        for (var i = 0; i < Sparks; i++)
        {
            var angle = MathF.Tau * i / Sparks + 0.4f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var at = center + direction * reach * (0.35f + 0.9f * t);
            var size = 3.5f * fade + 0.5f;
            var a = mesh.AddVertex(at + new Vector2(-size, 0f), Color.White with { A = fade });
            var b = mesh.AddVertex(at + new Vector2(0f, size), Color.White with { A = fade });
            var c = mesh.AddVertex(at + new Vector2(size, 0f), Color.White with { A = fade });
            var d = mesh.AddVertex(at + new Vector2(0f, -size), Color.White with { A = fade });
            mesh.AddQuad(a, b, c, d);
        }
    }
}
