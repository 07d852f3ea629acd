using System.Collections;
using Common.Data;
using Common.Gasha;
using Common.Tutorial;
using Data;
using Engine;
using Load;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Sound.Data;
using Tutorial;
using WebAPI;

namespace Navigation;

/// <summary>
/// The gacha lobby's context ("GashaScene"): the tab and group page it opens on, and whether the gacha list is
/// fetched again. Its preload refreshes the list (unless a draw's list is still good), fetches the latest draw's
/// result, readies the lobby's sounds and loads every picture the lobby can show and its music under the loading bar.
/// While the gacha step is open it readies the first-visit lecture on the first stored gacha.
/// A call that fails ends the preload with its error, which the scene switcher raises in its error event.
/// </summary>
public sealed class GashaSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "GashaScene";

    /// <summary>The suffix of an unpriced gacha's button picture once none is left.</summary>
    public const string UsedUpSuffix = "_none";

    private static readonly string[] sounds =
    [
        SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SETabPush, SoundIDWork.SEPopupAppeal, SoundIDWork.SEPopupDelete, SoundIDWork.SEPushNGButton,
    ];

    /// <summary>The lobby's pictures and music; made by the preload and disposed with the context.</summary>
    public IAssetLoader? Assets { get; private set; }

    /// <summary>The latest draw: card id to the copies it gave.</summary>
    public Dictionary<int, int> PrizeTable { get; private set; } = [];

    /// <summary>The latest draw: card id to the points its surplus copies were turned into.</summary>
    public Dictionary<int, int> SellTable { get; private set; } = [];

    public TabType ActiveType { get; set; } = TabType.Standard;

    /// <summary>The gacha group whose page opens; 0 is none chosen.</summary>
    public int ActiveID { get; set; }

    /// <summary>Whether the preload fetches the gacha list; only the return from a draw clears it.</summary>
    public bool IsRequiredReload { get; set; } = true;

    /// <summary>The lobby opens on the Event tab when one is on offer, as the home page's footer asks.</summary>
    public bool IsDefaultTab { get; set; }

    /// <summary>Set by the preload while the gacha step is open: the lobby runs its first-visit lecture.</summary>
    public bool IsTutorial { get; private set; }

    /// <summary>The gacha the lecture draws: the first stored.</summary>
    public int TutorialID { get; private set; }

    /// <summary>The lecture's talk.</summary>
    public int TutorialTalkID { get; private set; }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    public IEnumerator Preload()
    {
        PrizeTable = [];
        SellTable = [];
        IsTutorial = false;
        Assets?.Dispose();
        Assets = AssetManager.GetLoader();
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The gacha lobby needs a signed-in player.");
        var time = new GashaTimeData();
        var stored = GashaList.Manager.GetAll();
        if (stored.Count > 0 && !IsRequiredReload && stored.Any(gasha => !time.IsOpenGashaTime(gasha.CloseData)))
        {
            IsRequiredReload = true;
        }
        if (IsRequiredReload)
        {
            var list = new GetGashaList { Request = { player_id = player.PlayerID } };
            yield return list.Call();
            list.ThrowIfError(WebAPIExceptionType.NoError);
            GashaList.StoreFrom(list.Response?.gasha_list, openOnly: true, time);
        }
        if (IsDefaultTab && GashaList.Manager.GetAll().Any(gasha => gasha.TabType == (int)TabType.Event))
        {
            ActiveType = TabType.Event;
        }
        var latest = new GetGashaLatestResult { Request = { player_id = player.PlayerID } };
        yield return latest.Call();
        latest.ThrowIfError(WebAPIExceptionType.NoError);
        if (latest.Response is { } result)
        {
            GashaHistory.Fold(result, PrizeTable, SellTable);
        }
        if (SoundManager.Current is { IsDestroyed: false })
        {
            foreach (var id in sounds)
            {
                yield return SoundManager.Ready(id);
            }
        }
        FindLecture(player);
        Assets.Add(GashaPictures.Paths(GashaList.Manager.GetAll()));
        LoadSceneContextData?.SetAssets(Assets);
        yield return Assets.Load();
        if (SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.BGMPlayer.Ready([SoundIDWork.BGMGasha]);
        }
    }

    /// <summary>
    /// While the gacha step is open the lecture draws the first stored gacha, and the lobby opens on that gacha's tab
    /// and page, where the lecture's button lies over the gacha's own. With none stored there is nothing to draw, so
    /// the lobby opens as usual rather than under a lecture that could not end.
    /// </summary>
    private void FindLecture(PlayerData player)
    {
        if (player.IsCompleted(TutorialStatus.Gasha))
        {
            return;
        }
        if (GashaList.Manager.GetAll() is not [var first, ..])
        {
            Log.Warning("チュートリアルで引くガシャがありません");
            return;
        }
        IsTutorial = true;
        TutorialID = first.GashaID;
        ActiveType = (TabType)first.TabType;
        ActiveID = first.GroupID;
        TutorialTalkID = World.Current.Registry.Get<TutorialManager>().TalkIDs?.Gasha ?? new TutorialTalkIDs().Gasha;
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
