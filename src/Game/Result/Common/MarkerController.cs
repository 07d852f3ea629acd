/*
 * Turns the battle's four marker counts into whole percentages through MarkerShares.Of and writes
 * each one to its own label whenever Initialize runs.
 */
using System.Globalization;
using System.Text;
using Common.BattleResult;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Result.Common;

/// <summary>The share of markers of each tap grade, in percent.</summary>
public sealed class MarkerController : Component
{
    public const string Format = "{0}%";

    private static readonly CompositeFormat format = CompositeFormat.Parse(Format);

    [FileField] private Text excellent = null!;
    [FileField] private Text great = null!;
    [FileField] private Text good = null!;
    [FileField] private Text miss = null!;

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var markers = data.MarkerData;
        // Computed together because the truncation loss is moved into one share: counts 1, 1, 1, 0
        // truncate to 33 each and come back as 34, 33, 33, 0. Without markers every label reads
        // 0%.
        var shares = MarkerShares.Of(markers.ExcellentCount, markers.GreatCount, markers.GoodCount, markers.MissCount);
        Show(excellent, shares.Excellent);
        Show(great, shares.Great);
        Show(good, shares.Good);
        Show(miss, shares.Miss);
    }

    /// <summary>
    /// A null label is skipped, and the others are still written.
    /// </summary>
    private static void Show(Text? text, int share) => text?.Content = string.Format(CultureInfo.InvariantCulture, format, share);
}
