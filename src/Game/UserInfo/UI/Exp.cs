using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace UserInfo.UI;

/// <summary>
/// The rank experience: the experience into the rank against the rank's span, and the bar. A rank without a row
/// above it spans its own threshold; a span of nothing shows the bar full.
/// </summary>
public sealed class Exp : Component
{
    [FileField] private Text expNumText = null!;
    [FileField] private Image expGauge = null!;

    public string ExpNumText => expNumText.Content;

    public float Fill => expGauge.FillAmount;

    public void Initialize(int exp, int level)
    {
        var start = RankThresholds.Start(level);
        var span = Data.Master.UserRankMaster.Manager.Get(level + 1) is { } next ? next.Exp - start : start;
        expNumText.Content = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", exp - start, span);
        expGauge.FillAmount = span > 0 ? Math.Clamp((exp - start) / (float)span, 0f, 1f) : 1f;
    }
}
