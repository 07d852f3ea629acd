using System.Diagnostics.CodeAnalysis;

namespace Orvik.WebAPI;

/// <summary>Turns the server's line-break mark "[n]" into real line breaks.</summary>
public static class CommonLineFeed
{
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ConvertText(string? text) =>
        text is null || !text.Contains("[n]", StringComparison.Ordinal) ? text : text.Replace("[n]", "\n", StringComparison.Ordinal);
}
