namespace Gasha;

/// <summary>One breakdown table of a draw decided in two steps: its chance and the slots that fix the cards' rarities and counts.</summary>
public sealed class GashaTableData
{
    public int tableID { get; set; }

    /// <summary>The chance in percent that this table is drawn.</summary>
    public float Rate { get; set; }

    public List<TableData> DataList { get; set; } = [];

    /// <summary>One slot of a table.</summary>
    public sealed class TableData
    {
        public int Rarity { get; set; }

        /// <summary>Cards of one kind the slot gives.</summary>
        public int Count { get; set; }

        /// <summary>The slot's rate in percent.</summary>
        public float Rate { get; set; }
    }
}
