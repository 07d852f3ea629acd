/*
 * A row indexed by two ints, Pattern first and Level second; Label stays outside the key.
 */
using Orvik.GameData;

namespace Orvik.Tests.GameData;

public sealed class PairRow : IndexableDataObject<PairRow, int, int>
{
    public int Pattern { get; set; }
    public int Level { get; set; }
    public string Label { get; set; } = "";
    public override int IndexKey1 => Pattern;
    public override int IndexKey2 => Level;
}
