using System.Collections;
using Common.Data;
using Data;
using Data.Player;
using DataUtility;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The present box's context: the present module's preload loads both lists from the server with the reward icons; the
/// context rebuilds them from a receive answer and refreshes the item store. The two list objects stay the same for the
/// screen's whole life; the page controllers show them.
/// </summary>
public sealed class PresentBoxSceneContext : ISceneContext
{
    public const string SceneName = "PresentBoxScene";

    public PlayerData? PlayerData { get; set; }

    public List<PresentData> PresentDataList { get; } = [];

    public List<ReceivedPresentData> ReceivedPresentDataList { get; } = [];

    public IAssetLoader? Assets { get; set; }

    public bool LoadingFlag { get; private set; }

    public bool MaintenanceErrorFlag { get; set; }

    /// <summary>The last item-store refresh failed (and reported its error).</summary>
    public bool ItemListFailed { get; private set; }

    /// <summary>The player the calls are made for.</summary>
    public int PlayerID => PlayerData?.PlayerID ?? throw new InvalidOperationException("The present box needs a signed-in player.");

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Both lists become the box as a receive answer tells it.</summary>
    public IEnumerator Reload(ReceivePresent.ResponseParams receivePresentResponse)
    {
        LoadingFlag = true;
        try
        {
            Fill(receivePresentResponse.present_list, receivePresentResponse.received_present_list);
            if (Assets is not null)
            {
                yield return Assets.Load();
            }
        }
        finally
        {
            LoadingFlag = false;
        }
    }

    /// <summary>Replaces the whole item store from the server; a failure goes to the application's error event.</summary>
    public IEnumerator CallItemList()
    {
        var call = new GetItemList { Request = { player_id = PlayerID } };
        yield return call.Call();
        ItemListFailed = call.Error is not null || call.Response is not { error_code: 0 };
        if (ItemListFailed || call.Response is not { } answer)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException("The item list came without an answer."));
            yield break;
        }
        Item.StoreFrom(answer.item_list);
    }

    public bool CheckNowLoading() => LoadingFlag;

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }

    /// <summary>Both lists become those of an answer, converted whole before either changes, with their reward icons queued.</summary>
    public void Fill(
        OrderedDictionary<string, GetPresentList.PresentListItem>? waiting, OrderedDictionary<string, GetPresentList.ReceivedPresentListItem>? received)
    {
        // Both lists are converted before either changes, so a malformed entry leaves the box as it was.
        var presents = waiting?.Select(entry => PresentData.CreateFrom(entry.Key, entry.Value)).ToList() ?? [];
        var history = received?.Select(entry => ReceivedPresentData.CreateFrom(entry.Key, entry.Value)).ToList() ?? [];
        PresentDataList.Clear();
        PresentDataList.AddRange(presents);
        ReceivedPresentDataList.Clear();
        ReceivedPresentDataList.AddRange(history);
        foreach (var (category, id, title) in presents.Select(p => (p.Category, p.ID, p.Title)).Concat(history.Select(p => (p.Category, p.ID, p.Title))))
        {
            if (RewardData.GetCommonData((RewardData.CategoryType)category, id, title).IconID is var icon and not 0)
            {
                Assets?.Add(AssetPathGetting.GetItemIcon(icon));
            }
        }
    }
}
