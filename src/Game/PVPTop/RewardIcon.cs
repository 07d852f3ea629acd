/*
 * Fills one entry of a reward list from a treasure pattern: Initialize writes the texts and box
 * picture, then clones a RewardRarity template under the group for each fixed prize and passes it
 * that prize's rarity and count.
 */
using System.Globalization;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using WebAPI;

namespace PVPTop;

/// <summary>One box kind of the league's reward list: its picture, name, number of cards and a row per fixed prize.</summary>
public sealed class RewardIcon : Component
{
    [FileField] private Image boxImage = null!;
    [FileField] private Text boxNameText = null!;
    [FileField] private Text cardCount = null!;
    [FileField] private RewardRarity rewardRarityPrefab = null!;
    [FileField] private Transform rewartRarityGroup = null!;

    private readonly List<RewardRarity> rows = [];

    public Image? BoxImage => boxImage;

    public string BoxName => boxNameText.Content;

    public string CardCount => cardCount.Content;

    public IReadOnlyList<RewardRarity> Rows => rows;

    /// <summary>
    /// Meant to run once per instance: rows are only appended, so a second call would list the
    /// prizes again below the first set.
    /// </summary>
    public void Initialize(IAssetLoader assets, GetTreasurePatternList.TreasureListItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        cardCount.Content = data.get_count.ToString(CultureInfo.InvariantCulture);
        TreasureRarityData.SetBoxRaritySprite(data.rarity, boxImage, assets);
        boxNameText.Content = data.name ?? string.Empty;
        // A null prize list leaves the entry without rows.
        foreach (var prize in data.fixed_info ?? [])
        {
            var row = GameObject.Instantiate(rewardRarityPrefab.GameObject, rewartRarityGroup, worldPositionStays: false).GetComponent<RewardRarity>()!;
            row.Initialize(prize.prize_rarity, prize.prize_fixed);
            // Activated explicitly, after its contents are set, so the row shows even if the
            // template is inactive.
            row.GameObject.SetActive(true);
            rows.Add(row);
        }
    }
}
