namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One settings row on the wire.</summary>
    public sealed class MstSettingParamsItem
    {
        public string? sp_key { get; set; }
        public string? sp_value { get; set; }
        public string? sp_comment { get; set; }
    }
}
