using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// One numbered marker table of a fighter: the marker steps of an attack and the fighter level at which it can be
/// drawn; keyed by (fighter id, number).
/// </summary>
public sealed class MarkerTableMaster : IndexableDataObject<MarkerTableMaster, int, int>
{
    public override int IndexKey1 => CharacterID;

    public override int IndexKey2 => No;

    public int CharacterID { get; set; }

    /// <summary>The table's number within the fighter, counted 1, 2, 3 … over all its levels.</summary>
    public int No { get; set; }

    /// <summary>The <see cref="MarkerDataMaster"/> ids of the steps, in order (one to eight).</summary>
    public List<int> Datas { get; set; } = [];

    public int Level { get; set; }

    public static MarkerTableMaster CreateFrom(GetMasterData.MstMarkerTableItem data) => new()
    {
        CharacterID = data.mmt_character_id,
        No = data.mmt_no,
        Datas = MotionList.Of(data.mmt_data_0,
            data.mmt_data_1, data.mmt_data_2, data.mmt_data_3, data.mmt_data_4,
            data.mmt_data_5, data.mmt_data_6, data.mmt_data_7),
        Level = data.mmt_level,
    };

    /// <summary>
    /// The fighter's tables No 1, 2, 3 … up to the first missing number, looked up as the sequence is enumerated;
    /// each enumeration starts again at 1, so a table numbered after a gap is never reached.
    /// </summary>
    public static IEnumerable<MarkerTableMaster> GetDatas(int characterID) =>
        NumberedRows.Of(no => Manager.Get(characterID, no));

    /// <summary>The fighter's tables of <paramref name="level"/> in ascending number, as a list made now; empty when none matches.</summary>
    public static List<MarkerTableMaster> GetDatas(int characterID, int level) =>
        [.. GetDatas(characterID).Where(table => table.Level == level)];
}
