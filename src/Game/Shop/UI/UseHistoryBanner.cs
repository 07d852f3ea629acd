using Engine;
using Engine.Content;
using Engine.UI;

namespace Shop.UI;

/// <summary>One row of the currency-use history: the day, what it was used for, the amount and its kind, as laid out.</summary>
public sealed class UseHistoryBanner : Component
{
    [FileField] private Text useDay = null!;
    [FileField] private Text useDetail = null!;
    [FileField] private Text useValue = null!;
    [FileField] private Text kind = null!;

    public IEnumerable<string> Texts => new[] { useDay, useDetail, useValue, kind }.OfType<Text>().Select(text => text.Content);

    /// <summary>The rows keep the blank texts of their template; no record fills them.</summary>
    public void Initialize()
    {
    }
}
