using System.Collections;
using Common.Data;
using Engine.Drawing;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The home page's context, "MypageScene", and the way back home from every screen: a returning screen sets at most
/// <see cref="FromTitle"/>, <see cref="OpenMenuFlag"/> and <see cref="OpenUserInfoFlag"/> and hands it to the loading
/// screen. The home page module's preload brings the player's state up to date by the parts the server flags (all of them after
/// sign-in), hands over to the login bonus or a new fighter when one is due, keeps the advice that applies, loads the
/// page's pictures and music and fetches the banner pictures. It owns the contexts of the screens laid over the page.
/// </summary>
public sealed class MypageSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "MypageScene";

    /// <summary>The PVP top's anchor; advice leading there is dropped while PVP is locked.</summary>
    public const string SequenceNamePvP = "#pvp";

    /// <summary>The advice condition of a free gacha draw, which lights the gacha badge.</summary>
    public const int AdviceConditionTypeFreeGasha = 1;

    public const string HomeMusic = "bgm_1002_home";

    public const string CharacterChangeSound = "se_3111_charaChange";

    /// <summary>First arrival after sign-in: everything is loaded afresh.</summary>
    public bool FromTitle { get; set; }

    /// <summary>The home page opens its menu at start.</summary>
    public bool OpenMenuFlag { get; set; }

    /// <summary>The home page opens the user information at start.</summary>
    public bool OpenUserInfoFlag { get; set; }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    /// <summary>The page's loader; null when the preload handed over before it took one.</summary>
    public IAssetLoader? Assets { get; set; }

    public MenuSceneContext? MenuContext { get; set; }

    public NoticeSceneContext? NoticeContext { get; set; }

    public UserInfoSceneContext? UserInfoContext { get; set; }

    /// <summary>The shown fighter.</summary>
    public int PlayerCharacterId { get; set; }

    public bool GotoLoginBonus { get; set; }

    public bool GotoNewCharacterFlag { get; set; }

    /// <summary>The login bonus handed to its screen.</summary>
    public CheckLoginBonus.LoginBonusInfo? APIData { get; set; }

    /// <summary>The new-fighter presentation handed to its screen, or −1.</summary>
    public int GetCharacterAnimationID { get; set; } = -1;

    /// <summary>Skeleton names whose fighter icon and name picture are queued on the loader.</summary>
    public List<string> AlreadyLoadSpine { get; } = [];

    /// <summary>Cards whose icon is queued on the loader.</summary>
    public List<int> AlreadyLoadSkill { get; } = [];

    public int TutorialPath { get; set; }

    /// <summary>The home page's lecture runs.</summary>
    public bool IsTutorial { get; set; }

    /// <summary>The skeleton name of the shown fighter's costume.</summary>
    public string MyCharacterName { get; set; } = string.Empty;

    /// <summary>The deck shown for the shown fighter.</summary>
    public int MyDeckID { get; set; }

    public MyPageData? MyPageData { get; set; }

    public MypageInfo? MypageInfo { get; set; }

    public MypageBadgeData? MypageBadge { get; set; }

    /// <summary>The advice whose conditions hold, in priority order.</summary>
    public List<Advice> AdviceList { get; set; } = [];

    /// <summary>The banners shown this visit: those whose picture arrived, in display order, each at the index of its picture.</summary>
    public GetMypageInfo.BannerInfo BannerData { get; } = new() { banner_list = new(StringComparer.Ordinal) };

    /// <summary>The banner pictures, paired by index with <see cref="BannerData"/>.</summary>
    public List<Texture> BannerTextureList { get; } = [];

    public int GetNoticeNum() => MypageBadge?.NoticeNum ?? 0;

    public int GetPresentNum() => MypageBadge?.PresentNum ?? 0;

    public int GetAchievementNum() => MypageBadge?.AchievementNum ?? 0;

    public int GetNewFriendNum() => MypageBadge?.NewFriendNum ?? 0;

    public int GetNewTitleNum() => MypageBadge?.NewTitleNum ?? 0;

    public int GetOpenBoxNum() => MypageBadge?.OpenBoxNum ?? 0;

    /// <summary>True when a kept advice carries the free-gacha condition.</summary>
    public bool GetNewGashaNum() => AdviceList.Any(advice => advice.ConditionList.Any(condition => condition.Type == AdviceConditionTypeFreeGasha));

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Lays the menu over the home page with the page's badge counts, once per visit.</summary>
    public IEnumerator LoadMenuScene()
    {
        MenuContext = new MenuSceneContext
        {
            IsSceneActive = false,
            IsRelease = false,
            NewTitleNum = GetNewTitleNum(),
            NewFriendNum = GetNewFriendNum(),
            SetBadgeNumFlag = true,
        };
        yield return SceneController.AddScene(MenuSceneContext.SceneName, MenuContext);
    }

    /// <summary>Lays the notices over the home page, once per visit.</summary>
    public IEnumerator LoadNoticeScene()
    {
        NoticeContext = new NoticeSceneContext(isMyPage: true);
        yield return SceneController.AddScene(NoticeSceneContext.SceneName, NoticeContext);
    }

    /// <summary>Lays the user information over the home page, once per visit.</summary>
    public IEnumerator LoadUserInfoScene()
    {
        UserInfoContext = new UserInfoSceneContext { IsRelease = false, IsSceneActive = false };
        yield return SceneController.AddScene(UserInfoSceneContext.SceneName, UserInfoContext);
    }

    /// <summary>Releases the page's pictures; a preload that handed over took none.</summary>
    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
