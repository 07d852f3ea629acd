/*
 * Shows the details of the recovery item whose banner was opened last and decides what its use
 * button does. Initialize wires the buttons and is meant to run once, since each call adds the
 * listeners again. Open stores the banner, which the button and the refresh after a use read
 * later. A press leads to the full-stamina window or to the confirmation window, whose
 * UseItemEvent comes back to ReLoadParam.
 */
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace ItemBox.UI;

/// <summary>The panel of a recovery item: its details and the use button, which tells of full stamina instead of asking.</summary>
public sealed class RecoveryDetailWindow : Component
{
    [FileField] private ItemDetailView view = new();
    [FileField] private Button useButton = null!;
    [FileField] private ConfirmationUseWindow useWindow = null!;
    [FileField] private GameObject errorWindow = null!;
    [FileField] private Button closeErrorWindow = null!;

    /// <summary>
    /// Survives Close, and stays as it was when Open gets a banner without data, so it can name an
    /// item no longer shown.
    /// </summary>
    private int itemId;

    public ItemBanner? Banner { get; private set; }

    public ItemBoxScene? Scene { get; private set; }

    public ItemDetailView View => view;

    public Button? UseButton => useButton;

    public void Initialize(ItemBoxScene scene)
    {
        Scene = scene;
        useWindow.Initialize(scene);
        useButton.OnClick.AddListener(OnClickUseButton);
        useWindow.UseItemEvent.AddListener(ReLoadParam);
        closeErrorWindow.OnClick.AddListener(() =>
        {
            errorWindow.SetActive(false);
            UISound.Play(SoundIDWork.SEPopupDelete);
        });
    }

    public void Open(ItemBanner banner)
    {
        Banner = banner;
        if (banner?.MyData is { } item)
        {
            itemId = item.ItemID;
            view.Show(item, Scene);
        }
    }

    public void Close()
    {
        Banner = null;
        view.Clear();
        GameObject.SetActive(false);
    }

    /// <summary>Shows the banner's item again after a use; the icon stays.</summary>
    public void ReLoadParam()
    {
        if (Banner?.MyData is { } item)
        {
            view.ShowTexts(item);
        }
    }

    public void OnClickUseButton()
    {
        if (Banner?.MyData is not { } item)
        {
            return;
        }
        // AP equal to MaxAP already counts as full: 50 of 50 opens the error window, 49 of 50 goes
        // on to the count check. Items of other categories, or a missing player, skip this test.
        if (item.Category == (int)DetailType.Recovery && PlayerData.Manager.Get() is { } player && player.AP >= player.MaxAP)
        {
            errorWindow.SetActive(true);
            CommonModule.BackKey.Bind(closeErrorWindow);
            return;
        }
        if (item.Count >= 1)
        {
            useWindow.GameObject.SetActive(true);
            useWindow.Open(Banner);
        }
    }

    public int GetSetBannerItemID() => itemId;
}
