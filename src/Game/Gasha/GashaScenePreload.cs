using System.Collections;
using Common.Gasha;
using Common.Tutorial;
using Data;
using Engine;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Gasha;

/// <summary>
/// The gacha lobby's preload: refreshes the list (unless a draw's list is still good), fetches the latest draw's
/// result, readies the lobby's sounds and loads every picture the lobby can show and its music under the loading bar.
/// While the gacha step is open it readies the first-visit lecture on the first stored gacha.
/// </summary>
public sealed class GashaScenePreload : IScenePreload<GashaSceneContext>
{
    [Service] private TutorialManager tutorial = null!;

    private static readonly string[] sounds =
    [
        SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SETabPush, SoundIDWork.SEPopupAppeal, SoundIDWork.SEPopupDelete, SoundIDWork.SEPushNGButton,
    ];

    public IEnumerator Preload(GashaSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.PrizeTable = [];
        context.SellTable = [];
        context.IsTutorial = false;
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The gacha lobby needs a signed-in player.");
        var time = new GashaTimeData();
        var stored = GashaList.Manager.GetAll();
        if (stored.Count > 0 && !context.IsRequiredReload && stored.Any(gasha => !time.IsOpenGashaTime(gasha.CloseData)))
        {
            context.IsRequiredReload = true;
        }
        if (context.IsRequiredReload)
        {
            var list = new GetGashaList { Request = { player_id = player.PlayerID } };
            yield return list.Call();
            list.ThrowIfError(WebAPIExceptionType.NoError);
            GashaList.StoreFrom(list.Response?.gasha_list, openOnly: true, time);
        }
        if (context.IsDefaultTab && GashaList.Manager.GetAll().Any(gasha => gasha.TabType == (int)TabType.Event))
        {
            context.ActiveType = TabType.Event;
        }
        var latest = new GetGashaLatestResult { Request = { player_id = player.PlayerID } };
        yield return latest.Call();
        latest.ThrowIfError(WebAPIExceptionType.NoError);
        if (latest.Response is { } result)
        {
            GashaHistory.Fold(result, context.PrizeTable, context.SellTable);
        }
        yield return PreloadSounds.ReadyEach(sounds);
        FindLecture(context, player);
        assets.Add(GashaPictures.Paths(GashaList.Manager.GetAll()));
        context.LoadSceneContextData?.SetAssets(assets);
        yield return assets.Load();
        yield return PreloadSounds.ReadyMusic(SoundIDWork.BGMGasha);
    }

    /// <summary>
    /// While the gacha step is open the lecture draws the first stored gacha, and the lobby opens on that gacha's tab
    /// and page, where the lecture's button lies over the gacha's own. With none stored there is nothing to draw, so
    /// the lobby opens as usual rather than under a lecture that could not end.
    /// </summary>
    private void FindLecture(GashaSceneContext context, PlayerData player)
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
        context.IsTutorial = true;
        context.TutorialID = first.GashaID;
        context.ActiveType = (TabType)first.TabType;
        context.ActiveID = first.GroupID;
        context.TutorialTalkID = tutorial.TalkIDs?.Gasha ?? new TutorialTalkIDs().Gasha;
    }
}
