namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One battle tuning value on the wire, as text.</summary>
    public sealed class MstBattleSettingParamsItem
    {
        public string? mbsp_key { get; set; }
        public string? mbsp_value { get; set; }
        public string? mbsp_comment { get; set; }
    }
}
