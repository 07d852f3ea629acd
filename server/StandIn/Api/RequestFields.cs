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

    /// <summary>An id of a list: any whole-number encoding in the range of an id; anything else is refused.</summary>
    public static int WholeNumber(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong
        && Convert.ToDecimal(value, System.Globalization.CultureInfo.InvariantCulture) is var number and >= int.MinValue and <= int.MaxValue
            ? (int)number
            : throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
}
