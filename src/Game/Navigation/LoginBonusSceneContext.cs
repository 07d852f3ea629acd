using System.Collections;
using Common.Data;
using Common.Tutorial;
using CommonUI;
using Data;
using Engine;
using LoginBonus.Data;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;
using Tutorial;
using WebAPI;

namespace Navigation;

/// <summary>
/// The login bonus screen's context, with the day's bonus to play: the screen is the scene "LoginBonusScene". The
/// preload reports the login lecture step when it is still open, copies the bonus and loads its pictures; without a
/// bonus it goes straight on to the home page.
/// </summary>
public sealed class LoginBonusSceneContext : ISceneContext
{
    public const string SceneName = "LoginBonusScene";

    private static readonly string[] sounds =
        [SoundIDWork.JingleBonus, SoundIDWork.SEBonusWindowSlide, SoundIDWork.SEBonusGet, SoundIDWork.SEOK];

    /// <summary>The bonus the home page's refresh received; null when there is none to show.</summary>
    public CheckLoginBonus.LoginBonusInfo? APIData { get; set; }

    /// <summary>The screen's own copy of the bonus, made by the preload.</summary>
    public LoginBonusData? LoginBonusData { get; set; }

    /// <summary>There was no bonus, and the way home has been taken already.</summary>
    public bool GoToMyPage { get; private set; }

    /// <summary>The report of the login step failed: its error is shown and the screen does not start.</summary>
    public bool TutorialFailed { get; private set; }

    public IAssetLoader? Assets { get; set; }

    public IEnumerator Preload()
    {
        if (PlayerData.Manager.Get() is { } player && !player.IsCompleted(TutorialStatus.Login))
        {
            yield return World.Current.Registry.Get<TutorialManager>().SetTutorialStatus(TutorialStatus.Login);
            if (!player.IsCompleted(TutorialStatus.Login))
            {
                // The tutorial manager has reported the error, which leads back to the title: load nothing more.
                TutorialFailed = true;
                yield break;
            }
        }
        if (APIData is null)
        {
            SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { FromTitle = true });
            GoToMyPage = true;
            yield break;
        }
        LoginBonusData = new LoginBonusData();
        LoginBonusData.CreateFrom(APIData);
        Assets?.Dispose();
        Assets = AssetManager.GetLoader();
        var names = LoginBonusData.GetAssetsLoadNameList();
        if (names.Count > 0)
        {
            Assets.Add(names);
        }
        yield return Assets.Load();
        if (SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.Ready(sounds);
        }
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
