using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// A fighter's five stats as a filled pentagon with an outline, one axis per stat. The axis ends and colours are
/// layout values.
/// </summary>
public sealed class CommonRadarChart : FiveStatChart
{
    /// <summary>The outline colour.</summary>
    public Color FrameColor { get; set; } = GameTheme.ChartFrame;

    /// <summary>The fill colour; the graphic's own colour tints fill and outline alike.</summary>
    public Color FillColor { get; set; } = GameTheme.ChartFill;

    protected override void OnPopulateMesh(MeshBuilder mesh) => RadarChartMesh.Build(mesh, Axes, Values, FillColor, FrameColor);
}
