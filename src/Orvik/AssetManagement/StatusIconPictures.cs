using System.Globalization;

namespace Orvik.AssetManagement;

/// <summary>The status-effect icons, one per icon kind in its order, each a bundle of its own.</summary>
public static class StatusIconPictures
{
    public const int Count = 26;

    public static string Of(int type) => string.Create(CultureInfo.InvariantCulture, $"BuffIcon/BuffIcon_{type:00}.png");

    public static IReadOnlyList<string> All() => [.. Enumerable.Range(0, Count).Select(Of)];
}
