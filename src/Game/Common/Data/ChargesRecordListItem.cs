using WebAPI;

namespace Common.Data;

/// <summary>One premium-currency purchase of the player: its record id, the currency bought, the price in yen and the date as sent.</summary>
public sealed record ChargesRecordListItem(int ID, int Amount, int Price, string Date)
{
    public static ChargesRecordListItem Create(int id, GetChargesRecordList.ChargesRecordListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new ChargesRecordListItem(id, item.amount, item.price, item.date ?? string.Empty);
    }
}
