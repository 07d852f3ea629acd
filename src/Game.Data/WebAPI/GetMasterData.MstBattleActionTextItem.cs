namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One sentence of the PVP battle log on the wire.</summary>
    public sealed class MstBattleActionTextItem
    {
        public int mbat_id { get; set; }
        public int mbat_type { get; set; }
        public string? mbat_text { get; set; }
    }
}
