namespace Battle.Marker;

/// <summary>
/// The timing windows a press is graded by: a window of border b around the ideal moment reaches b × the time before
/// it and b × the time after it, both edges included. Battles and the tap-timing screen grade with the same windows.
/// </summary>
public static class MarkerWindow
{
    /// <summary>True when <paramref name="time"/> lies in [ideal − border × before, ideal + border × after].</summary>
    public static bool Contains(float ideal, float before, float after, float border, float time) =>
        ideal - border * before <= time && time <= ideal + border * after;

    /// <summary>Excellent inside the Excellent window, Great inside the Great one, Good anywhere else; borders in percent.</summary>
    public static MarkerResult Grade(float ideal, float before, float after, float excellentPercent, float greatPercent, float time)
    {
        if (Contains(ideal, before, after, excellentPercent / 100f, time))
        {
            return MarkerResult.Excellent;
        }
        return Contains(ideal, before, after, greatPercent / 100f, time) ? MarkerResult.Great : MarkerResult.Good;
    }
}
