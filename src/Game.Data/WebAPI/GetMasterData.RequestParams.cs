namespace WebAPI;

public sealed partial class GetMasterData
{
    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The server keys (as the last-updated answer names them) of the tables wanted; never empty when sent.</summary>
        public List<string>? master_key_list { get; set; }
    }
}
