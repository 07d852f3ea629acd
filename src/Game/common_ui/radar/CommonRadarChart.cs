using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// A fighter's five stats as a filled pentagon with an outline, one axis per stat; each value is a fraction of its
/// axis (not clamped). The axis ends and colours are layout values; screens set the values and call
/// <see cref="UpdateChart"/>.
/// </summary>
public sealed class CommonRadarChart : MeshGraphic
{
    /// <summary>The outline colour.</summary>
    public Color FrameColor { get; set; } = GameTheme.ChartFrame;

    /// <summary>The fill colour; the graphic's own colour tints fill and outline alike.</summary>
    public Color FillColor { get; set; } = GameTheme.ChartFill;

    /// <summary>The hit-point axis end at value 1, relative to the centre.</summary>
    public Vector2 P1 { get; set; } = new(0f, 100f);

    public Vector2 P2 { get; set; } = new(95f, 31f);

    /// <summary>Speed: below the centre.</summary>
    public Vector2 P3 { get; set; } = new(59f, -81f);

    /// <summary>Mind: below the centre.</summary>
    public Vector2 P4 { get; set; } = new(-59f, -81f);

    public Vector2 P5 { get; set; } = new(-95f, 31f);

    public float HitPoint { get; set; }

    public float Attack { get; set; }

    public float Defense { get; set; }

    public float Speed { get; set; }

    public float Mind { get; set; }

    /// <summary>Redraws the chart from the current values before the next frame is drawn.</summary>
    public void UpdateChart() => SetVerticesDirty();

    protected override void OnPopulateMesh(MeshBuilder mesh) =>
        RadarChartMesh.Build(mesh, [P1, P2, P3, P4, P5], [HitPoint, Attack, Speed, Mind, Defense], FillColor, FrameColor);
}
