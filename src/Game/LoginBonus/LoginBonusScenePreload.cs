using System.Collections;
using Common.Data;
using Common.Tutorial;
using Data;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Sound.Data;

namespace LoginBonus;

/// <summary>
/// The login bonus screen's preload: reports the login lecture step when it is still open, copies the bonus and loads
/// its pictures; without a bonus it goes straight on to the home page.
/// </summary>
public sealed class LoginBonusScenePreload : IScenePreload<LoginBonusSceneContext>
{
    [Service] private TutorialManager tutorial = null!;

    private static readonly string[] sounds =
        [SoundIDWork.JingleBonus, SoundIDWork.SEBonusWindowSlide, SoundIDWork.SEBonusGet, SoundIDWork.SEOK];

    public IEnumerator Preload(LoginBonusSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (PlayerData.Manager.Get() is { } player && !player.IsCompleted(TutorialStatus.Login))
        {
            yield return tutorial.SetTutorialStatus(TutorialStatus.Login);
            if (!player.IsCompleted(TutorialStatus.Login))
            {
                // The tutorial manager has reported the error, which leads back to the title: load nothing more.
                context.TutorialFailed = true;
                yield break;
            }
        }
        if (context.APIData is null)
        {
            SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { FromTitle = true });
            context.GoToMyPage = true;
            yield break;
        }
        var bonus = context.LoginBonusData = new LoginBonusData();
        bonus.CreateFrom(context.APIData);
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        var names = bonus.GetAssetsLoadNameList();
        if (names.Count > 0)
        {
            assets.Add(names);
        }
        yield return assets.Load();
        yield return PreloadSounds.ReadyAll(sounds);
    }
}
