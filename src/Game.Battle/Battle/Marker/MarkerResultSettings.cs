/*
 * Turns a marker status into the percentage borders that separate Excellent, Great and Good, with
 * one pair of getters for taps and one for swipes. Each getter passes the status through Level,
 * which clamps it and casts it to the enum, then picks the matching BattleSettings value. Nothing
 * is cached, so the settings are read anew on every call. MarkerWindow.Grade takes borders in this
 * unit and divides them by 100.
 */
using Battle.Data;

namespace Battle.Marker;

/// <summary>
/// The grading borders of markers, in percent of the windows before and after the ideal moment, by the player's
/// marker status: two steps worse to two steps better.
/// </summary>
public sealed class MarkerResultSettings(BattleSettings battleSettings)
{
    /// <summary>The five levels of the marker status.</summary>
    public enum MarkerResuleSettingsType
    {
        /// <summary>
        /// Level casts the clamped status straight to this enum, so the numbers must stay the
        /// unbroken run −2 to 2 that the clamp lets through.
        /// </summary>
        DownMin = -2,
        Down1 = -1,
        Normal = 0,
        UP1 = 1,
        UPMax = 2,
    }

    /// <summary>
    /// Normal has no arm of its own and takes the default one. A status of 5 is clamped to 2,
    /// becomes UPMax and reads the UP2 border; −7 becomes DownMin and reads Down2.
    /// </summary>
    public float GetBorderTapExcellent(int statusValue) => Level(statusValue) switch
    {
        MarkerResuleSettingsType.DownMin => battleSettings.MarkerBorderTapExcellentDown2,
        MarkerResuleSettingsType.Down1 => battleSettings.MarkerBorderTapExcellentDown1,
        MarkerResuleSettingsType.UP1 => battleSettings.MarkerBorderTapExcellentUP1,
        MarkerResuleSettingsType.UPMax => battleSettings.MarkerBorderTapExcellentUP2,
        _ => battleSettings.MarkerBorderTapExcellent,
    };

    /// <summary>
    /// MarkerWindow.Grade tests the Excellent window first, so a Great border only settles times
    /// outside that one.
    /// </summary>
    public float GetBorderTapGreat(int statusValue) => Level(statusValue) switch
    {
        MarkerResuleSettingsType.DownMin => battleSettings.MarkerBorderTapGreatDown2,
        MarkerResuleSettingsType.Down1 => battleSettings.MarkerBorderTapGreatDown1,
        MarkerResuleSettingsType.UP1 => battleSettings.MarkerBorderTapGreatUP1,
        MarkerResuleSettingsType.UPMax => battleSettings.MarkerBorderTapGreatUP2,
        _ => battleSettings.MarkerBorderTapGreat,
    };

    public float GetBorderSwipeExcellent(int statusValue) => Level(statusValue) switch
    {
        MarkerResuleSettingsType.DownMin => battleSettings.MarkerBorderSwipeExcellentDown2,
        MarkerResuleSettingsType.Down1 => battleSettings.MarkerBorderSwipeExcellentDown1,
        MarkerResuleSettingsType.UP1 => battleSettings.MarkerBorderSwipeExcellentUP1,
        MarkerResuleSettingsType.UPMax => battleSettings.MarkerBorderSwipeExcellentUP2,
        _ => battleSettings.MarkerBorderSwipeExcellent,
    };

    public float GetBorderSwipeGreat(int statusValue) => Level(statusValue) switch
    {
        MarkerResuleSettingsType.DownMin => battleSettings.MarkerBorderSwipeGreatDown2,
        MarkerResuleSettingsType.Down1 => battleSettings.MarkerBorderSwipeGreatDown1,
        MarkerResuleSettingsType.UP1 => battleSettings.MarkerBorderSwipeGreatUP1,
        MarkerResuleSettingsType.UPMax => battleSettings.MarkerBorderSwipeGreatUP2,
        _ => battleSettings.MarkerBorderSwipeGreat,
    };

    /// <summary>Below −2 is the lowest level; above 2 the highest.</summary>
    private static MarkerResuleSettingsType Level(int statusValue) => (MarkerResuleSettingsType)Math.Clamp(statusValue, -2, 2);
}
