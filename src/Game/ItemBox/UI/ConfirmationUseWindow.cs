using System.Collections;
using System.Globalization;
using System.Text;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;
using Item = Data.Player.Item;

namespace ItemBox.UI;

/// <summary>
/// Asks before one item is used, with the stamina before and after for the stamina items, then sends the use, takes
/// the items and the player record from the server and shows the result.
/// </summary>
public sealed class ConfirmationUseWindow : Component
{
    public const string StaminaQuestion = "{0}を使用して、\nスタミナを回復しますか？";
    public const string UseQuestion = "{0}を使用します\nよろしいですか?";
    public const string StaminaLabel = "スタミナ";

    private static readonly CompositeFormat staminaQuestion = CompositeFormat.Parse(StaminaQuestion);
    private static readonly CompositeFormat useQuestion = CompositeFormat.Parse(UseQuestion);

    [FileField] private Text infoText = null!;
    [FileField] private GameObject resultGroup = null!;
    [FileField] private Text resultText = null!;
    [FileField] private Text resultCurrentCount = null!;
    [FileField] private Text resultAfterCount = null!;
    [FileField] private Text currentCount = null!;
    [FileField] private Text afterCount = null!;
    [FileField] private Button selectButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private Text? currentStamina = null;
    [FileField] private ResultWindow? resultWindow = null;

    private bool initialized;
    private int recoveryValue;

    /// <summary>Raised after a use has been applied to the local records.</summary>
    public UIEvent UseItemEvent { get; } = new();

    public int StaminaRecoveryItemSmallID { get; private set; }

    public int StaminaRecoveryItemBigID { get; private set; }

    /// <summary>The stamina the use shown adds by the potions' rule, up to the maximum; 0 for other items.</summary>
    public int RecoveryValue => recoveryValue;

    public bool Transmitting { get; private set; }

    public ItemBoxScene? Scene { get; private set; }

    public ItemBanner? Banner { get; private set; }

    public string InfoText => infoText.Content;

    public bool IsStaminaShown => resultGroup.ActiveSelf;

    public (string Current, string After) Stamina => (resultCurrentCount.Content, resultAfterCount.Content);

    public (string Current, string After) Counts => (currentCount.Content, afterCount.Content);

    public Button? SelectButton => selectButton;

    public Button? CancelButton => cancelButton;

    /// <summary>Sets the window up once, however many panels share it.</summary>
    public void Initialize(ItemBoxScene scene)
    {
        Scene = scene;
        if (initialized)
        {
            return;
        }
        initialized = true;
        resultWindow?.Initialize();
        var ids = CommonModule.ItemSettings.GetStaminaRecoveryIDs();
        StaminaRecoveryItemSmallID = ids[0];
        StaminaRecoveryItemBigID = ids[^1];
        cancelButton.OnClick.AddListener(OnClickCancelButton);
        selectButton.OnClick.AddListener(OnClickSelectButton);
    }

    public void Open(ItemBanner banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        Banner = banner;
        var item = banner.MyData ?? throw new InvalidOperationException("A banner without an item cannot be used.");
        if (item.ItemID == StaminaRecoveryItemBigID || item.ItemID == StaminaRecoveryItemSmallID)
        {
            var player = PlayerData.Manager.Get();
            var ap = player?.AP ?? 0;
            var maxAp = player?.MaxAP ?? 0;
            infoText.Content = string.Format(CultureInfo.InvariantCulture, staminaQuestion, item.Name);
            resultGroup.SetActive(true);
            resultText.Content = StaminaLabel;
            recoveryValue = Data.StaminaRecovery.RecoveryNum(item.ItemID, ap, maxAp);
            resultCurrentCount.Content = Number(ap);
            resultAfterCount.Content = Number(ap + recoveryValue);
        }
        else
        {
            infoText.Content = string.Format(CultureInfo.InvariantCulture, useQuestion, item.Name);
            recoveryValue = 0;
            resultGroup.SetActive(false);
        }
        currentCount.Content = Number(item.Count);
        afterCount.Content = Number(item.Count - 1);
        CommonModule.BackKey.Bind(cancelButton);
    }

    public void OnClickCancelButton()
    {
        GameObject.SetActive(false);
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
    }

    public void OnClickSelectButton()
    {
        if (!Transmitting)
        {
            // The window hides itself half-way, which would stop a routine of its own object.
            ((Component?)Scene ?? this).StartCoroutine(UseProcess());
        }
    }

    /// <summary>
    /// Uses one of the banner's item. A failed call goes to the error event and changes nothing here; the back key
    /// comes back on whatever the outcome, so a failure never leaves the screen without it.
    /// </summary>
    public IEnumerator UseProcess()
    {
        var backKey = CommonModule.BackKey;
        backKey.SetEnable(false);
        Transmitting = true;
        IDisposable? connecting = CommonModule.ShowConnecting();
        try
        {
            var item = Banner?.MyData ?? throw new InvalidOperationException("The use window has no item.");
            var playerId = Scene?.Context?.PlayerData?.PlayerID ?? PlayerData.Manager.Get()?.PlayerID ?? 0;
            var use = new UseItem { Request = { player_id = playerId, item_id = item.ItemID, num = 1 } };
            yield return use.Call();
            if (Failed(use.Error))
            {
                yield break;
            }
            var list = new GetItemList { Request = { player_id = playerId } };
            yield return list.Call();
            if (Failed(list.Error))
            {
                yield break;
            }
            Item.Manager.Clear();
            if (list.Response is { error_code: 0, item_list: { } items })
            {
                Item.StoreFrom(items);
            }
            var data = new GetPlayerData { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? playerId } };
            yield return data.Call();
            if (Failed(data.Error) || data.Response is not { } fresh)
            {
                yield break;
            }
            var player = PlayerData.StoreFrom(fresh);
            if (item.Category == (int)DetailType.Recovery)
            {
                // The server's stamina may pass the maximum; the screens never show more than it.
                if (player.AP >= player.MaxAP)
                {
                    player.AP = player.MaxAP;
                }
                currentStamina?.Content = Number(player.AP);
            }
            item.Count--;
            Banner.ChangeNum(item.Count);
            UseItemEvent.Invoke();
            GameObject.SetActive(false);
            connecting.Dispose();
            connecting = null;
            Transmitting = false;
            resultWindow?.OpenWindow(item, 1, recoveryValue);
            UISound.Play(SoundIDWork.SEStaminaRecovery);
        }
        finally
        {
            connecting?.Dispose();
            backKey.SetEnable(true);
        }
    }

    protected override void OnDestroy() => UseItemEvent.RemoveAllListeners();

    private static bool Failed(Exception? error)
    {
        if (error is null)
        {
            return false;
        }
        SceneController.OnError.Invoke(error);
        return true;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
