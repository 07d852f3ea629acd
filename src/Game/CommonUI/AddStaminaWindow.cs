/*
 * Runs the stamina recovery dialog as a set of views switched on and off under one window object.
 * Initialize comes first: it reads the item IDs and wires the fixed buttons, and the other steps
 * rely on both. OpenViewer then shows either the full-stamina notice or the choice, loading the
 * icons first if one is missing. A choice button leads through OpenConfirmation, which remembers
 * the item, to OnRecovery and CallUseItem, which talks to the server and shows the result. The
 * large item's button starts ChangeShopScene instead when none is owned.
 */
using System.Collections;
using System.Globalization;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.Sound;
using Sound.Data;
using WebAPI;
using Item = Data.Player.Item;

namespace CommonUI;

/// <summary>
/// Restores stamina with the small or the large recovery item: a choice of the two with their counts, a confirmation
/// with the stamina and count before and after, the use through the server with the item list and player record
/// reloaded, and the result; at full stamina only a notice. Without large items its button leads to the shop's goods.
/// </summary>
public sealed class AddStaminaWindow : Component
{
    public const string AddStaminaStringSelectItem = "スタミナの回復に使用するアイテムを選択してください。";
    public const string AddStaminaStringNotEnough = "スタミナが足りません。";
    private const string UseLabel = "使用する";
    private const string BuyLabel = "購入する";

    [FileField] private Text useViewerText = null!;
    [FileField] private GameObject maxViewer = null!;
    [FileField] private Button maxViewerClosingButton = null!;
    [FileField] private GameObject useViewer = null!;
    [FileField] private Button useClosingButton = null!;
    [FileField] private ItemChoice small = new();
    [FileField] private ItemChoice big = new();
    [FileField] private GameObject useConfirmationViewer = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private Button recoveryButton = null!;
    [FileField] private Text confirmaitonText = null!;
    [FileField] private Text staminNumText = null!;
    [FileField] private Text possessionNumText = null!;
    [FileField] private GameObject finishViewer = null!;
    [FileField] private Button finishViewerClosingButton = null!;
    [FileField] private Text finishStaminaText = null!;
    [FileField] private Text finishPossessionText = null!;
    [FileField] private PanelStyle buttonOnImage = PanelStyle.PrimaryButton;
    [FileField] private PanelStyle buttonOffImage = PanelStyle.SecondaryButton;

    /// <summary>
    /// True while CallUseItem runs; OnRecovery checks it so that repeated taps do not spend a
    /// second item.
    /// </summary>
    private bool isCall;
    /// <summary>
    /// Set by OpenConfirmation and read when the recovery button is tapped, since that button's
    /// listener is wired once and carries no item.
    /// </summary>
    private int useItemID;
    private string backSceneName01 = string.Empty;
    private string backSceneName02 = string.Empty;
    private int chapterId;
    private int stageId;
    private ItemMaster? smallItemMaster;
    private ItemMaster? bigItemMaster;
    /// <summary>
    /// The loader behind the current icons, owned by this window; it is also compared by reference
    /// to tell whether a load is still the latest.
    /// </summary>
    private IAssetLoader? assets;

    public int StaminaRecoveryItemSmallID { get; private set; }

    public int StaminaRecoveryItemBigID { get; private set; }

    /// <summary>Raised after each use has been applied to the local records.</summary>
    public UIEvent OnUseItem { get; } = new();

    /// <summary>
    /// Call once, before opening: listeners are added without removing earlier ones, so a second
    /// call would make each tap act twice.
    /// </summary>
    public void Initialize()
    {
        isCall = false;
        // The first ID is the small item and the last the large one, so the list needs at least
        // one entry; with a single entry both choices are the same item.
        var ids = CommonModule.ItemSettings.GetStaminaRecoveryIDs();
        StaminaRecoveryItemSmallID = ids[0];
        StaminaRecoveryItemBigID = ids[^1];
        cancelButton.OnClick.AddListener(() =>
        {
            useViewer.SetActive(true);
            useConfirmationViewer.SetActive(false);
        });
        maxViewerClosingButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SEPopupDelete);
            maxViewer.SetActive(false);
            GameObject.SetActive(false);
        });
        recoveryButton.OnClick.AddListener(OnRecovery);
        finishViewerClosingButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEOK);
            GameObject.SetActive(false);
            finishViewer.SetActive(false);
        });
        useClosingButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SEPopupDelete);
            GameObject.SetActive(false);
        });
        smallItemMaster = ItemMaster.Manager.Get(StaminaRecoveryItemSmallID);
        bigItemMaster = ItemMaster.Manager.Get(StaminaRecoveryItemBigID);
        small.ShowItem(smallItemMaster);
        big.ShowItem(bigItemMaster);
    }

    /// <summary>
    /// Loads the two icons with a loader of the window's own (the one before it let go) and shows them, then readies
    /// the recovery sound. A load overtaken by a later one leaves the icons to the later. A world without an asset
    /// set-up (a showcase) serves its pictures through the lookup instead.
    /// </summary>
    public IEnumerator LoadAndSetIcon()
    {
        assets?.Dispose();
        assets = null;
        if (AssetManager.IsSetUp)
        {
            // Kept in a local as well, because the field may point to another loader, or to none,
            // by the time the load returns.
            var loader = assets = AssetManager.GetLoader();
            loader.Add([IconPath(StaminaRecoveryItemSmallID), IconPath(StaminaRecoveryItemBigID)]);
            yield return loader.Load();
            if (!ReferenceEquals(loader, assets) || IsDestroyed)
            {
                yield break;
            }
            SetIcons(path => ResultArt.Texture(loader, path));
        }
        else
        {
            SetIconsFromLookup();
        }
        if (SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.Ready(SoundIDWork.SEStaminaRecovery);
        }
    }

    /// <summary>Takes the two icons the running world's lookup already holds, so a window readied while hidden can open without a load.</summary>
    public void SetIconsFromLookup() => SetIcons(new LookupAssetLoader().GetTexture);

    /// <summary>
    /// Remembers the scenes handed to the header as the way back when the player leaves for the
    /// shop.
    /// </summary>
    public void SetSceneNames(string back01, string back02)
    {
        backSceneName01 = back01;
        backSceneName02 = back02;
    }

    public void SetStoryData(int chapter, int stage)
    {
        chapterId = chapter;
        stageId = stage;
    }

    /// <summary>
    /// Shows the window; the change event, if given, runs before the shop button leaves the scene.
    /// </summary>
    public void OpenViewer(AddStaminaTextType textType, Func<IEnumerator>? changeEvent)
    {
        // At full stamina neither counts nor icons matter, so the notice opens without preparing
        // the choice.
        if (CheckAPMax())
        {
            useViewer.SetActive(false);
            SetMaxAPViewer();
            GameObject.SetActive(true);
            return;
        }
        useViewerText.Content = textType == AddStaminaTextType.NotEnough ? AddStaminaStringNotEnough : AddStaminaStringSelectItem;
        SetUseViewer(changeEvent);
        // With either icon missing the window stays hidden here, and ReloadAndSetIcon shows the
        // choice once the load is over.
        if (!small.HasIcon || !big.HasIcon)
        {
            // The window is still hidden, so the common module runs the load.
            CommonModule.I.StartCoroutine(ReloadAndSetIcon());
            return;
        }
        ShowChoice();
    }

    private IEnumerator ReloadAndSetIcon()
    {
        // Disposed when the routine ends, so the connecting display covers the whole load.
        using var connecting = CommonModule.ShowConnecting();
        yield return LoadAndSetIcon();
        // The window may have been destroyed during the load, and its views must not be touched
        // then.
        if (!IsDestroyed)
        {
            ShowChoice();
        }
    }

    private void ShowChoice()
    {
        useViewer.SetActive(true);
        maxViewer.SetActive(false);
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(useClosingButton);
    }

    /// <summary>
    /// Stamina above the maximum also counts as full, while a missing player record counts as not
    /// full.
    /// </summary>
    private static bool CheckAPMax() => PlayerData.Manager.Get() is { } player && player.AP >= player.MaxAP;

    private void SetMaxAPViewer()
    {
        maxViewer.SetActive(true);
        CommonModule.BackKey.Bind(maxViewerClosingButton);
    }

    /// <summary>
    /// Sets both choice buttons from the counts held now. It runs at each opening and after each
    /// use, because the listeners capture the count they were built with.
    /// </summary>
    private void SetUseViewer(Func<IEnumerator>? changeEvent)
    {
        var smallCount = Owned(StaminaRecoveryItemSmallID);
        var bigCount = Owned(StaminaRecoveryItemBigID);
        // Old listeners go first; otherwise one tap would also run those of earlier openings, with
        // their outdated counts.
        small.Button?.OnClick.RemoveAllListeners();
        big.Button?.OnClick.RemoveAllListeners();
        // Without small items the button is greyed and disabled, whereas the large item's button
        // below stays enabled and turns into the purchase button.
        if (smallCount < 1)
        {
            small.SetState(buttonOffImage, UseLabel, enabled: false, 0, new Color(0.6f, 0.6f, 0.6f));
        }
        else
        {
            small.SetState(buttonOnImage, UseLabel, enabled: true, smallCount, Color.White);
            small.Button?.OnClick.AddListener(() => OpenConfirmation(StaminaRecoveryItemSmallID, smallItemMaster, smallCount));
        }
        if (bigCount < 1)
        {
            big.SetState(buttonOnImage, BuyLabel, enabled: true, 0, Color.White);
            big.Button?.OnClick.AddListener(() => StartCoroutine(ChangeShopScene(changeEvent)));
        }
        else
        {
            big.SetState(buttonOnImage, UseLabel, enabled: true, bigCount, Color.White);
            big.Button?.OnClick.AddListener(() => OpenConfirmation(StaminaRecoveryItemBigID, bigItemMaster, bigCount));
        }
    }

    private void OpenConfirmation(int itemId, ItemMaster? item, int owned)
    {
        useViewer.SetActive(false);
        // Checked again because stamina can have changed since the choice was shown; an item is
        // not offered for a full gauge.
        if (CheckAPMax())
        {
            SetMaxAPViewer();
            return;
        }
        useItemID = itemId;
        var player = PlayerData.Manager.Get();
        var ap = player?.AP ?? 0;
        // The preview is worked out locally from the recovery amount; the result view later shows
        // the stamina from the reloaded record.
        var after = ap + StaminaRecovery.RecoveryNum(itemId, ap, player?.MaxAP ?? 0);
        confirmaitonText.Content = string.Format(CultureInfo.InvariantCulture, "{0}を使用して、\nスタミナを回復しますか？", item?.Name);
        staminNumText.Content = Arrow(ap, after);
        // The confirmation is wired only for a count of at least 1, so the second number cannot
        // fall below zero: 3 owned reads "3 → 2".
        possessionNumText.Content = Arrow(owned, owned - 1);
        useConfirmationViewer.SetActive(true);
    }

    private void OnRecovery()
    {
        if (CheckAPMax())
        {
            useConfirmationViewer.SetActive(false);
            SetMaxAPViewer();
            return;
        }
        if (!isCall)
        {
            StartCoroutine(CallUseItem(useItemID, null));
        }
    }

    /// <summary>
    /// Uses one item, then reloads the item list and the player record in turn, so the result view
    /// is filled from what the server returned.
    /// </summary>
    private IEnumerator CallUseItem(int itemID, Func<IEnumerator>? changeEvent)
    {
        isCall = true;
        var player = PlayerData.Manager.Get();
        var playerId = player?.PlayerID ?? 0;
        // Read before the calls, since SetData below overwrites the same record and the old
        // stamina would be lost.
        var before = player?.AP ?? 0;
        yield return new UseItem { Request = { player_id = playerId, item_id = itemID, num = 1 } }.Call();
        var list = new GetItemList { Request = { player_id = playerId } };
        yield return list.Call();
        Item.Manager.Clear();
        if (list.Response is { error_code: 0, item_list: { } items })
        {
            Item.StoreFrom(items);
        }
        var data = new GetPlayerData { Request = { player_id = playerId } };
        yield return data.Call();
        var now = PlayerData.Manager.Get();
        if (now is not null && data.Response?.player_data is { } fresh)
        {
            now.SetData(fresh);
        }
        // Without a player record the earlier value stands on both sides of the arrow.
        finishStaminaText.Content = Arrow(before, now?.AP ?? before);
        var count = Owned(itemID == StaminaRecoveryItemBigID ? StaminaRecoveryItemBigID : StaminaRecoveryItemSmallID);
        // The earlier count is derived from the reloaded one, as one item is used per call: 4 left
        // reads "5 → 4".
        finishPossessionText.Content = Arrow(count + 1, count);
        useConfirmationViewer.SetActive(false);
        UISound.Play(SoundIDWork.SEStaminaRecovery);
        finishViewer.SetActive(true);
        // Rebuilds the choice from the reloaded counts, so a large item just used up turns its
        // button to the purchase label.
        SetUseViewer(changeEvent);
        isCall = false;
        // Raised last, when the records are reloaded and the window accepts another use, so
        // listeners can read the new values.
        OnUseItem.Invoke();
    }

    private IEnumerator ChangeShopScene(Func<IEnumerator>? changeEvent)
    {
        // The caller's event is run to its end before the scene changes.
        if (changeEvent is not null)
        {
            yield return Header.RunChangeEvent(changeEvent);
        }
        var context = new ShopSceneContext(ShopSceneContext.GoodsWindow);
        Header.SetBackScene(context, backSceneName01, backSceneName02, chapterId, stageId);
        SceneRoutes.ThroughLoading(ShopSceneContext.SceneName, context);
    }

    /// <summary>
    /// Releases the loader with the window; a load still waiting then stops at its check instead of
    /// setting icons.
    /// </summary>
    protected override void OnDestroy()
    {
        OnUseItem.RemoveAllListeners();
        assets?.Dispose();
        assets = null;
    }

    private static string IconPath(int itemId) => AssetPathGetting.GetItemIcon(itemId);

    /// <summary>
    /// Takes the source of the pictures as a function, so the loader and the lookup share the same
    /// two paths.
    /// </summary>
    private void SetIcons(Func<string, Texture?> picture)
    {
        small.SetIcon(picture(IconPath(StaminaRecoveryItemSmallID)));
        big.SetIcon(picture(IconPath(StaminaRecoveryItemBigID)));
    }

    /// <summary>
    /// An item without a local record counts as none owned.
    /// </summary>
    private static int Owned(int id) => Item.Manager.Get(id)?.Count ?? 0;

    private static string Arrow(int before, int after) => string.Format(CultureInfo.InvariantCulture, "{0} → {1}", before, after);
}
