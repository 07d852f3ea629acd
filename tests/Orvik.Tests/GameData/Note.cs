using Orvik.GameData;

namespace Orvik.Tests.GameData;

/// <summary>A keyless record that compares equal by its text, so a table that files by equality instead of identity shows it.</summary>
public sealed class Note : DataObject<Note>
{
    public string Text { get; set; } = "";

    public override bool Equals(object? obj) => obj is Note other && other.Text == Text;

    public override int GetHashCode() => Text.GetHashCode(StringComparison.Ordinal);
}
