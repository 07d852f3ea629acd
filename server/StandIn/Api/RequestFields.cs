namespace StandIn.Api;

/// <summary>Checks of the text fields that clients fill themselves.</summary>
public static class RequestFields
{
    public const int MaxTextLength = 256;

    /// <summary>A field that must be present and not over-long.</summary>
    public static string Required(string? value) =>
        value is { Length: > 0 and <= MaxTextLength } ? value : throw ApiRefusal.Invalid(ErrorCodes.InvalidRequest);

    /// <summary>A field that may be missing (read as empty) but not over-long.</summary>
    public static string Optional(string? value) =>
        value is null ? string.Empty
        : value.Length <= MaxTextLength ? value
        : throw ApiRefusal.Invalid(ErrorCodes.InvalidRequest);

    /// <summary>8 to 20 printable one-byte characters.</summary>
    public static bool IsPassword(string? value) => value is { Length: >= 8 and <= 20 } && IsPrintableAscii(value);

    public static bool IsPrintableAscii(string value) => value.All(c => c is >= ' ' and <= '~');
}
