namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>Wire item of what one card rarity allows.</summary>
    public sealed class MstSkillRarityItem
    {
        public int msr_rarity { get; set; }
        public int msr_max_level { get; set; }
        public int msr_exp_pattern_id { get; set; }
        public int msr_sales_value { get; set; }
    }
}
