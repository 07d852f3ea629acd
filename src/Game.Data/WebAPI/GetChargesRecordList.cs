/*
 * Pairs a request that adds no fields of its own with an answer holding the purchase records in a
 * map that keeps them in the order they were added.
 */
namespace WebAPI;

/// <summary>The player's premium-currency purchases, keyed by record id in decimal.</summary>
public sealed class GetChargesRecordList : Orvik.WebAPI.WebAPI<GetChargesRecordList.RequestParams, GetChargesRecordList.ResponseParams>
{
    public override string Path => "shop/get_charges_record_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, ChargesRecordListItem>? charges_record_list { get; set; }
    }

    public sealed class ChargesRecordListItem
    {
        /// <summary>Premium currency bought.</summary>
        public int amount { get; set; }

        public int price { get; set; }
        /// <summary>
        /// Held as text and not parsed here, so a reader must convert it before doing date
        /// arithmetic, and must allow for null.
        /// </summary>
        public string? date { get; set; }
    }
}
