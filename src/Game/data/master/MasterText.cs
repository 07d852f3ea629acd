using System.Diagnostics.CodeAnalysis;

namespace Data.Master;

/// <summary>Text conversions of server-supplied master texts.</summary>
public static class MasterText
{
    private const string LineFeedMarker = "[n]";

    /// <summary>The text with every "[n]" turned into a line feed; a null text, or one without the marker, comes back as it is.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ConvertText(string? text) =>
        text is null || !text.Contains(LineFeedMarker, StringComparison.Ordinal)
            ? text
            : text.Replace(LineFeedMarker, "\n", StringComparison.Ordinal);
}
