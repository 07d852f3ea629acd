/*
 * Sends an item id alone, without the count and extra parameter of UseItem, and gets back just the
 * common response.
 */
namespace WebAPI;

/// <summary>Uses a recovery item. No screen sends it.</summary>
public sealed class UseRecoveryItem : Orvik.WebAPI.WebAPI<UseRecoveryItem.RequestParams, UseRecoveryItem.ResponseParams>
{
    public override string Path => "item/use_recovery_item.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int item_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
