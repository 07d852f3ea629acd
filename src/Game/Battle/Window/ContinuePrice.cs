using System.Globalization;
using Data.Master;

namespace Battle.Window;

/// <summary>The price of a continue in premium currency: the "CONTINUE_COST" setting, a whole number of at least 0.</summary>
public static class ContinuePrice
{
    /// <summary>The price, or none when the setting is missing or not a whole number of at least 0.</summary>
    public static int? Read() =>
        SettingReader.Find(SettingKeys.ContinueCost) is { } text
        && int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var price)
            ? price
            : null;
}
