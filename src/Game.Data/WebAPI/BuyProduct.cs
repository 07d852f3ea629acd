namespace WebAPI;

/// <summary>Buys a set of goods with premium currency.</summary>
public sealed class BuyProduct : Orvik.WebAPI.WebAPI<BuyProduct.RequestParams, BuyProduct.ResponseParams>
{
    public override string Path => "shop/buy_product.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The goods' serial id, the inner key of the shop list.</summary>
        public int serial_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
