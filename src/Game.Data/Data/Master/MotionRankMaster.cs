/*
 * Turns one wire row of motion ids into six lists, a main and a sub list for each of three ranks,
 * filed under the fighter id. CreateFrom hands each group of numbered fields to MotionList.Of,
 * which takes the first as given and appends the others only when they are present.
 */
using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>A fighter's main and sub motions in three ranks. Loaded and cached with the other tables; nothing reads it.</summary>
public sealed class MotionRankMaster : IndexableDataObject<MotionRankMaster, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    public List<int> Rank1MainMotions { get; set; } = [];

    public List<int> Rank1SubMotions { get; set; } = [];

    public List<int> Rank2MainMotions { get; set; } = [];

    public List<int> Rank2SubMotions { get; set; } = [];

    public List<int> Rank3MainMotions { get; set; } = [];

    public List<int> Rank3SubMotions { get; set; } = [];

    /// <summary>
    /// A main list gets one to five ids and a sub list one to three, since only fields after the
    /// first may be nil. Nils close up: fields 11, nil, 13 give [11, 13], so a list position does
    /// not tell which numbered field an id came from.
    /// </summary>
    public static MotionRankMaster CreateFrom(GetMasterData.MstMotionRankItem item) => new()
    {
        CharacterID = item.mmr_id,
        Rank1MainMotions = MotionList.Of(item.mmr_rank1_main_motion1,
            item.mmr_rank1_main_motion2, item.mmr_rank1_main_motion3, item.mmr_rank1_main_motion4, item.mmr_rank1_main_motion5),
        Rank1SubMotions = MotionList.Of(item.mmr_rank1_sub_motion1, item.mmr_rank1_sub_motion2, item.mmr_rank1_sub_motion3),
        Rank2MainMotions = MotionList.Of(item.mmr_rank2_main_motion1,
            item.mmr_rank2_main_motion2, item.mmr_rank2_main_motion3, item.mmr_rank2_main_motion4, item.mmr_rank2_main_motion5),
        Rank2SubMotions = MotionList.Of(item.mmr_rank2_sub_motion1, item.mmr_rank2_sub_motion2, item.mmr_rank2_sub_motion3),
        Rank3MainMotions = MotionList.Of(item.mmr_rank3_main_motion1,
            item.mmr_rank3_main_motion2, item.mmr_rank3_main_motion3, item.mmr_rank3_main_motion4, item.mmr_rank3_main_motion5),
        Rank3SubMotions = MotionList.Of(item.mmr_rank3_sub_motion1, item.mmr_rank3_sub_motion2, item.mmr_rank3_sub_motion3),
    };
}
