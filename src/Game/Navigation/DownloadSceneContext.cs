using System.Collections;
using Boot;
using Common;
using Common.Tutorial;
using Data;
using Engine.Device;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The download screen's context ("DownloadScene"). The download module's preload checks the bundle cache; with nothing
/// to download, or with the optional download declined for this app version, the screen is skipped and the player goes
/// straight on. <see cref="GoNextScene"/> decides where: the title, the home menu, the tutorial's prologue, the resume
/// screen of an unfinished battle or the home page.
/// </summary>
public sealed class DownloadSceneContext : ISceneContext
{
    public const string SceneName = "DownloadScene";

    /// <summary>The app version for which the player declined the optional download.</summary>
    public const string DeclinedKey = "download_resource";

    public CacheSaving? CacheSaving { get; set; }

    /// <summary>Entered from the title's download window.</summary>
    public bool TitleDownloadFlag { get; set; }

    /// <summary>Entered from the options menu.</summary>
    public bool OptionDownloadFlag { get; set; }

    public bool IsSelectedDownload() => TitleDownloadFlag || OptionDownloadFlag;

    /// <summary>The tutorial's first download is not done yet: only its own bundles, without a question.</summary>
    public static bool IsTutorialDownload => PlayerData.Manager.Get()?.IsCompleted(TutorialStatus.TutorialDownload) != true;

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Goes on to the next screen through the loading screen, after the calls the road needs.</summary>
    public IEnumerator GoNextScene(TutorialManager tutorial)
    {
        if (TitleDownloadFlag)
        {
            SceneRoutes.ThroughLoading(TitleSceneContext.SceneName, new TitleSceneContext());
            yield break;
        }
        if (OptionDownloadFlag)
        {
            SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { OpenMenuFlag = true });
            yield break;
        }
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("[DownloadScene] no player is signed in.");
        using var connecting = CommonModule.ShowConnecting();
        if (!player.IsCompleted(TutorialStatus.TutorialDownload))
        {
            yield return tutorial.SetTutorialStatus(TutorialStatus.TutorialDownload);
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
        if (!player.IsCompleted(TutorialStatus.Download))
        {
            yield return new CreateInitData { Request = { player_id = player.PlayerID } }.Call();
            yield return tutorial.SetTutorialStatus(TutorialStatus.Download);
        }
        var unfinished = new CheckUnfinishedBattle { Request = { player_id = player.PlayerID } };
        yield return unfinished.Call();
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

    /// <summary>Remembers that the player declined the optional download for this app version.</summary>
    public static void Decline(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetString(DeclinedKey, BuildParams.AppVersion);
        preferences.Save();
    }

    public void Dispose()
    {
    }

    /// <summary>Whether the player declined the optional download for this app version, when it is theirs to decline.</summary>
    public bool IsDeclined(Preferences preferences) =>
        !IsSelectedDownload()
        && !IsTutorialDownload
        && preferences.HasKey(DeclinedKey)
        && preferences.GetString(DeclinedKey) == BuildParams.AppVersion;
}
