/*
 * Shows how much premium currency the player holds and lists past purchases. Initialize wires the
 * close button and fills the three counts; Open then activates the object and runs CallApi as a
 * coroutine. CallApi either shows the window already filled or sends the request, whose response
 * handler stores the records, fills the scroll and reveals the window. Closing deactivates the
 * object and raises CloseEvent, while the records stay in memory for the next Open.
 */
using System.Collections;
using System.Globalization;
using Common;
using Common.Data;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using WebAPI;

namespace CommonUI;

/// <summary>
/// The premium-currency purchases: the currency held (total, free, paid) and the purchases, newest record first,
/// fetched once per menu and shown from memory afterwards. A refused call goes to the error event.
/// </summary>
public sealed class PurchaseHistoryWindow : Component
{
    [FileField] private GameObject window = null!;
    [FileField] private PurchaseHistoryScroll prefabController = null!;
    [FileField] private Button closeButton = null!;
    [FileField] private Text totalOvalNum = null!;
    [FileField] private Text freeOvalNum = null!;
    [FileField] private Text chargeOvelNum = null!;

    public bool AlreadyCallApi { get; private set; }

    public IReadOnlyList<ChargesRecordListItem> ChargesRecordList { get; private set; } = [];

    public UIEvent CloseEvent { get; } = new();

    public PurchaseHistoryScroll? PrefabController => prefabController;

    /// <summary>
    /// The counts are read only here, so a later change to the player record shows after another
    /// call. Without a player record each count reads 0枚.
    /// </summary>
    public void Initialize()
    {
        closeButton.OnClick.AddListener(OnClickCloseButton);
        var player = PlayerData.Manager.Get();
        totalOvalNum.Content = Count(player?.Stones ?? 0);
        freeOvalNum.Content = Count(player?.FreeStones ?? 0);
        chargeOvelNum.Content = Count(player?.ChargesStones ?? 0);
    }

    public void Open()
    {
        GameObject.SetActive(true);
        StartCoroutine(CallApi());
    }

    public IEnumerator CallApi()
    {
        CommonModule.BackKey.Bind(closeButton);
        if (AlreadyCallApi)
        {
            window.SetActive(true);
            yield break;
        }
        yield return MenuCall.Send(new GetChargesRecordList(), response =>
        {
            ChargesRecordList = Records(response.charges_record_list);
            // Set only after Records has succeeded: if the handler does not run, or a malformed id
            // throws, the flag stays false and the next Open asks again.
            AlreadyCallApi = true;
            prefabController.Initialize(ChargesRecordList);
            window.SetActive(true);
        });
    }

    public void OnClickCloseButton()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        GameObject.SetActive(false);
        CloseEvent.Invoke();
    }

    /// <summary>The records by id, highest first; a key that is not a decimal id is a malformed answer.</summary>
    public static List<ChargesRecordListItem> Records(IEnumerable<KeyValuePair<string, GetChargesRecordList.ChargesRecordListItem>>? answer)
    {
        var list = new List<ChargesRecordListItem>();
        foreach (var (key, item) in answer ?? [])
        {
            // NumberStyles.None admits digits alone: "12" passes, while "-1", "+5", " 12" and
            // anything above 2147483647 throw.
            if (!int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                throw new InvalidDataException($"A purchase record id '{key}' is not a decimal number.");
            }
            list.Add(ChargesRecordListItem.Create(id, item));
        }
        // Comparing b with a gives descending order by number: ids 7, 10, 3 become 10, 7, 3.
        list.Sort((a, b) => b.ID.CompareTo(a.ID));
        return list;
    }

    protected override void OnDestroy() => CloseEvent.RemoveAllListeners();

    private static string Count(int stones) => string.Format(CultureInfo.InvariantCulture, "{0}枚", stones);
}
