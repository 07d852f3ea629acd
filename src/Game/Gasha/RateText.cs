using System.Globalization;

namespace Gasha;

/// <summary>The rate table's words for numbers: a rate in the general form of a single-precision number with "%", a rarity's letters.</summary>
public static class RateText
{
    /// <summary>Up to 7 significant digits, no trailing zeros, in the invariant culture: 3 → "3%", 0.5 → "0.5%".</summary>
    public static string Percent(float rate) => rate.ToString("G7", CultureInfo.InvariantCulture) + "%";

    /// <summary>1 "N", 2 "R", 3 "SR", 4 "SSR"; any other rarity has no text.</summary>
    public static string Rarity(int rarity) => rarity switch
    {
        1 => "N",
        2 => "R",
        3 => "SR",
        4 => "SSR",
        _ => string.Empty,
    };
}
