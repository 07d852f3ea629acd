/*
 * Combines a typed rule, a typed condition and up to three tip categories.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One lose-tips control row on the wire.</summary>
    public sealed class MstLoseTipsControlItem
    {
        public int mltc_id { get; set; }
        public int mltc_type { get; set; }
        public int mltc_params { get; set; }
        public int mltc_hidden_flg { get; set; }
        public int mltc_cond_type { get; set; }
        /// <summary>
        /// Null means no parameter was given, which differs from a parameter of 0.
        /// </summary>
        public int? mltc_cond_params { get; set; }
        public int? mltc_tips_category_1 { get; set; }
        public int? mltc_tips_category_2 { get; set; }
        public int? mltc_tips_category_3 { get; set; }
    }
}
