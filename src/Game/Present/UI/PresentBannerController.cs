/*
 * Shows the waiting presents and runs their claims as one long coroutine, ReceivePresentFunc,
 * which a banner tap enters with its id and the receive-all button with -1. SendPresentProduct
 * turns away further claims while one runs. The order matters: the answer is read, applied to the
 * player, followed by the store reloads, and only then are the lists refilled, sorted and rebuilt.
 * The notices come last, one window after another.
 */
using System.Collections;
using Common;
using Common.Data;
using CommonUI;
using Data;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Utility;
using Sound.Data;
using WebAPI;

namespace Present.UI;

/// <summary>
/// The waiting presents in pages of six, and their claim: one present (a banner's tap) or all of them (the receive-all
/// button), one claim at a time. The server decides what is granted; the answer is applied to the local records, the
/// stores the server must refresh are reloaded, both lists become the server's, and the player is told what came.
/// </summary>
public sealed class PresentBannerController : Component
{
    [FileField] private PresentBanner presentBannerPrefab = null!;
    [FileField] private Transform parentTransfrom = null!;
    [FileField] private RectTransform pagePrefab = null!;
    [FileField] private UISideScrollNonLoop scroll = null!;
    [FileField] private GameObject emptyMessage = null!;
    [FileField] private Button allReceiveButton = null!;
    [FileField] private PresentConfirmWindow confirmWindow = null!;
    [FileField] private SimpleAutoSkillSellWindow autoSellWindow = null!;
    [FileField] private PresentSort presentSort = null!;

    private Graphic? allReceiveButtonImage;

    /// <summary>
    /// Initialize takes the context's own list, not a copy, and nothing assigns it again. Removals
    /// here therefore show in the context, and a reload must refill that same list for its presents
    /// to appear.
    /// </summary>
    public List<PresentData> PresentList { get; private set; } = [];

    /// <summary>A claim is under way.</summary>
    public bool SendPresentProduct { get; private set; }

    public PresentBoxScene? Scene { get; private set; }

    public Button? AllReceiveButton => allReceiveButton;

    /// <summary>
    /// Falls back to the active color before Initialize, or when the button has no Graphic.
    /// </summary>
    public Color AllReceiveTint => allReceiveButtonImage?.Color ?? CommonUtility.PushButtonColor;

    public void Initialize(PresentBoxScene scene)
    {
        Scene = scene;
        allReceiveButtonImage = allReceiveButton.GameObject.GetComponent<Graphic>();
        PresentList = scene.Context?.PresentDataList ?? PresentList;
        CreateBanner();
        allReceiveButton.OnClick.AddListener(() => StartCoroutine(OnClickAllReceiveButton()));
        autoSellWindow.Initialize();
        SetAllReceiveButton();
    }

    public void CreateBanner() => Remake();

    public void Remake()
    {
        // Does nothing before Initialize, since the banners need the scene for their icons and
        // claims.
        if (Scene is { } scene)
        {
            PresentPages.Build(PresentList, parentTransfrom, pagePrefab, presentBannerPrefab, scroll, emptyMessage, (banner, data) =>
            {
                // A banner ignores taps while its controller is null, so it is set before the
                // banner adds its click listener.
                banner.BannerController = this;
                banner.Initialize(data, scene);
            });
        }
    }

    public List<PresentData> GetList() => PresentList;

    /// <summary>
    /// Runs the claim on this controller rather than on the tapped banner, whose page is rebuilt
    /// during the claim.
    /// </summary>
    public void SetReceivePresentFunc(int presentID) => StartCoroutine(ReceivePresentFunc(presentID));

    public IEnumerator OnClickAllReceiveButton()
    {
        yield return ReceivePresentFunc(-1);
    }

    /// <summary>White while there is something to claim, gray when the box is empty; the button works in both.</summary>
    public void SetAllReceiveButton() =>
        allReceiveButtonImage?.Color = PresentList.Count > 0 ? CommonUtility.PushButtonColor : CommonUtility.NonPushButtonColor;

    /// <summary>Claims the present <paramref name="presentID"/>, or every present for a negative id.</summary>
    public IEnumerator ReceivePresentFunc(int presentID)
    {
        if (SendPresentProduct || Scene?.Context is not { } context)
        {
            yield break;
        }
        // Id -1 sends type 2 with no present id set; id 37 sends type 1 with present_id 37.
        var allGet = presentID < 0;
        if (PresentList.Count == 0)
        {
            if (allGet)
            {
                UISound.PlayOne(SoundIDWork.SEPushNGButton);
            }
            yield break;
        }
        SendPresentProduct = true;
        // Stays up across the server calls; each early exit below has to dispose it, as the normal
        // path does before the notices.
        var connecting = CommonModule.ShowConnecting();
        var claim = allGet ? PresentClaim.All() : PresentClaim.One(presentID);
        var call = new ReceivePresent { Request = { player_id = context.PlayerID, type = claim.type, present_id = claim.present_id } };
        yield return call.Call();
        // A duplicate refusal carries an error and still counts as received, so the outcome is
        // judged by pickup.Kind and not by call.Error.
        var pickup = PresentPickup.Read(call.Error, call.Response);
        if (pickup.Kind == PresentPickupKind.Maintenance)
        {
            DialogOpenHelper.OpenMaintenanceErrorDialog(SceneRoutes.Home);
            connecting.Dispose();
            yield break;
        }
        if (pickup.Kind == PresentPickupKind.Failed || call.Response is not { } answer)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException("The present claim came without an answer."));
            connecting.Dispose();
            yield break;
        }
        // Entry and title share an index, which OpenWindow relies on. ToList looks the names up
        // now, before the stores are reloaded.
        var titles = pickup.Received.Select(entry => RewardData.GetCommonData((RewardData.CategoryType)entry.category, entry.id, entry.title).Name).ToList();
        var player = PlayerData.Manager.Get() ?? context.PlayerData ?? throw new InvalidOperationException("The present box needs a signed-in player.");
        // Can be null for a single claim too, if the expiry sweep dropped the present during the
        // call. Apply then asks for a reload of the items instead of adding the present's count.
        var claimed = allGet ? null : PresentList.Find(present => present.PresentID == presentID);
        // A reward of 50 Koban raises Stones and FreeStones by 50 and needs no reload; a fighter
        // only sets the Characters flag, which Run turns into calls for fighters, decks and skill
        // cards.
        var reloads = pickup.Apply(player, claim.type, claimed);
        var refreshed = new PresentRefresh(context.PlayerID);
        yield return refreshed.Run(reloads);
        // Run has already raised the error event, so nothing more is reported here.
        if (refreshed.Failed)
        {
            connecting.Dispose();
            SendPresentProduct = false;
            yield break;
        }
        if (claimed is not null)
        {
            PresentList.Remove(claimed);
        }
        yield return PresentBoxLoader.Reload(context, answer);
        // Raised after the refill, so that the history is rebuilt from the new list.
        Scene.ReceivePresentEvent.Invoke();
        while (context.LoadingFlag)
        {
            yield return null;
        }
        // The refilled lists are not yet in the player's chosen order. This reaches
        // PresentArea.SortEvent, provided both components refer to the same PresentSort.
        presentSort.OnClickSort.Invoke();
        connecting.Dispose();
        Remake();
        if (pickup.Kind == PresentPickupKind.ReceivedWithDuplicates)
        {
            PresentBoxScene.SetOverlapErrorWindow();
        }
        if (pickup.Received.Count > 0)
        {
            confirmWindow.OpenWindow(pickup.Received, titles);
            // Waits until the player closes the window, so the sale notice does not start on top
            // of it.
            while (confirmWindow.GameObject.ActiveSelf)
            {
                yield return null;
            }
        }
        // Apply leaves the sale's skill points out and this notice credits them, so it must not be
        // skipped.
        yield return autoSellWindow.Play(pickup.SoldTotal);
        if (pickup.NothingReceived)
        {
            PresentBoxScene.SetCantGetWindow();
        }
        SetAllReceiveButton();
        // Released only after the windows, so taps on banners or the receive-all button start no
        // claim until then.
        SendPresentProduct = false;
    }
}
