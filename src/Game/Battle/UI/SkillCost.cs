using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;
using R3;

namespace Battle.UI;

/// <summary>A fighter's whole special-move points (100 a point) as a number, following one stream of points at a time.</summary>
public sealed class SkillCost : Component
{
    [FileField] private Text text = null!;

    private IDisposable? disposable;

    public void Initialize() => text.Content = "0";

    /// <summary>Follows <paramref name="points"/> instead of the stream followed so far.</summary>
    public void SetPoint(Observable<float> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        disposable?.Dispose();
        disposable = points.Subscribe(value => text.Content = WholePoints(value).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The points truncated, then divided by 100 without a remainder.</summary>
    public static int WholePoints(float value) => (int)MathF.Truncate(value) / SkillBorderLayout.PointValue;

    protected override void OnDestroy()
    {
        disposable?.Dispose();
        disposable = null;
    }
}
