using System.Globalization;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CommonUI;

/// <summary>One row of the purchase history: the date as sent, the price in yen with thousands separators and the currency bought.</summary>
public sealed class PurchaseHistoryPrefab : Component
{
    [FileField] private Text date = null!;
    [FileField] private Text price = null!;
    [FileField] private Text num = null!;

    public ChargesRecordListItem? Item { get; private set; }

    public string PriceText => price.Content;

    public string NumText => num.Content;

    public void Initialize(ChargesRecordListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Item = item;
        date.Content = item.Date;
        // Comma thousands whatever the device's culture: the history is priced in yen.
        price.Content = string.Format(CultureInfo.InvariantCulture, "{0}円", item.Price.ToString("N0", CultureInfo.InvariantCulture));
        num.Content = string.Format(CultureInfo.InvariantCulture, "{0}個", item.Amount);
    }
}
