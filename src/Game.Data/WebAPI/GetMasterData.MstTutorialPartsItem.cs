namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One tutorial lecture switch on the wire; the comment carries the lecture's name.</summary>
    public sealed class MstTutorialPartsItem
    {
        public int mtup_id { get; set; }
        public string? mtup_comment { get; set; }
        public int mtup_enable_flg { get; set; }
    }
}
