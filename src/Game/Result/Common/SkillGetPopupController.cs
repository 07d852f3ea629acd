/*
 * Picks the skill cards out of the battle's drops and shows them one at a time in a single reused
 * popup. Initialize builds the list and binds both buttons. Play then fills the popup for each
 * card and waits on OnNext, which OnClickCloseButton raises. ResultManager passes in the item
 * row's ItemSet, so that row is initialized first.
 */
using System.Collections;
using Common;
using Common.BattleResult;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;

namespace Result.Common;

/// <summary>One popup per skill card the battle dropped, in the drop order, each closed before the next; cards past the drop row's six icons too.</summary>
public sealed class SkillGetPopupController : Component
{
    [FileField] private Button closeButton = null!;
    [FileField] private Button okButton = null!;
    [FileField] private SkillGetPopup popup = null!;

    private ItemDataSet skillSet = new();
    private bool isActive;
    private IAssetLoader? assets;

    /// <summary>Raised when a popup is closed.</summary>
    public UIEvent OnNext { get; } = new();

    public SkillGetPopup? Popup => popup;

    public void Initialize(IAssetLoader? loader, ItemDataSet itemSet)
    {
        ArgumentNullException.ThrowIfNull(itemSet);
        assets = loader;
        // A fresh set leaves the caller's drops unchanged and discards cards kept by an earlier
        // call.
        skillSet = new ItemDataSet();
        foreach (var entry in itemSet.Datas.Values.Where(entry => (ItemCategoryType)entry.Category == ItemCategoryType.SkillCard))
        {
            skillSet.Add(entry.ID, entry.Category, entry.GetCount, entry.HaveCount);
        }
        // Counts all drops, not just cards: three items without a card give true, and Play's loop
        // then runs zero times.
        isActive = itemSet.Datas.Count > 0;
        ResultPopup.BindButtons(closeButton, okButton, OnClickCloseButton);
    }

    public IEnumerator Play()
    {
        if (!isActive)
        {
            yield break;
        }
        foreach (var entry in skillSet.Datas.Values)
        {
            popup.SetCard(ResultArt.Texture(assets, AssetPathGetting.GetSkillIcon(entry.ID)), entry.ID, entry.GetCount);
            yield return ResultPopup.Show(GameObject, closeButton, OnNext, withSound: true);
        }
    }

    public void OnClickCloseButton()
    {
        UISound.Play(SoundIDWork.SEPopupDelete);
        OnNext.Invoke();
    }

    protected override void OnDestroy() => OnNext.RemoveAllListeners();
}
