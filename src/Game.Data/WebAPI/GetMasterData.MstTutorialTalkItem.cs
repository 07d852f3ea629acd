namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One tutorial talk assignment on the wire.</summary>
    public sealed class MstTutorialTalkItem
    {
        public string? mtut_key { get; set; }
        public int? mtut_value { get; set; }
        public string? mtut_comment { get; set; }
    }
}
