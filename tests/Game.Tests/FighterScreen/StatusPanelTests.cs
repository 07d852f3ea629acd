using System.Numerics;
using CharacterScene;
using Data.Master;
using Engine;
using Game.Tests.CommonUI.Meta;
using Game.Tests.Master;

namespace Game.Tests.FighterScreen;

/// <summary>
/// Fighter 100001 at level 3, chart rate 0.5, attack in steps of 2 and the others in steps of 1. In points:
/// initial 10 everywhere; caps 30, except mind at 10 (its initial points, so no growth); full scale 40, except
/// defense at 0. Owned gains put hit points at 20, attack at 15, speed at its cap of 30, mind and defense at 10.
/// </summary>
public sealed class StatusPanelTests : MetaViewTest
{
    private const int Fighter = 100001;
    private const int Costume = 1000011;
    private const string Panel = "CharacterScene/CharacterStatusViewer.prefab.yaml";

    public StatusPanelTests()
    {
        SettingsTable.Load(
            (SettingKeys.CharacterBuildupHitPointValue, "1"), (SettingKeys.CharacterBuildupAttackValue, "2"),
            (SettingKeys.CharacterBuildupSpeedValue, "1"), (SettingKeys.CharacterBuildupMindValue, "1"),
            (SettingKeys.CharacterBuildupDefenseValue, "1"), (SettingKeys.RadarChartRate(3), "0.5"));
        CharacterStatusMaster.Manager.Clear();
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = Fighter, InitHitPoint = 10, InitAttack = 20, InitSpeed = 10, InitMind = 10, InitDefense = 10 });
        CharacterExpPatternMaster.Manager.Clear();
        CharacterExpPatternMaster.Manager.Add(new CharacterExpPatternMaster { CharacterExpPatternID = Fighter, Level = 3, HPLimit = 30, AtkLimit = 60, SpdLimit = 30, MndLimit = 10, DefLimit = 30 });
        CharacterRadarChartMaster.Manager.Clear();
        CharacterRadarChartMaster.Manager.Add(new CharacterRadarChartMaster { Level = 3, HitPoint = 40, Attack = 80, Speed = 40, Mind = 40, Defense = 0 });
        CharacterCostumeMaster.Manager.Clear();
        CharacterCostumeMaster.Manager.Add(new CharacterCostumeMaster { CostumeID = Costume, CharacterID = Fighter, Spine = "vorn", SpineSize = 10000 });
        global::Data.Player.Character.Manager.Clear();
        global::Data.Player.Character.Manager.Add(new global::Data.Player.Character { CharacterID = Fighter, Level = 3, CostumeID = Costume, HitPoint = 10, Attack = 10, Speed = 20 });
    }

    public static TheoryData<ItemType, float, float, float, string, bool> Axes => new()
    {
        // stat, cap axis, growth per point, axis, text, red
        { ItemType.HitPoint, 0.75f, 0.03125f, 0.4375f, "20", false },
        { ItemType.Attack, 0.75f, 0.03125f, 0.28125f, "15", false },
        { ItemType.Speed, 0.75f, 0.03125f, 0.75f, "30", true },
        // A cap equal to the initial points grows by nothing; one more step passes it, so the axis sits on the cap.
        { ItemType.Mind, 0.25f, 0f, 0.25f, "10", true },
        // A full scale of 0 draws the stat and its cap at the centre.
        { ItemType.Defense, 0f, 0f, 0f, "10", false },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void Each_stat_lies_on_the_line_from_its_initial_points_to_its_cap(ItemType stat, float cap, float growth, float axis, string text, bool red)
    {
        var status = Place<CharacterStatusViewer>(Panel).Status!;

        status.Initialize(Fighter);

        var chart = status.Chart!;
        Assert.Equal((cap, growth, axis), (chart.Limit(stat), status.PlusValue(stat), chart[stat]));
        Assert.Equal((text, red ? Color.Red : Color.White), (status.TextOf(stat)!.Content, status.TextOf(stat)!.Color));
        Assert.Equal(("85", Color.White), (status.TotalText!.Content, status.TotalText.Color));
        Assert.Equal(0.5f, status.LimitPercent);
    }

    [Fact]
    public void A_preview_moves_the_stat_s_text_and_axis_but_not_the_total_and_one_step_short_of_the_cap_is_red_on_the_cap_line()
    {
        var status = Place<CharacterStatusViewer>(Panel).Status!;
        status.Initialize(Fighter);

        status.ChangeChartStatus(ItemType.HitPoint, 25);
        Assert.Equal(("25", 0.59375f), (status.TextOf(ItemType.HitPoint)!.Content, status.Chart![ItemType.HitPoint]));
        Assert.Equal("85", status.TotalText!.Content);

        // Attack 58 (29 points) plus a step of 2 reaches the cap of 60 exactly: still white.
        status.ChangeChartStatus(ItemType.Attack, 58);
        Assert.Equal(("29", Color.White, 0.71875f), (status.TextOf(ItemType.Attack)!.Content, status.TextOf(ItemType.Attack)!.Color, status.Chart[ItemType.Attack]));
        // 59 is below the cap, but a step more would pass it.
        status.ChangeChartStatus(ItemType.Attack, 59);
        Assert.Equal(("29", Color.Red, 0.75f), (status.TextOf(ItemType.Attack)!.Content, status.TextOf(ItemType.Attack)!.Color, status.Chart[ItemType.Attack]));
        Assert.Equal(59, status.CurrentStatus.Attack);
        Assert.Equal("85", status.TotalText.Content);
    }

    [Fact]
    public void A_total_past_the_caps_total_shows_the_caps_total_in_red()
    {
        CharacterExpPatternMaster.Manager.Get(Fighter, 3)!.HPLimit = 12;
        var status = Place<CharacterStatusViewer>(Panel).Status!;

        status.Initialize(Fighter);

        // Caps 12 + 30 + 30 + 10 + 30 = 112 points; the fighter holds 85, so raise its hit points by 40.
        global::Data.Player.Character.Manager.Get(Fighter)!.HitPoint = 50;
        status.Initialize(Fighter);
        Assert.Equal(("112", Color.Red), (status.TotalText!.Content, status.TotalText.Color));
    }

    [Fact]
    public void The_mesh_is_the_fill_at_0_98_then_a_frame_band_4_deep_and_a_cap_band_2_deep()
    {
        var status = Place<CharacterStatusViewer>(Panel).Status!;
        status.Initialize(Fighter);
        var chart = status.Chart!;
        Step();

        var vertices = chart.Mesh.Vertices;
        Assert.Equal(6 + 20 + 20, vertices.Count);
        Vector2[] axes = [chart.P1, chart.P2, chart.P3, chart.P4, chart.P5];
        float[] stats = [0.4375f, 0.28125f, 0.75f, 0.25f, 0f];
        float[] caps = [0.75f, 0.75f, 0.75f, 0.25f, 0f];
        Assert.Equal(Vector2.Zero, vertices[0].Position);
        for (var i = 0; i < 5; i++)
        {
            Near(axes[i] * stats[i] * 0.98f, vertices[1 + i].Position);
            // Side i of a band: outer corners of axes i and i + 1, then their inner corners in reverse.
            Near(axes[i] * stats[i], vertices[6 + (4 * i)].Position);
            Near(Inside(axes[i], stats[i], 4f), vertices[6 + (4 * i) + 3].Position);
            Near(axes[i] * caps[i], vertices[26 + (4 * i)].Position);
            Near(Inside(axes[i], caps[i], 2f), vertices[26 + (4 * i) + 3].Position);
        }
        Assert.All(vertices.Skip(6).Take(20), v => Assert.Equal(chart.FrameColor, v.Color));
        Assert.All(vertices.Skip(26), v => Assert.Equal(chart.LimitColor, v.Color));
        Assert.All(vertices, v => Assert.False(float.IsNaN(v.Position.X) || float.IsNaN(v.Position.Y)));
    }

    [Fact]
    public void A_change_of_fighter_shows_its_figure_and_level_and_grows_the_polygon_in_half_a_second_while_the_caps_stand_at_once()
    {
        var viewer = Place<CharacterStatusViewer>(Panel);
        var assets = new FigureAssets("vorn");

        viewer.Initialize(assets, Fighter);

        Assert.Equal((Fighter, "3"), (viewer.CharacterId, viewer.LevelText));
        var figure = viewer.Figure!.Spine!;
        Assert.Equal("Wait", figure.AnimationState!.GetCurrent(0)?.Animation.Name);
        Assert.Equal((CharacterStatusViewer.FigurePosition, new Vector3(3.85f)), (figure.Transform.LocalPosition, figure.Transform.LocalScale));
        Assert.True(figure.Skeleton!.IsMirrored);
        var chart = viewer.Status!.Chart!;
        Assert.Equal((0f, 0.75f), (chart.HitPoint, chart.LimitHitPoint));

        // 1/60 s a frame: a quarter of a second in, the polygon is half grown.
        Step(15);
        Assert.Equal(0.4375f / 2f, chart.HitPoint, 4);
        Assert.Equal(0.75f, chart.LimitHitPoint);
        Step(15);
        Assert.Equal((0.4375f, 0.28125f, 0.75f), (chart.HitPoint, chart.Attack, chart.Speed));

        // The same fighter again keeps its figure; the figure is built again only once its skeleton is gone.
        viewer.ChangeCharacter(Fighter);
        Assert.Same(figure, viewer.Figure.Spine);
        Assert.False(viewer.IsSpineNull());
    }

    // depth nearer the centre on the corner's ray; a corner at the centre has the ray of angle 0, so it lies depth left of it.
    private static Vector2 Inside(Vector2 axis, float value, float depth) =>
        value == 0f ? new Vector2(-depth, 0f) : Vector2.Normalize(axis) * ((axis * value).Length() - depth);

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
