using Achievement;
using Battle;
using Common;
using Common.Tutorial;
using Data;
using Download;
using Engine;
using Engine.Content;
using Engine.Device;
using Engine.Services;
using Engine.Store;
using Event;
using Help;
using HonoraryTitle;
using ItemBox;
using LoginBonus;
using Menu;
using MyPage;
using Navigation;
using NewCharacter;
using Orvik.SceneManagement;
using Orvik.Utility;
using Orvik.WebResourcesManagement;
using PVPMatching;
using Present;
using Result;
using Shop;
using Story;
using TapAdjust;
using Title;
using UserInfo;

namespace Boot;

/// <summary>
/// The composition root of the game: in a running world it registers the settings, the device folders, the device
/// preferences, the desktop store, the service log and notice facts of the phone's services and the scenes of the
/// boot road (boot, common module, title, terms of service, loading, download) and of every screen, sets the
/// web-resources root of the settings, points the master-data cache at the temporary-cache folder and installs every
/// framework hook (the common UI's input lock, the release of unused assets, the asset path table's master lookups).
/// The App's launcher calls it once its window stands, and so do tests that start the game; each world is composed
/// afresh.
/// </summary>
public static class GameStartup
{
    /// <summary>Composes the running world with <paramref name="settings"/>; the world must not be composed yet.</summary>
    public static GameSettings Start(GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var registry = World.Current.Registry;
        registry.Add(settings);
        // The boot replaces it from the server information.
        if (settings.WebResourcesRoot is { } webResources)
        {
            WebResourcesManager.Initialize(webResources.ToString().TrimEnd('/'));
        }
        var folders = registry.Add(settings.DataRoot is { } root
            ? DeviceFolders.UnderRoot(root)
            : DeviceFolders.FromEnvironment(GameSettings.ApplicationName));
        registry.Add(new Preferences(folders.PersistentDataPath, [DeviceId.Key, TitleSceneContext.PlayerIdKey]));
        registry.Add(new TutorialManager());
        MasterDataManager.TemporaryCachePath = folders.TemporaryCachePath;
        // The phone's services stand in as recorders writing to one local log.
        registry.Add(new ServiceLog(folders.PersistentDataPath));
        registry.Add<ILocalNoticeFacts>(new PlayerNoticeFacts());
        if (settings.StoreKey.Length > 0)
        {
            // Reads nothing until the first store operation initialises it.
            registry.Add(new DesktopStore(folders.PersistentDataPath, settings.StoreKey, new Shop.StorePurchaseDialog()));
        }
        if (settings.GameServerRoot is { } server)
        {
            registry.Add(Orvik.OrvikIAP.NetworkReachability.ToServer(server));
        }
        // Built while the title and the sign-in run, so the first warm start of the master data is not slowed by it.
        _ = MasterFormatterRegistration.PrepareInBackground();
        CommonModule.RegisterScene();
        BootScene.RegisterScene();
        SceneFiles.Register(TitleScene.SceneName, GameFiles.Path(TitleScene.SceneFile));
        SceneFiles.Register(TermOfServiceSceneContext.SceneName, GameFiles.Path(TermOfServiceScene.SceneFile));
        SceneFiles.Register(DownloadSceneContext.SceneName, GameFiles.Path(DownloadScene.SceneFile));
        PresentBoxScene.RegisterScene();
        LoginBonusScene.RegisterScene();
        ItemBoxScene.RegisterScene();
        CharacterScene.CharacterScene.RegisterScene();
        SkillScene.SkillScene.RegisterScene();
        NewCharacterScene.RegisterScene();
        MenuScene.RegisterScene();
        HelpScene.RegisterScene();
        InquiryScene.RegisterScene();
        MyPage.MypageScene.RegisterScene();
        Notice.NoticeScene.RegisterScene();
        ResultScene.RegisterScene();
        StoryScene.RegisterScene();
        EventScene.RegisterScene();
        EventTalk.EventTalkScene.RegisterScene();
        AchievementScene.RegisterScene();
        FriendScene.FriendScene.RegisterScene();
        HonoraryTitleScene.RegisterScene();
        UserInfoScene.RegisterScene();
        ShopScene.RegisterScene();
        Gasha.GashaScene.RegisterScene();
        Collection.CollectionScene.RegisterScene();
        GashaMovie.GashaMovieScene.RegisterScene();
        BattleScenes.Register();
        TapAdjustScene.RegisterScene();
        PVPMatchingScene.RegisterScene();
        TutorialPVPMatchingScene.RegisterScene();
        PVPBattleLoad.PVPBattleLoadScene.RegisterScene();
        PVPTop.PVPTopScene.RegisterScene();
        TutorialBattle.TutorialBattleScenes.Register();
        Tutorial.TutorialScene.RegisterScene();
        Load.LoadScene.RegisterScene();
        // The module installs the same lock when it wakes; until then a lock names the missing module.
        InputLockSource.NotCover = CommonModule.UiLockNotCover;
        AssetPathSources.Install();
        // Nothing is loaded from bundles yet, so the release only lets the next frame begin.
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
        return settings;
    }
}
