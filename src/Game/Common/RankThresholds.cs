using System.Globalization;
using Data.Master;

namespace Common;

/// <summary>
/// Where each rank's experience starts and where its gauge is full, from the rank table and the highest rank
/// ("USER_LIMIT_RANK"; the table's last rank when the setting is missing). At the highest rank the gauge's end is
/// the rank's own start, so the gauge has no span there and shows full.
/// </summary>
public static class RankThresholds
{
    public static int Cap =>
        SettingReader.Find(SettingKeys.UserLimitRank) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cap)
            ? cap
            : UserRankMaster.Manager.GetAll().Select(row => row.Level).DefaultIfEmpty(1).Max();

    /// <summary>The total experience at which <paramref name="rank"/> starts (0 for a rank the table lacks).</summary>
    public static int Start(int rank) => UserRankMaster.Manager.Get(rank)?.Exp ?? 0;

    /// <summary>The total experience at which the gauge of <paramref name="rank"/> is full.</summary>
    public static int Limit(int rank) => rank < Cap && UserRankMaster.Manager.Get(rank + 1) is { } next ? next.Exp : Start(rank);

    /// <summary>How full a rank's gauge, from <paramref name="start"/> to <paramref name="limit"/>, stands at <paramref name="exp"/>, 0 to 1; full without a span.</summary>
    public static float Fill(float exp, int start, int limit) => limit > start ? Math.Clamp((exp - start) / (limit - start), 0f, 1f) : 1f;
}
