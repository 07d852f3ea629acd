using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// One burst of the tap effect: sparks thrown out from the touch, streaking and fading, on real time so it runs while
/// the game's time is stopped; no ring, which would pass for the loading indicator. <see cref="Emit"/> starts it again
/// from the beginning.
/// </summary>
public sealed class TapBurst : MeshGraphic
{
    public const float Seconds = 0.35f;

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
        var width = 3.5f * fade + 0.5f;
        for (var i = 0; i < Sparks; i++)
        {
            var angle = MathF.Tau * i / Sparks + 0.4f;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-direction.Y, direction.X) * width;
            var tail = center + direction * reach * (0.15f + 0.6f * t);
            var head = center + direction * reach * (0.35f + 0.9f * t);
            var middle = (tail + head) / 2f;
            var a = mesh.AddVertex(tail, GameTheme.Accent with { A = 0f });
            var b = mesh.AddVertex(middle + side, GameTheme.Accent with { A = fade });
            var c = mesh.AddVertex(head, Color.White with { A = fade });
            var d = mesh.AddVertex(middle - side, GameTheme.Accent with { A = fade });
            mesh.AddQuad(a, b, c, d);
        }
    }
}
