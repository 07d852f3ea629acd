namespace TapAdjust.Marker;

/// <summary>The fixed timing of the screen's markers: the ideal tap comes 0.7 s after a marker shows, which stays 0.8 s after that.</summary>
public static class AdjustMarkerData
{
    /// <summary>Seconds from a marker's appearance to the ideal tap.</summary>
    public const float BeforeTime = 0.7f;

    /// <summary>Seconds a marker stays after the ideal tap.</summary>
    public const float AfterTime = 0.8f;

    /// <summary>Seconds of the pre-effect animation, at normal speed, from its start to its impact (37 frames at 60 a second).</summary>
    public const float PreImpactTime = 37f / 60f;

    /// <summary>The impact's place within the pre-effect animation (frame 37 of 40), as a normalized time.</summary>
    public const float PreImpactNormalizedTime = 37f / 40f;

    /// <summary>The pre-effect's speed that puts its impact <see cref="BeforeTime"/> after the marker shows.</summary>
    public const float PreEffectSpeed = PreImpactTime / BeforeTime;

    /// <summary>The pre-effect's state, which both marker kinds freeze at their closing moment.</summary>
    public const string PreEffectState = "MarkerTapPre";
}
