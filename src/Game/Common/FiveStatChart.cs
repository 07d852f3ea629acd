using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>
/// A five-axis stat chart: the axis ends at value 1 relative to the centre (<see cref="P1"/> hit points, then
/// attack, speed and mind, the third and fourth below the centre, and defense) and each stat as a fraction of its
/// axis (not clamped). Screens set the values and call <see cref="UpdateChart"/>.
/// </summary>
public abstract class FiveStatChart : MeshGraphic
{
    /// <summary>The stats in axis order: hit points, attack, speed, mind, defense.</summary>
    private readonly float[] values = new float[5];

    /// <summary>The hit-point axis end at value 1, relative to the centre.</summary>
    public Vector2 P1 { get; set; } = new(0f, 100f);

    /// <summary>Attack.</summary>
    public Vector2 P2 { get; set; } = new(95f, 31f);

    /// <summary>Speed: below the centre.</summary>
    public Vector2 P3 { get; set; } = new(59f, -81f);

    /// <summary>Mind: below the centre.</summary>
    public Vector2 P4 { get; set; } = new(-59f, -81f);

    /// <summary>Defense.</summary>
    public Vector2 P5 { get; set; } = new(-95f, 31f);

    public float HitPoint { get => values[0]; set => values[0] = value; }

    public float Attack { get => values[1]; set => values[1] = value; }

    public float Speed { get => values[2]; set => values[2] = value; }

    public float Mind { get => values[3]; set => values[3] = value; }

    public float Defense { get => values[4]; set => values[4] = value; }

    /// <summary>Redraws the chart from the current values before the next frame is drawn.</summary>
    public void UpdateChart() => SetVerticesDirty();

    /// <summary>The axis ends in axis order.</summary>
    protected Vector2[] Axes => [P1, P2, P3, P4, P5];

    /// <summary>The stats in axis order.</summary>
    protected ReadOnlySpan<float> Values => values;

    /// <summary>A stat by its place in axis order.</summary>
    protected float this[int axis]
    {
        get => values[axis];
        set => values[axis] = value;
    }
}
