using Common;
using Common.Gasha;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Gasha;

/// <summary>
/// The latest draw's list over the lobby, opened by the lobby's history button: one row per card, rarest first.
/// The button is hidden when the player has no latest draw.
/// </summary>
public sealed class GashaHistoryViewer : Component
{
    [FileField] private RectTransform iconParent = null!;
    [FileField] private GashaHistoryIcon iconPrefab = null!;
    [FileField] private Button activeButton = null!;
    [FileField] private Button closingButton = null!;

    private readonly Dictionary<int, GashaHistoryIcon> iconTable = [];

    /// <summary>The rows by card id, in the order they were made.</summary>
    public IReadOnlyList<GashaHistoryIcon> Rows => [.. iconTable.Values];

    public Button? ActiveButton => activeButton;

    public Button? ClosingButton => closingButton;

    public void Initialize(IReadOnlyDictionary<int, int> prizeTable, IReadOnlyDictionary<int, int> sellTable)
    {
        ArgumentNullException.ThrowIfNull(prizeTable);
        ArgumentNullException.ThrowIfNull(sellTable);
        foreach (var row in iconTable.Values.Where(row => !row.GameObject.IsDestroyed))
        {
            GameObject.Destroy(row.GameObject);
        }
        iconTable.Clear();
        var drew = prizeTable.Count > 0 || sellTable.Count > 0;
        activeButton.GameObject.SetActive(drew);
        if (drew)
        {
            foreach (var line in GashaHistory.Lines(prizeTable, sellTable, id => SkillBaseMaster.Manager.Get(id)?.Rarity ?? 0))
            {
                var row = GameObject.Instantiate(iconPrefab, iconParent);
                row.Initialize(line.PrizeId, line.Count);
                if (line.SalesValue is { } points)
                {
                    row.SetSellValue(points);
                }
                row.GameObject.SetActive(true);
                iconTable[line.PrizeId] = row;
            }
        }
        activeButton.OnClick.RemoveAllListeners();
        activeButton.OnClick.AddListener(Open);
        closingButton.OnClick.RemoveAllListeners();
        closingButton.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    private void Open()
    {
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(closingButton);
    }
}
