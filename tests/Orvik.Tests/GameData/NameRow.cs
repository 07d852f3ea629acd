/*
 * A row keyed by a nullable string, so its index key can be null.
 */
using Orvik.GameData;

namespace Orvik.Tests.GameData;

public sealed class NameRow : IndexableDataObject<NameRow, string?>
{
    public string? Name { get; set; }
    public string Label { get; set; } = "";
    public override string? IndexKey => Name;
}
