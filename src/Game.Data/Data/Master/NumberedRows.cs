namespace Data.Master;

/// <summary>Rows numbered 1, 2, 3 … under one owner, read lazily up to the first missing number.</summary>
internal static class NumberedRows
{
    /// <summary>
    /// A sequence that looks up number 1, 2, 3 … through <paramref name="lookup"/> as it is enumerated and ends at
    /// the first number without a row, so a row after a gap is never reached. Every enumeration starts again at 1
    /// and reads the table as it is then.
    /// </summary>
    public static IEnumerable<T> Of<T>(Func<int, T?> lookup)
        where T : class
    {
        for (var no = 1; lookup(no) is { } row; no++)
        {
            yield return row;
        }
    }
}
