/*
 * Decides which screen follows the download by testing cases in a fixed order, where the first
 * match starts one scene change and ends the routine. DownloadScene runs it after downloading or
 * when the question is declined, and DownloadScenePreload runs it when the screen is skipped. The
 * two context flags come first, so those roads need neither a signed-in player nor a server call.
 * The later cases read the player's tutorial progress, then ask the server about an unfinished
 * battle.
 */
using System.Collections;
using Common;
using Common.Tutorial;
using Data;
using Navigation;
using Orvik.SceneManagement;
using WebAPI;

namespace Download;

/// <summary>Where the player goes once the download is done or skipped, after the calls that road needs.</summary>
public static class DownloadOnward
{
    /// <summary>Goes on to the next screen through the loading screen, after the calls the road needs.</summary>
    public static IEnumerator GoNextScene(DownloadSceneContext context, TutorialManager tutorial)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(tutorial);
        if (context.TitleDownloadFlag)
        {
            SceneRoutes.ThroughLoading(TitleSceneContext.SceneName, new TitleSceneContext());
            yield break;
        }
        if (context.OptionDownloadFlag)
        {
            SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { OpenMenuFlag = true });
            yield break;
        }
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("[DownloadScene] no player is signed in.");
        // Held until the routine ends, so the indicator covers every call below; each yield break
        // also disposes it.
        using var connecting = CommonModule.ShowConnecting();
        if (!player.IsCompleted(TutorialStatus.TutorialDownload))
        {
            yield return tutorial.SetTutorialStatus(TutorialStatus.TutorialDownload);
            // Without talk ids the talk is started with id -1 and no folder path.
            SceneRoutes.ThroughLoading(EventTalkSceneContext.SceneName, new EventTalkSceneContext
            {
                EventTalkId = tutorial.TalkIDs?.Prologue ?? -1,
                EventTalkPath = tutorial.TalkIDs?.FolderPath,
                ReturnScene = EventTalkSceneContext.ReturnSceneType.Tutorial,
                ExStatus = EventTalkSceneContext.ExStatusType.TutorialPrologue,
                OfflineFlg = false,
            });
            yield break;
        }
        // This case does not end the routine: after the two calls the player still passes through
        // the unfinished-battle check.
        if (!player.IsCompleted(TutorialStatus.Download))
        {
            yield return new CreateInitData { Request = { player_id = player.PlayerID } }.Call();
            yield return tutorial.SetTutorialStatus(TutorialStatus.Download);
        }
        var unfinished = new CheckUnfinishedBattle { Request = { player_id = player.PlayerID } };
        yield return unfinished.Call();
        // Without an answer the player goes nowhere, since it is unknown whether a battle waits to
        // be resumed.
        if (unfinished.Response is not { } answer)
        {
            SceneController.OnError.Invoke(unfinished.Error ?? new InvalidOperationException("[DownloadScene] the unfinished-battle check ended without an answer."));
            yield break;
        }
        if (answer.exist != CheckUnfinishedBattle.None)
        {
            SceneRoutes.ThroughLoading(BattleResumeSceneContext.SceneName, new BattleResumeSceneContext { InterruptType = answer.exist });
            yield break;
        }
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { FromTitle = true });
    }
}
