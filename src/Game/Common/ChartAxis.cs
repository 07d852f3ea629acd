namespace Common;

/// <summary>
/// Where a stat lands on its chart axis, every value counted in build-up points: the initial points at the level's
/// rate × initial ÷ full scale, the level cap at cap ÷ full scale, and a straight line between them. A full scale of
/// 0 puts the stat at the centre, and a cap equal to the initial points leaves the stat at its start, so no axis is
/// ever infinite or not a number.
/// </summary>
public static class ChartAxis
{
    /// <summary>The axis fraction of the initial points.</summary>
    public static float Start(float rate, int initial, int fullScale) => fullScale == 0 ? 0f : rate * initial / fullScale;

    /// <summary>The axis fraction of the level cap.</summary>
    public static float Cap(int cap, int fullScale) => fullScale == 0 ? 0f : (float)cap / fullScale;

    /// <summary>How far the axis moves for each point between the initial points and the cap.</summary>
    public static float Growth(float start, float cap, int initial, int capPoints) =>
        capPoints == initial ? 0f : (cap - start) / (capPoints - initial);

    /// <summary>The axis fraction of <paramref name="points"/>.</summary>
    public static float At(float start, float growth, int initial, int points) => start + (growth * (points - initial));
}
