using Common;
using Engine;
using Engine.UI;

namespace CharacterScene;

/// <summary>
/// The fighter screen's five-stat chart: the stat polygon filled in the graphic's colour with a band 4 deep along its
/// inside, and the level-cap outline as a band 2 deep; stats and caps are read and written by stat as well.
/// </summary>
public sealed class StatusChart : FiveStatChart
{
    public const float FrameDepth = 4f;
    public const float LimitDepth = 2f;

    /// <summary>The caps in axis order, as the stats.</summary>
    private readonly float[] limits = new float[5];

    public StatusChart() => Color = GameTheme.ChartFill;

    public Color FrameColor { get; set; } = GameTheme.ChartFrame;

    public Color LimitColor { get; set; } = GameTheme.ChartLimit;

    public float LimitHitPoint { get => limits[0]; set => limits[0] = value; }

    public float LimitAttack { get => limits[1]; set => limits[1] = value; }

    public float LimitSpeed { get => limits[2]; set => limits[2] = value; }

    public float LimitMind { get => limits[3]; set => limits[3] = value; }

    public float LimitDefense { get => limits[4]; set => limits[4] = value; }

    public float this[ItemType stat]
    {
        get => this[AxisOf(stat)];
        set => this[AxisOf(stat)] = value;
    }

    /// <summary>The level-cap fraction of a stat.</summary>
    public float Limit(ItemType stat) => limits[AxisOf(stat)];

    public void SetLimit(ItemType stat, float value) => limits[AxisOf(stat)] = value;

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var axes = Axes;
        mesh.Clear();
        RadarChartMesh.AddFill(mesh, axes, Values, Color);
        RadarChartMesh.CreateLineFrame(mesh, axes, FrameColor, FrameDepth, Values);
        RadarChartMesh.CreateLineFrame(mesh, axes, LimitColor, LimitDepth, limits);
    }

    // The chart's axis of a stat: hit points, attack, speed, mind, defense around the pentagon.
    private static int AxisOf(ItemType stat) => stat switch
    {
        ItemType.HitPoint => 0,
        ItemType.Attack => 1,
        ItemType.Speed => 2,
        ItemType.Mind => 3,
        ItemType.Defense => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
    };
}
