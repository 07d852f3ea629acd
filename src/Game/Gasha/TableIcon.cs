/*
 * Fills one slot cell with the rarity's letters and, below them, either a rate or a count, each
 * initializer overwriting both texts so that the last call decides what the cell shows.
 */
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Gasha;

/// <summary>A slot cell of a breakdown table: the slot's rarity over its rate or its count.</summary>
public sealed class TableIcon : Component
{
    [FileField] private LayoutElement layout = null!;
    [FileField] private TableText rarityText = null!;
    [FileField] private TableText rateText = null!;

    public string RarityLine => rarityText.Content;

    public string RateLine => rateText.Content;

    public static string GetRartyText(int rarity) => RateText.Rarity(rarity);

    public void RarityInitialize(GashaTableData.TableData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // A rarity outside 1 to 4 gives an empty upper text, while the lower one is still filled.
        rarityText.SetText(GetRartyText(data.Rarity));
        rateText.SetText(RateText.Percent(data.Rate));
    }

    public void CountInitialize(GashaTableData.TableData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        rarityText.SetText(GetRartyText(data.Rarity));
        // The leading 1 is fixed text and only the count varies: a Count of 3 reads "1種類3枚".
        rateText.SetText(string.Create(CultureInfo.InvariantCulture, $"1種類{data.Count}枚"));
    }

    public void Initialize()
    {
        rarityText.SetText(string.Empty);
        rateText.SetText(string.Empty);
    }

    public float GetWidth() => layout.PreferredWidth;
}
