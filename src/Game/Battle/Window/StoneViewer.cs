using System.Globalization;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Battle.Window;

/// <summary>The premium currency held before and after a payment; a holding below the price shows the shortfall in red.</summary>
public sealed class StoneViewer : Component
{
    public const string StoneTextWhite = "×{0}";
    public const string StoneTextRed = "×<color=#FF0000>{0}</color>";

    [FileField] private Text currentStoneInfo = null!;
    [FileField] private Text afterStoneInfo = null!;

    public string CurrentText => currentStoneInfo.Content;

    public string AfterText => afterStoneInfo.Content;

    /// <summary>The two lines for a price of <paramref name="cost"/> against the signed-in player's holding.</summary>
    public static (string Current, string After) Lines(int holding, int cost) =>
        (Format(StoneTextWhite, holding), Format(holding >= cost ? StoneTextWhite : StoneTextRed, holding - cost));

    public void Setup(int cost)
    {
        var (current, after) = Lines(PlayerData.Manager.Get()?.Stones ?? 0, cost);
        currentStoneInfo.Content = current;
        afterStoneInfo.RichText = true;
        afterStoneInfo.Content = after;
    }

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
