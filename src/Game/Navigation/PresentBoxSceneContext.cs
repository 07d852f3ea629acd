using System.Collections;
using Common.Data;
using Data;
using DataUtility;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The present box's context: the present module's preload loads both lists from the server with the reward icons, and
/// its loader rebuilds them from a receive answer. The two list objects stay the same for the
/// screen's whole life; the page controllers show them.
/// </summary>
public sealed class PresentBoxSceneContext : ISceneContext
{
    public const string SceneName = "PresentBoxScene";

    public PlayerData? PlayerData { get; set; }

    public List<PresentData> PresentDataList { get; } = [];

    public List<ReceivedPresentData> ReceivedPresentDataList { get; } = [];

    public IAssetLoader? Assets { get; set; }

    /// <summary>True while a receive answer's lists are rebuilt and their icons load.</summary>
    public bool LoadingFlag { get; set; }

    public bool MaintenanceErrorFlag { get; set; }

    /// <summary>The player the calls are made for.</summary>
    public int PlayerID => PlayerData?.PlayerID ?? throw new InvalidOperationException("The present box needs a signed-in player.");

    public IEnumerator Preload() => ScenePreload.Run(this);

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
