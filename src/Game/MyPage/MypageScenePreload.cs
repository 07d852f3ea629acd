using System.Collections;
using Common;
using Common.Data;
using Common.Tutorial;
using Data;
using Data.Master;
using Data.Player;
using Engine;
using Engine.Drawing;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using BannerFetch = (string Key, WebAPI.GetMypageInfo.BannerListItem Banner, System.Threading.Tasks.Task<Engine.Drawing.Texture?> Fetch);

namespace MyPage;

/// <summary>
/// The home page's preload: brings the player's state up to date by the parts the server flags (all of them after
/// sign-in), hands over to the login bonus or a new fighter when one is due, keeps the advice that applies, loads the
/// page's pictures and music, starts the page's lecture when it is due and fetches the banner pictures. The music is
/// readied beside the last calls once no other screen is due, and the banners are fetched beside the pictures.
/// </summary>
public sealed class MypageScenePreload : IScenePreload<MypageSceneContext>
{
    [Service] private TutorialManager tutorial = null!;

    private const string NoServer = "[MypageSceneContext] No player is signed in to a server; the home page shows no server state.";

    private const string BannerFailure = "MypageSceneContext.Preload() バナー読み込みに失敗しました。：";

    public IEnumerator Preload(MypageSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.FromTitle)
        {
            Replace(MyPageData.Manager);
            Replace(MypageInfo.Manager);
            Replace(MypageBadgeData.Manager);
        }
        var data = context.MyPageData = Single(MyPageData.Manager);
        var info = context.MypageInfo = Single(MypageInfo.Manager);
        var badge = context.MypageBadge = Single(MypageBadgeData.Manager);
        if (!WebAPIController.IsInitialized || PlayerData.Manager.Get() is not { } player)
        {
            Log.Warning(NoServer);
            yield break;
        }

        // The page's music and sound are readied once the page is sure to show, beside the last calls: readying the
        // music fades out the music playing first.
        Coroutine[] sounds = [];
        var refresh = new MyPageRefresh(player.PlayerID, context.FromTitle, data, info, badge, tutorial) { Staying = () => sounds = ReadySounds() };
        yield return refresh.Run();
        if (refresh.LoginBonus is { } bonus)
        {
            context.APIData = bonus;
            context.GotoLoginBonus = true;
            yield break;
        }
        if (refresh.NewCharacterAnimationID >= 0)
        {
            context.GetCharacterAnimationID = refresh.NewCharacterAnimationID;
            context.GotoNewCharacterFlag = true;
            yield break;
        }
        context.AdviceList = [.. info.AdviceList.Where(advice => AdviceConditions.Check(advice, data, badge))];

        if (context.FromTitle)
        {
            PersistentAssetHolder.Initialize();
        }
        var assets = AssetManager.GetLoader();
        context.Assets = assets;
        QueueAssets(context, assets, player);
        context.LoadSceneContextData?.SetAssets(assets);
        var banners = StartBanners(context);
        yield return assets.Load();
        yield return WaitFor(sounds);

        if (!player.IsCompleted(TutorialStatus.Home) && tutorial.PartsIDs is { HOME: true } && tutorial.TalkIDs is { } talks)
        {
            context.TutorialPath = talks.Home;
            context.IsTutorial = true;
        }
        yield return LoadBanners(context, banners);
    }

    /// <summary>The card icons of the shown fighter's decks, the fighter picker's art and the shown fighter's pictures and skeleton.</summary>
    private static void QueueAssets(MypageSceneContext context, IAssetLoader assets, PlayerData player)
    {
        var shown = context.PlayerCharacterId = player.SelectedCharacterID;
        context.AlreadyLoadSkill.Clear();
        foreach (var deck in Deck.Manager.GetAll().Where(deck => deck.CharacterID == shown))
        {
            foreach (var card in deck.Cards.Where(card => !context.AlreadyLoadSkill.Contains(card.SkillID)))
            {
                assets.Add(AssetPathGetting.GetSkillIcon(card.SkillID));
                context.AlreadyLoadSkill.Add(card.SkillID);
            }
        }
        foreach (var status in CharacterStatusMaster.Manager.GetAll())
        {
            assets.Add(AssetPathGetting.GetCharacterSelectIcon(status.CharacterID));
            assets.Add(AssetPathGetting.GetCharacterSelectIconName(status.CharacterID));
            assets.Add(AssetPathGetting.GetCharacterSelectLockIcon(status.CharacterID));
        }
        var fighter = Character.Manager.Get(shown);
        var figure = context.MyCharacterName = fighter is not null && CharacterCostumeMaster.Manager.Get(fighter.CostumeID) is { } costume ? costume.Spine : string.Empty;
        context.AlreadyLoadSpine.Clear();
        assets.Add(AssetPathGetting.GetCharacterIcon(shown));
        assets.Add(AssetPathGetting.GetCharacterName(shown));
        if (figure.Length > 0)
        {
            assets.Add(AssetPathGetting.GetBattleCharacter(figure));
        }
        context.AlreadyLoadSpine.Add(figure);
        context.MyDeckID = fighter?.DeckID ?? 0;
    }

    /// <summary>The home music and the fighter change's sound, readying on the sound manager; none in a world without sound (a test host).</summary>
    private static Coroutine[] ReadySounds() => SoundManager.Current is { IsDestroyed: false } sound
        ? [sound.StartCoroutine(SoundManager.BGMPlayer.Ready([MypageSceneContext.HomeMusic])), SoundManager.Ready(MypageSceneContext.CharacterChangeSound)]
        : [];

    private static IEnumerator WaitFor(Coroutine[] routines)
    {
        foreach (var routine in routines)
        {
            yield return routine;
        }
    }

    /// <summary>Starts fetching every banner's picture at once, in display order, while the page's pictures and sounds load.</summary>
    private static BannerFetch[] StartBanners(MypageSceneContext context) =>
        [.. (context.MypageInfo?.BannerData?.banner_list ?? []).Select(pair => (pair.Key, pair.Value, BannerPicture.Start(BannerPicture.Folder, pair.Value.banner_img)))];

    /// <summary>
    /// Keeps each banner whose picture came, in display order, paired with its picture; a banner whose picture failed,
    /// or whose name would leave the banner folder, is left out with a warning.
    /// </summary>
    private static IEnumerator LoadBanners(MypageSceneContext context, BannerFetch[] banners)
    {
        context.BannerTextureList.Clear();
        context.BannerData.banner_list!.Clear();
        foreach (var (key, banner, fetch) in banners)
        {
            Texture? picture = null;
            yield return BannerPicture.Wait(fetch, texture => picture = texture);
            if (picture is not null)
            {
                context.BannerTextureList.Add(picture);
                context.BannerData.banner_list.Add(key, banner);
            }
            else
            {
                Log.Warning(BannerFailure + (BannerPicture.Folder + banner.banner_img).Trim());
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
