using System.Globalization;

namespace Download;

/// <summary>The download's progress as shown: the part of all bundles done, and its text with two decimals and a full-width per-cent sign.</summary>
public static class DownloadProgress
{
    /// <summary>The part done, 0 to 1, with <paramref name="finished"/> bundles in and the current one at <paramref name="current"/>.</summary>
    public static float Part(int finished, float current, int total) =>
        total <= 0 ? 1f : Math.Clamp((finished + Math.Clamp(current, 0f, 1f)) / total, 0f, 1f);

    public static string Text(float part) => string.Format(CultureInfo.InvariantCulture, "{0:0.00}％", part * 100f);
}
