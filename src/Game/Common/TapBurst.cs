using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// One burst of the tap effect: sparks thrown out from the touch, streaking and fading, on real time so it runs while
/// the game's time is stopped. Neither a ring nor sparks evenly spaced and alike, either of which would pass for the
/// loading indicator: the sparks fly at uneven gaps and to uneven lengths, turned anew at each burst.
/// <see cref="Emit"/> starts it again from the beginning.
/// </summary>
public sealed class TapBurst : MeshGraphic
{
    public const float Seconds = 0.35f;

    /// <summary>The golden ratio's fraction: its multiples spread over 0 to 1 without a pattern the eye picks up.</summary>
    private const float Scatter = 0.618034f;

    private float age = Seconds;
    private float turn;

    /// <summary>How many sparks one burst throws.</summary>
    public int Sparks { get; set; } = 7;

    public bool IsPlaying => age < Seconds;

    public void Emit()
    {
        age = 0f;
        turn = (turn + Scatter) % 1f;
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
            var scatter = (i * Scatter) % 1f;
            var angle = MathF.Tau * (i + (scatter - 0.5f) * 0.8f + turn) / Sparks;
            var length = reach * (0.5f + 0.6f * ((scatter + 0.3f) * 1.7f % 1f));
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-direction.Y, direction.X) * width;
            var tail = center + direction * length * (0.15f + 0.6f * t);
            var head = center + direction * length * (0.35f + 0.9f * t);
            var middle = (tail + head) / 2f;
            var a = mesh.AddVertex(tail, GameTheme.Accent with { A = 0f });
            var b = mesh.AddVertex(middle + side, GameTheme.Accent with { A = fade });
            var c = mesh.AddVertex(head, Color.White with { A = fade });
            var d = mesh.AddVertex(middle - side, GameTheme.Accent with { A = fade });
            mesh.AddQuad(a, b, c, d);
        }
    }
}
