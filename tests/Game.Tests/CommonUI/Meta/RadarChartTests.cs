using System.Numerics;
using Common;
using Data.Master;
using Engine;
using Engine.UI;
using Game.Tests.Master;

namespace Game.Tests.CommonUI.Meta;

public sealed class RadarChartTests
{
    private static readonly Vector2[] axes = [new(0, 100), new(95, 31), new(59, -81), new(-59, -81), new(-95, 31)];

    [Fact]
    public void A_stat_on_the_line_from_its_start_to_its_limit_is_drawn_at_its_fraction()
    {
        // r 0.5, start 10, limit 30, chart maximum 40, current 20: 0.125 + (0.75 - 0.125) / 20 * 10.
        Assert.Equal(0.4375f, CommonCharacterStatus.Fraction(0.5f, 10, 30, 40, 20, 1));
        // With steps of 5 the rows hold 50, 150 and 200, while the fighter's value comes in steps already.
        Assert.Equal(0.4375f, CommonCharacterStatus.Fraction(0.5f, 50, 150, 200, 20, 5));
        // At the start it is rate × start ÷ maximum; at the limit, limit ÷ maximum.
        Assert.Equal(0.125f, CommonCharacterStatus.Fraction(0.5f, 10, 30, 40, 10, 1));
        Assert.Equal(0.75f, CommonCharacterStatus.Fraction(0.5f, 10, 30, 40, 30, 1));
        // A limit equal to the start grows by nothing, and a chart maximum of 0 keeps the stat at the centre.
        Assert.Equal(0.125f, CommonCharacterStatus.Fraction(0.5f, 10, 10, 40, 20, 1));
        Assert.Equal(0f, CommonCharacterStatus.Fraction(0.5f, 10, 30, 0, 20, 1));
    }

    [Fact]
    public void The_chart_is_the_centre_and_five_fill_corners_then_twenty_outline_vertices_in_five_quads()
    {
        var mesh = new MeshBuilder();

        RadarChartMesh.Build(mesh, axes, [1f, 1f, 1f, 1f, 1f], Color.White, Color.Black);

        Assert.Equal(6 + 20, mesh.Vertices.Count);
        Assert.Equal((5 + 10) * 3, mesh.Indices.Count);
        Assert.Equal(Vector2.Zero, mesh.Vertices[0].Position);
        // A value of 1: the fill corner at 0.98 of the axis, the outline's outer corner at its end.
        Assert.Equal(new Vector2(0, 98), mesh.Vertices[1].Position);
        Assert.Equal(new Vector2(0, 100), mesh.Vertices[6].Position);
        Assert.Equal(new Vector2(95, 31), mesh.Vertices[7].Position);
        // The inner corners lie on their axes two units nearer the centre, below the centre too.
        AssertNear(new Vector2(0, 98), mesh.Vertices[9].Position);
        var speedInner = mesh.Vertices[12].Position;
        AssertNear(Vector2.Normalize(axes[2]) * (axes[2].Length() - 2f), speedInner);
        Assert.All(mesh.Vertices.Skip(6), v => Assert.Equal(Color.Black, v.Color));
    }

    [Fact]
    public void The_status_of_a_fighter_reads_its_rows_and_settings_and_draws_each_stat()
    {
        using var host = GameWorld.Start();
        var (chart, status) = LevelThreeFighter();

        status.BuildupValueInitialize(new CharacterData { CharacterID = 100001, Level = 3, HitPoint = 20, Attack = 20, Speed = 10, Mind = 30, Defense = 25 });

        Assert.Equal((0.4375f, 0.4375f, 0.125f, 0.75f), (chart.HitPoint, chart.Attack, chart.Speed, chart.Mind));
        Assert.Equal(0.125f + (0.625f / 20f * 15f), chart.Defense);
        Assert.True(chart.IsMeshDirty);
    }

    [Fact]
    public void A_stat_above_its_levels_cap_keeps_its_true_fraction_but_is_drawn_no_further_than_its_axis_end()
    {
        using var host = GameWorld.Start();
        var (chart, status) = LevelThreeFighter();

        // Attack 60 against a cap of 30 and a chart maximum of 40: 0.75 + 0.625 / 20 × 30 of the axis.
        status.BuildupValueInitialize(new CharacterData { CharacterID = 100001, Level = 3, HitPoint = 30, Attack = 60, Speed = 10, Mind = 30, Defense = 25 });

        Assert.Equal(1.6875f, chart.Attack);
        var mesh = chart.Mesh;
        Assert.All(mesh.Vertices, vertex => Assert.True(vertex.Position.Length() <= axes.Max(axis => axis.Length()) + 0.001f, $"{vertex.Position} lies past the chart's outline"));
        Assert.Equal(axes[1] * 0.98f, mesh.Vertices[2].Position);
        Assert.Equal(axes[1], mesh.Vertices[10].Position);
        Assert.Equal(axes[0] * 0.75f * 0.98f, mesh.Vertices[1].Position);
    }

    /// <summary>A level-3 fighter's rows (hit points in steps of 10), a chart on the default axes and its status.</summary>
    private static (CommonRadarChart Chart, CommonCharacterStatus Status) LevelThreeFighter()
    {
        SettingsTable.Load(
            (SettingKeys.CharacterBuildupHitPointValue, "10"), (SettingKeys.CharacterBuildupAttackValue, "1"),
            (SettingKeys.CharacterBuildupSpeedValue, "1"), (SettingKeys.CharacterBuildupMindValue, "1"),
            (SettingKeys.CharacterBuildupDefenseValue, "1"), (SettingKeys.RadarChartRate(3), "0.5"));
        CharacterStatusMaster.Manager.Clear();
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = 100001, InitHitPoint = 100, InitAttack = 10, InitSpeed = 10, InitMind = 10, InitDefense = 10 });
        CharacterExpPatternMaster.Manager.Clear();
        CharacterExpPatternMaster.Manager.Add(new CharacterExpPatternMaster { CharacterExpPatternID = 100001, Level = 3, HPLimit = 300, AtkLimit = 30, SpdLimit = 30, MndLimit = 30, DefLimit = 30 });
        CharacterRadarChartMaster.Manager.Clear();
        CharacterRadarChartMaster.Manager.Add(new CharacterRadarChartMaster { Level = 3, HitPoint = 400, Attack = 40, Speed = 40, Mind = 40, Defense = 40 });
        var chart = GameObject.CreateUI("Chart").AddComponent<CommonRadarChart>();
        var status = chart.GameObject.AddComponent<CommonCharacterStatus>();
        typeof(CommonCharacterStatus).GetField("radarChart", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(status, chart);

        return (chart, status);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
