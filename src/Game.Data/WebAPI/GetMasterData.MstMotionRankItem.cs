/*
 * Lists a fighter's motions for three ranks, each with up to five main and three sub motions. That
 * makes 3 x (5 + 3) = 24 motion properties: the 6 that open a list are plain ints and the other 18
 * are nullable.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>Wire item of a fighter's main and sub motions of three ranks; the first of each list always present.</summary>
    public sealed class MstMotionRankItem
    {
        public int mmr_id { get; set; }
        public int mmr_rank1_main_motion1 { get; set; }
        /// <summary>
        /// Null marks an empty slot, so code gathering the list must skip nulls; nothing here
        /// guarantees that the filled slots are contiguous.
        /// </summary>
        public int? mmr_rank1_main_motion2 { get; set; }
        public int? mmr_rank1_main_motion3 { get; set; }
        public int? mmr_rank1_main_motion4 { get; set; }
        public int? mmr_rank1_main_motion5 { get; set; }
        public int mmr_rank1_sub_motion1 { get; set; }
        public int? mmr_rank1_sub_motion2 { get; set; }
        public int? mmr_rank1_sub_motion3 { get; set; }
        /// <summary>
        /// Ranks 2 and 3 repeat the layout of rank 1, so code written for one rank carries over by
        /// changing the property prefix.
        /// </summary>
        public int mmr_rank2_main_motion1 { get; set; }
        public int? mmr_rank2_main_motion2 { get; set; }
        public int? mmr_rank2_main_motion3 { get; set; }
        public int? mmr_rank2_main_motion4 { get; set; }
        public int? mmr_rank2_main_motion5 { get; set; }
        public int mmr_rank2_sub_motion1 { get; set; }
        public int? mmr_rank2_sub_motion2 { get; set; }
        public int? mmr_rank2_sub_motion3 { get; set; }
        public int mmr_rank3_main_motion1 { get; set; }
        public int? mmr_rank3_main_motion2 { get; set; }
        public int? mmr_rank3_main_motion3 { get; set; }
        public int? mmr_rank3_main_motion4 { get; set; }
        public int? mmr_rank3_main_motion5 { get; set; }
        public int mmr_rank3_sub_motion1 { get; set; }
        public int? mmr_rank3_sub_motion2 { get; set; }
        public int? mmr_rank3_sub_motion3 { get; set; }
    }
}
