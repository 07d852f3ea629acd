/*
 * Sets up the reward panel of a PVP result in Initialize and reveals the won box later, in Play.
 * Initialize hides the panel and the box first, then fills in the skill points, the full-slots
 * alert and the box picture according to the result type. The flag isBoxActive links the two
 * steps: Initialize raises it only for a won battle whose answer carries a box, and Play does
 * nothing without it. Play must therefore come after Initialize.
 */
using System.Globalization;
using Common;
using Common.BattleResult;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;
using WebAPI;

namespace Result.PVPBattle;

/// <summary>
/// What a PVP battle brought: the skill points, the treasure box won (shown once, with its sound, at the end of the
/// lower panels) and the warning that the box slots are full. A forced quit shows the points only, never a box.
/// </summary>
public sealed class PVPTreasureController : Component
{
    public const int MaxTreasureCount = 4;

    [FileField] private GameObject skillPoint = null!;
    [FileField] private RawImage skillPointImage = null!;
    [FileField] private Text skillPointText = null!;
    [FileField] private GameObject rewardTreasure = null!;
    [FileField] private Image rewardTreasureImage = null!;
    [FileField] private GameObject alert = null!;
    [FileField] private Image alertTreasureImage = null!;

    /// <summary>
    /// True when a box is waiting for Play; it stays true after the reveal, so Play also checks
    /// whether the box is already visible.
    /// </summary>
    private bool isBoxActive;

    /// <summary>How often the won box was shown.</summary>
    public int BoxShows { get; private set; }

    public bool IsSkillPointShown => skillPoint.ActiveSelf;

    public string SkillPointCount => skillPointText.Content;

    public bool IsBoxShown => rewardTreasure.ActiveSelf;

    public bool IsAlertShown => alert.ActiveSelf;

    public void Initialize(IAssetLoader? assets, ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Result types without a case below leave the panel hidden.
        GameObject.SetActive(false);
        isBoxActive = false;
        rewardTreasure.SetActive(false);
        switch (data.Type)
        {
            case ResultType.PVPBattle:
                GameObject.SetActive(true);
                var result = data.FinishBattleData.PVPResult;
                ShowSkillPoints(assets, result?.ranking_info);
                // A loss or a missing result ends here, before the box is looked at, so
                // isBoxActive stays false and Play shows nothing.
                if (result is null || result.final_status != 1)
                {
                    alert.SetActive(false);
                    return;
                }
                if (result.treasure_box_slot is { } slots)
                {
                    // Only non-null slots count: four entries with one null make 3, which is below
                    // MaxTreasureCount, so no alert appears.
                    var full = slots.Values.Count(slot => slot is not null) >= MaxTreasureCount;
                    alert.SetActive(full);
                    if (full)
                    {
                        TreasureRarityData.SetBoxRaritySprite(1, alertTreasureImage, assets);
                    }
                }
                if (result.treasure_box_info is { } box)
                {
                    // The picture is set while the box is still hidden, so Play only has to switch
                    // it on.
                    TreasureRarityData.SetBoxRaritySprite(box.rarity, rewardTreasureImage, assets);
                    isBoxActive = true;
                }
                break;
            case ResultType.PVPForceQuit:
                GameObject.SetActive(true);
                ShowSkillPoints(assets, data.FinishBattleData.ForceQuitPVPResult?.ranking_info);
                alert.SetActive(false);
                break;
        }
    }

    /// <summary>Shows the won box once; later calls do nothing.</summary>
    public void Play()
    {
        // The box's own visibility blocks a repeat; another Initialize hides it and so allows a
        // new reveal.
        if (!isBoxActive || rewardTreasure.ActiveSelf)
        {
            return;
        }
        UISound.Play(SoundIDWork.SEBoxGet);
        rewardTreasure.SetActive(true);
        BoxShows++;
    }

    private void ShowSkillPoints(IAssetLoader? assets, PvpRankingInfo? ranking)
    {
        // A missing ranking and a count of zero or less both hide the points; a count of 3 is
        // shown as "x3".
        if (ranking is not { skill_point: >= 1 } gained)
        {
            skillPoint.SetActive(false);
            return;
        }
        skillPoint.SetActive(true);
        skillPointImage.Texture = ResultArt.Texture(assets, AssetPathGetting.GetItemIcon(CommonModule.ItemSettings.SkillPointItemIcon));
        skillPointText.Content = string.Format(CultureInfo.InvariantCulture, "x{0}", gained.skill_point);
    }
}
