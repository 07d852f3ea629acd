using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>One numbered pair of lines a fighter's skill cut-in shows, keyed by (fighter id, line number).</summary>
public sealed class SkillWordsMaster : IndexableDataObject<SkillWordsMaster, int, int>
{
    /// <summary>The wire turn value that marks a counter line.</summary>
    private const int CounterTurn = 2;

    public override int IndexKey1 => CharacterID;

    public override int IndexKey2 => No;

    public int CharacterID { get; set; }

    /// <summary>The line number, counted from 1.</summary>
    public int No { get; set; }

    /// <summary>True: for counter skills only; false: for the other skills only.</summary>
    public bool IsCounter { get; set; }

    public string WordsFirst { get; set; } = string.Empty;

    public string WordsLast { get; set; } = string.Empty;

    public static SkillWordsMaster CreateFrom(GetMasterData.MstSkillWordsItem item) => new()
    {
        CharacterID = item.msw_id,
        No = item.msw_no,
        IsCounter = item.msw_turn == CounterTurn,
        WordsFirst = item.msw_first ?? string.Empty,
        WordsLast = item.msw_last ?? string.Empty,
    };

    /// <summary>
    /// The fighter's lines numbered 1, 2, 3 … up to the first missing number, in number order, looked up as the
    /// sequence is enumerated; each enumeration reads the table afresh.
    /// </summary>
    public static IEnumerable<SkillWordsMaster> GetParams(int characterID) =>
        NumberedRows.Of(no => Manager.Get(characterID, no));
}
