/*
 * Wraps the returned tables in one nullable property, to be null-checked before use.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The tables asked for.</summary>
        public MasterInfo? master_info { get; set; }
    }
}
