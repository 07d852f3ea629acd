using System.Globalization;
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The player's premium-currency purchases from the credited store receipts: each record's id, the currency and the
/// price of its pack, and when it was credited, in Japan time.
/// </summary>
public sealed class GetChargesRecordListHandler(PlayerDatabase database, SampleContent content)
    : ApiHandler<GetChargesRecordList, GetChargesRecordList.RequestParams, GetChargesRecordList.ResponseParams>
{
    protected override GetChargesRecordList.ResponseParams Handle(GetChargesRecordList.RequestParams request, ApiCall call)
    {
        var history = database.InTransaction(connection => ChargesReceipts.History(connection, call.Player));
        var records = new OrderedDictionary<string, GetChargesRecordList.ChargesRecordListItem>(StringComparer.Ordinal);
        foreach (var (id, serialId, purchasedAt) in history)
        {
            content.ChargesShop.TryGetValue(PlayerStateStore.Key(serialId), out var pack);
            records[id.ToString(CultureInfo.InvariantCulture)] = new GetChargesRecordList.ChargesRecordListItem
            {
                amount = pack?.amount ?? 0,
                price = pack?.price ?? 0,
                date = JapanTime.At(purchasedAt).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture),
            };
        }
        return new() { charges_record_list = records };
    }
}
