using System.Numerics;
using Common;
using Engine;
using Engine.UI;

namespace CharacterScene;

/// <summary>
/// The fighter screen's five-stat chart: the stat polygon filled in the graphic's colour with a band 4 deep along its
/// inside, and the level-cap outline as a band 2 deep. Axis values are fractions of the axis ends
/// <see cref="P1"/> (hit points) to <see cref="P5"/> (defense).
/// </summary>
public sealed class StatusChart : MeshGraphic
{
    public const float FrameDepth = 4f;
    public const float LimitDepth = 2f;

    public Color FrameColor { get; set; } = GameTheme.ChartFrame;

    public Color LimitColor { get; set; } = GameTheme.ChartLimit;

    public StatusChart() => Color = GameTheme.ChartFill;

    /// <summary>Hit points.</summary>
    public Vector2 P1 { get; set; } = new(0f, 100f);

    /// <summary>Attack.</summary>
    public Vector2 P2 { get; set; } = new(95f, 31f);

    /// <summary>Speed, below the centre.</summary>
    public Vector2 P3 { get; set; } = new(59f, -81f);

    /// <summary>Mind, below the centre.</summary>
    public Vector2 P4 { get; set; } = new(-59f, -81f);

    /// <summary>Defense.</summary>
    public Vector2 P5 { get; set; } = new(-95f, 31f);

    public float HitPoint { get; set; }

    public float Attack { get; set; }

    public float Defense { get; set; }

    public float Speed { get; set; }

    public float Mind { get; set; }

    public float LimitAttack { get; set; }

    public float LimitSpeed { get; set; }

    public float LimitHitPoint { get; set; }

    public float LimitDefense { get; set; }

    public float LimitMind { get; set; }

    public float this[ItemType stat]
    {
        get => stat switch
        {
            ItemType.Attack => Attack,
            ItemType.Speed => Speed,
            ItemType.Defense => Defense,
            ItemType.HitPoint => HitPoint,
            _ => Mind,
        };
        set
        {
            switch (stat)
            {
                case ItemType.Attack:
                    Attack = value;
                    break;
                case ItemType.Speed:
                    Speed = value;
                    break;
                case ItemType.Defense:
                    Defense = value;
                    break;
                case ItemType.HitPoint:
                    HitPoint = value;
                    break;
                default:
                    Mind = value;
                    break;
            }
        }
    }

    /// <summary>The level-cap fraction of a stat.</summary>
    public float Limit(ItemType stat) => stat switch
    {
        ItemType.Attack => LimitAttack,
        ItemType.Speed => LimitSpeed,
        ItemType.Defense => LimitDefense,
        ItemType.HitPoint => LimitHitPoint,
        _ => LimitMind,
    };

    public void SetLimit(ItemType stat, float value)
    {
        switch (stat)
        {
            case ItemType.Attack:
                LimitAttack = value;
                break;
            case ItemType.Speed:
                LimitSpeed = value;
                break;
            case ItemType.Defense:
                LimitDefense = value;
                break;
            case ItemType.HitPoint:
                LimitHitPoint = value;
                break;
            default:
                LimitMind = value;
                break;
        }
    }

    /// <summary>Rebuilds the mesh from the current values before the next frame is drawn.</summary>
    public void UpdateChart() => SetVerticesDirty();

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        Span<Vector2> axes = [P1, P2, P3, P4, P5];
        Span<float> stats = [HitPoint, Attack, Speed, Mind, Defense];
        Span<float> limits = [LimitHitPoint, LimitAttack, LimitSpeed, LimitMind, LimitDefense];
        mesh.Clear();
        RadarChartMesh.AddFill(mesh, axes, stats, Color);
        RadarChartMesh.CreateLineFrame(mesh, axes, FrameColor, FrameDepth, stats);
        RadarChartMesh.CreateLineFrame(mesh, axes, LimitColor, LimitDepth, limits);
    }
}
