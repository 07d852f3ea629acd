using Orvik.GameData;

namespace Orvik.Tests.GameData;

/// <summary>A second int-keyed type, to tell its table from <see cref="IdRow"/>'s.</summary>
public sealed class LevelRow : IndexableDataObject<LevelRow, int>
{
    public int Level { get; set; }
    public override int IndexKey => Level;
}
