/*
 * A test record keyed by its settable Id, read through IndexKey.
 */
using Orvik.GameData;

namespace Orvik.Tests.GameData;

public sealed class IdRow : IndexableDataObject<IdRow, int>
{
    public int Id { get; set; }
    public string Label { get; set; } = "";
    public override int IndexKey => Id;
}
