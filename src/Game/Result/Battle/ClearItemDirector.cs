using System.Collections;
using Common;
using Common.BattleResult;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using Result.Common;
using Sound.Data;

namespace Result.Battle;

/// <summary>
/// The first-clear (or boss-clear) rewards and then the event rewards of a won battle, one modal popup each under
/// its title, each waiting for its close or OK button (or the back key).
/// </summary>
public sealed class ClearItemDirector : Component
{
    [FileField] private Image titleImage = null!;
    [FileField] private List<Sprite> titleResources = [];
    [FileField] private Button closeButton = null!;
    [FileField] private Button okButton = null!;
    [FileField] private ItemPopup itemPopup = null!;
    [FileField] private SkillPopup skillPopup = null!;
    [FileField] private CharacterPopup characterPopup = null!;

    private ResultData? data;
    private bool isActive;

    /// <summary>Raised when a popup is closed.</summary>
    public UIEvent OnNext { get; } = new();

    /// <summary>The popups to show, in order; absent without a finish answer.</summary>
    public IReadOnlyList<PopupItemData>? Items { get; private set; }

    /// <summary>The title picture shown, as the layout names it.</summary>
    public Sprite? LayoutTitle { get; private set; }

    public ItemPopup? ItemPopup => itemPopup;

    public SkillPopup? SkillPopup => skillPopup;

    public void Initialize(ResultData result)
    {
        ArgumentNullException.ThrowIfNull(result);
        data = result;
        if (result.FinishBattleData.Data?.Response?.battle_result_info is not { } info)
        {
            return;
        }
        var title = result.StageData.IsBossStage ? PopupTitleType.BossClear : PopupTitleType.FirstClear;
        Items =
        [
            .. (info.first_clear_reward ?? []).Select(item => PopupItemData.Of(title, item)),
            .. (info.result_event_info?.reward_info ?? []).Select(item => PopupItemData.Of(PopupTitleType.EventPointReward, item)),
        ];
        isActive = Items.Count > 0;
        ResultPopup.BindButtons(closeButton, okButton, OnClickCloseButton);
    }

    /// <summary>Shows the popups one after another; ends at once when there are none.</summary>
    public IEnumerator Play()
    {
        if (!isActive || Items is null)
        {
            yield break;
        }
        foreach (var item in Items)
        {
            SetPopupData(item);
            yield return ResultPopup.Show(GameObject, closeButton, OnNext, withSound: true);
        }
    }

    /// <summary>
    /// Fills the popup for one reward. The currency shows its configured name; a category without a body of its own
    /// leaves the bodies as the last reward set them.
    /// </summary>
    public void SetPopupData(PopupItemData item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var index = (int)item.TitleType;
        if (index < titleResources.Count)
        {
            LayoutTitle = titleResources[index];
            titleImage.Sprite = ResultArt.Take(data?.Assets, LayoutTitle);
            titleImage.SetNativeSize();
        }
        var settings = CommonModule.ItemSettings;
        var assets = data?.Assets;
        switch ((ItemCategoryType)item.Category)
        {
            case ItemCategoryType.Stone:
                itemPopup.Initialize(ItemIcon(assets, settings.StoneItemIcon), settings.StoneName, item.GetCount);
                break;
            case ItemCategoryType.SkillPoint:
                itemPopup.Initialize(ItemIcon(assets, settings.SkillPointItemIcon), item.Name, item.GetCount);
                break;
            case ItemCategoryType.SkillCard:
                skillPopup.Initialize(ResultArt.Texture(assets, AssetPathGetting.GetSkillIcon(item.ID)), item.ID, item.GetCount);
                break;
            case ItemCategoryType.Item:
                itemPopup.Initialize(ItemIcon(assets, item.ID), item.Name, item.GetCount);
                break;
            default:
                return;
        }
        var isCard = (ItemCategoryType)item.Category == ItemCategoryType.SkillCard;
        characterPopup.GameObject.SetActive(false);
        itemPopup.GameObject.SetActive(!isCard);
        skillPopup.GameObject.SetActive(isCard);
    }

    public void OnClickCloseButton()
    {
        UISound.Play(SoundIDWork.SEPopupDelete);
        OnNext.Invoke();
    }

    protected override void OnDestroy() => OnNext.RemoveAllListeners();

    private static Texture? ItemIcon(IAssetLoader? assets, int id) => ResultArt.Texture(assets, AssetPathGetting.GetItemIcon(id));
}
