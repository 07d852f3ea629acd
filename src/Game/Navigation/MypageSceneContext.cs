using System.Collections;
using Common;
using Common.Data;
using Common.Tutorial;
using Data;
using Data.Master;
using Data.Player;
using Engine;
using Engine.Drawing;
using Load;
using MyPage;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Orvik.WebResourcesManagement;
using Tutorial;
using WebAPI;

namespace Navigation;

/// <summary>
/// The home page's context, "MypageScene", and the way back home from every screen: a returning screen sets at most
/// <see cref="FromTitle"/>, <see cref="OpenMenuFlag"/> and <see cref="OpenUserInfoFlag"/> and hands it to the loading
/// screen. Its preload brings the player's state up to date by the parts the server flags (all of them after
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

    private const string NoServer = "[MypageSceneContext] No player is signed in to a server; the home page shows no server state.";

    private const string BannerFailure = "MypageSceneContext.Preload() バナー読み込みに失敗しました。：";

    /// <summary>The banner pictures' folder below the web-resources root, as it stands now.</summary>
    public static string BannerBaseURL => WebResourcesManager.ServerPath + "/banner";

    /// <summary>First arrival after sign-in: everything is loaded afresh.</summary>
    public bool FromTitle { get; set; }

    /// <summary>The home page opens its menu at start.</summary>
    public bool OpenMenuFlag { get; set; }

    /// <summary>The home page opens the user information at start.</summary>
    public bool OpenUserInfoFlag { get; set; }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    /// <summary>The page's loader; null when the preload handed over before it took one.</summary>
    public IAssetLoader? Assets { get; private set; }

    public MenuSceneContext? MenuContext { get; private set; }

    public NoticeSceneContext? NoticeContext { get; private set; }

    public UserInfoSceneContext? UserInfoContext { get; private set; }

    /// <summary>The shown fighter.</summary>
    public int PlayerCharacterId { get; set; }

    public bool GotoLoginBonus { get; private set; }

    public bool GotoNewCharacterFlag { get; private set; }

    /// <summary>The login bonus handed to its screen.</summary>
    public CheckLoginBonus.LoginBonusInfo? APIData { get; private set; }

    /// <summary>The new-fighter presentation handed to its screen, or −1.</summary>
    public int GetCharacterAnimationID { get; private set; } = -1;

    /// <summary>Skeleton names whose fighter icon and name picture are queued on the loader.</summary>
    public List<string> AlreadyLoadSpine { get; } = [];

    /// <summary>Cards whose icon is queued on the loader.</summary>
    public List<int> AlreadyLoadSkill { get; } = [];

    public int TutorialPath { get; private set; }

    /// <summary>The home page's lecture runs.</summary>
    public bool IsTutorial { get; private set; }

    /// <summary>The skeleton name of the shown fighter's costume.</summary>
    public string MyCharacterName { get; set; } = string.Empty;

    /// <summary>The deck shown for the shown fighter.</summary>
    public int MyDeckID { get; set; }

    public MyPageData? MyPageData { get; private set; }

    public MypageInfo? MypageInfo { get; private set; }

    public MypageBadgeData? MypageBadge { get; private set; }

    /// <summary>The advice whose conditions hold, in priority order.</summary>
    public List<Advice> AdviceList { get; private set; } = [];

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

    /// <summary>Keeps, in order, only the advice whose conditions hold now.</summary>
    public void SelectAdvice() => AdviceList.RemoveAll(advice => !CheckCondition(advice));

    /// <summary>Whether the advice applies to the player now.</summary>
    public bool CheckCondition(Advice advice) => AdviceConditions.Check(advice, MyPageData ?? new MyPageData(), MypageBadge ?? new MypageBadgeData());

    /// <summary>Moves to the screen a link anchor names, through the loading screen; an anchor without one leads home.</summary>
    public static void ChangeSceneFromSequence(string? sequence, int param) => LinkAnchorRouter.Go(sequence, param);

    public IEnumerator Preload()
    {
        if (FromTitle)
        {
            Replace(MyPageData.Manager);
            Replace(MypageInfo.Manager);
            Replace(MypageBadgeData.Manager);
        }
        MyPageData = Single(MyPageData.Manager);
        MypageInfo = Single(MypageInfo.Manager);
        MypageBadge = Single(MypageBadgeData.Manager);
        if (!WebAPIController.IsInitialized || PlayerData.Manager.Get() is not { } player)
        {
            Log.Warning(NoServer);
            yield break;
        }

        var refresh = new MypageRefresh(player.PlayerID, FromTitle, MyPageData, MypageInfo, MypageBadge);
        yield return refresh.Run();
        if (refresh.LoginBonus is { } bonus)
        {
            APIData = bonus;
            GotoLoginBonus = true;
            yield break;
        }
        if (refresh.NewCharacterAnimationID >= 0)
        {
            GetCharacterAnimationID = refresh.NewCharacterAnimationID;
            GotoNewCharacterFlag = true;
            yield break;
        }
        AdviceList = [.. MypageInfo.AdviceList];
        SelectAdvice();

        if (FromTitle)
        {
            PersistentAssetHolder.Initialize();
        }
        var assets = AssetManager.GetLoader();
        Assets = assets;
        QueueAssets(assets, player);
        LoadSceneContextData?.SetAssets(assets);
        yield return assets.Load();

        // A world without sound (a test host) shows the page silent.
        if (SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.BGMPlayer.Ready([HomeMusic]);
            yield return SoundManager.Ready(CharacterChangeSound);
        }

        if (!player.IsCompleted(TutorialStatus.Home) && World.Current.Registry.Get<TutorialManager>().PartsIDs is { HOME: true } && World.Current.Registry.Get<TutorialManager>().TalkIDs is { } talks)
        {
            TutorialPath = talks.Home;
            IsTutorial = true;
        }
        yield return LoadBanners();
    }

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

    /// <summary>The card icons of the shown fighter's decks, the fighter picker's art and the shown fighter's pictures and skeleton.</summary>
    private void QueueAssets(IAssetLoader assets, PlayerData player)
    {
        PlayerCharacterId = player.SelectedCharacterID;
        AlreadyLoadSkill.Clear();
        foreach (var deck in Deck.Manager.GetAll().Where(deck => deck.CharacterID == PlayerCharacterId))
        {
            foreach (var card in deck.Cards.Where(card => !AlreadyLoadSkill.Contains(card.SkillID)))
            {
                assets.Add(AssetPathGetting.GetSkillIcon(card.SkillID));
                AlreadyLoadSkill.Add(card.SkillID);
            }
        }
        foreach (var status in CharacterStatusMaster.Manager.GetAll())
        {
            assets.Add(AssetPathGetting.GetCharacterSelectIcon(status.CharacterID));
            assets.Add(AssetPathGetting.GetCharacterSelectIconName(status.CharacterID));
            assets.Add(AssetPathGetting.GetCharacterSelectLockIcon(status.CharacterID));
        }
        var fighter = Character.Manager.Get(PlayerCharacterId);
        MyCharacterName = fighter is not null && CharacterCostumeMaster.Manager.Get(fighter.CostumeID) is { } costume ? costume.Spine : string.Empty;
        AlreadyLoadSpine.Clear();
        assets.Add(AssetPathGetting.GetCharacterIcon(PlayerCharacterId));
        assets.Add(AssetPathGetting.GetCharacterName(PlayerCharacterId));
        if (MyCharacterName.Length > 0)
        {
            assets.Add(AssetPathGetting.GetBattleCharacter(MyCharacterName));
        }
        AlreadyLoadSpine.Add(MyCharacterName);
        MyDeckID = fighter?.DeckID ?? 0;
    }

    /// <summary>
    /// Fetches each banner's picture in display order; a banner whose picture fails, or whose name would leave the
    /// banner folder, is left out with a warning and the others are kept, each paired with its picture.
    /// </summary>
    private IEnumerator LoadBanners()
    {
        BannerTextureList.Clear();
        BannerData.banner_list!.Clear();
        foreach (var (key, banner) in MypageInfo?.BannerData?.banner_list ?? [])
        {
            var address = (BannerBaseURL + banner.banner_img).Trim();
            Texture? picture = null;
            yield return BannerPicture.Fetch(BannerBaseURL, banner.banner_img, texture => picture = texture);
            if (picture is not null)
            {
                BannerTextureList.Add(picture);
                BannerData.banner_list.Add(key, banner);
            }
            else
            {
                Log.Warning(BannerFailure + address);
            }
        }
    }

    private static void Replace<TData>(Orvik.GameData.IDataManager<TData> manager)
        where TData : class, new()
    {
        manager.Clear();
        manager.Add(new TData());
    }

    private static TData Single<TData>(Orvik.GameData.IDataManager<TData> manager)
        where TData : class, new()
    {
        if (manager.Get() is { } record)
        {
            return record;
        }
        var created = new TData();
        manager.Add(created);
        return created;
    }
}
