/*
 * Runs the home page from a context that the preload has filled, together with the stored player,
 * fighter, deck and notice records. Initialize either routes on to another screen or wires the
 * buttons and child controllers, several of which get the scene itself and read it back through
 * its properties. Clicks and events then start coroutines that open overlays or send a choice to
 * the server. A fighter change runs from the picker's event through StartCharacterChange and
 * ChangeCharacter to ShowFighter. A deck change goes through SetDeckNumber, which compares the
 * context's deck with the fighter's record.
 */
using System.Collections;
using System.Globalization;
using Common;
using Common.Data;
using CommonUI;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using MyPage.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace MyPage;

/// <summary>
/// The home page ("MypageScene"): it hands over to the login bonus or a new fighter when the preload found one due
/// (not during the home lecture), opens a pop-up notice, wires the footer, the header and the badges, shows the
/// selected fighter with its figure, name, level and decks, changes the fighter and stores the deck the carousel
/// settles on, and lays the menu, notice and user-information screens over itself, each added once per visit.
/// </summary>
public sealed class MypageScene : Component, IScene<MypageSceneContext>
{
    public const string SceneFile = "MyPage/MypageScene.scene.yaml";
    public const string FigureAnimation = "Home_Wait";
    public const string FigureFallbackAnimation = "Wait";

    /// <summary>
    /// Nothing in this class assigns the [FileField] members, and Initialize uses them without null
    /// checks, so those it reaches must hold their objects before it runs.
    /// </summary>
    [FileField] private Footer footer = null!;
    [FileField] private Button noticeButton = null!;
    [FileField] private NumberBadge noticeBadge = null!;
    [FileField] private Button presentButton = null!;
    [FileField] private NumberBadge presentBadge = null!;
    [FileField] private NumberBadge achievementBadge = null!;
    [FileField] private NumberBadge menuBadge = null!;
    [FileField] private NumberBadge pvpBadge = null!;
    [FileField] private NumberBadge gashaBadge = null!;
    [FileField] private Button menuButton = null!;
    [FileField] private Button userInfoButton = null!;
    [FileField] private UI.Header header = null!;
    [FileField] private RawImage characterName = null!;
    [FileField] private MenuSpineObject spineObject = null!;
    [FileField] private Text num = null!;
    [FileField] private MyPageScroll myPageScroll = null!;
    [FileField] private MyPageDeckController deckController = null!;
    [FileField] private UserSkillDetailViewer detailWindow = null!;
    [FileField] private Button titleBackButton = null!;
    [FileField] private GameObject confirmGotoTitleWindow = null!;
    [FileField] private Button titleBackCloseButton = null!;
    [FileField] private Button gotoTitleButton = null!;
    [FileField] private ChangeCharacterWindow characterWindow = null!;
    [FileField] private Button characterChangeButton = null!;
    [FileField] private RemainStaminaWindow remainStaminaWindow = null!;
    [FileField] private RectTransform canvasRectTransform = null!;
    [FileField] private MyPageMarquee myPageMarquee = null!;
    [FileField] private Button adviceButton = null!;
    [FileField] private AdviceWindow adviceWindow = null!;
    [FileField] private MyPageEventBannerController eventBannerController = null!;
    [FileField] private MypageTutorialManager tutorialManager = null!;
    [FileField] private WebView webView = null!;

    /// <summary>
    /// Stands in until Initialize finds a loader in the context, so the children that take a view
    /// loader get a non-null one even when the preload made none.
    /// </summary>
    private IViewAssetLoader views = new NoViewAssets();

    /// <summary>Raised when the deck choice has been stored.</summary>
    public UIEvent FinishSetDeckEvent { get; } = new();

    /// <summary>Raised by the fighter picker once it set the player's selected fighter.</summary>
    public UIEvent CharacterChangeEvent { get; } = new();

    /// <summary>
    /// Null until Initialize runs. While it is null, the overlay coroutines and
    /// StartCharacterChange do nothing, and SetDeckNumber skips the server call but still raises
    /// its event.
    /// </summary>
    public MypageSceneContext? Context { get; private set; }

    public Footer? Footer => footer;

    public UI.Header? Header => header;

    public MyPageScroll? MyPageScroll => myPageScroll;

    public MyPageDeckController? DeckController => deckController;

    public UserSkillDetailViewer? DetailWindow => detailWindow;

    public ChangeCharacterWindow? CharacterWindow => characterWindow;

    public RemainStaminaWindow? RemainStaminaWindow => remainStaminaWindow;

    public MyPageMarquee? Marquee => myPageMarquee;

    public AdviceWindow? AdviceWindow => adviceWindow;

    public MyPageEventBannerController? EventBannerController => eventBannerController;

    public MypageTutorialManager? TutorialManager => tutorialManager;

    public WebView? WebView => webView;

    /// <summary>
    /// Builds a new dictionary on each read, so adding or removing entries in the result does not
    /// affect the scene. Keys are matched by exact case: "PvP" is found, "pvp" is not.
    /// </summary>
    public IReadOnlyDictionary<string, NumberBadge?> Badges => new Dictionary<string, NumberBadge?>(StringComparer.Ordinal)
    {
        ["Notice"] = noticeBadge, ["Present"] = presentBadge, ["Achievement"] = achievementBadge,
        ["Menu"] = menuBadge, ["PvP"] = pvpBadge, ["Gasha"] = gashaBadge,
    };

    /// <summary>The shown fighter's level as shown.</summary>
    public string Level => num.Content;

    /// <summary>Decks of the shown fighter at start: the carousel's page count.</summary>
    public int DeckNum { get; private set; }

    /// <summary>A deck choice is being stored; the carousel ignores touches meanwhile.</summary>
    public bool RunSetDeck { get; set; }

    /// <summary>How many notice screens this visit opened (one at most from pop-ups).</summary>
    public int NoticeScreensOpened { get; private set; }

    /// <summary>
    /// Ties the scene name used for routing to the scene file's path. MyPageModule calls it when
    /// scenes are registered.
    /// </summary>
    public static void RegisterScene() => SceneFiles.Register(MypageSceneContext.SceneName, GameFiles.Path(SceneFile));

    /// <summary>
    /// Meant to run once per instance: it adds listeners without removing earlier ones, so a second
    /// call would make one click act twice.
    /// </summary>
    public void Initialize(MypageSceneContext context)
    {
        Context = context;
        if (context.IsTutorial)
        {
            tutorialManager.Initialize(context.TutorialPath, OnClickNoticeButton);
        }
        else
        {
            // Both hand-overs return before any wiring, because another screen takes the page's
            // place. The login bonus is tested first, as in the preload, which stops at the first
            // of the two it finds.
            if (context.GotoLoginBonus)
            {
                SceneRoutes.ThroughLoading(LoginBonusSceneContext.SceneName, new LoginBonusSceneContext { APIData = context.APIData });
                return;
            }
            if (context.GotoNewCharacterFlag)
            {
                SceneRoutes.ThroughLoading(NewCharacterSceneContext.SceneName, new NewCharacterSceneContext { GetAnimationID = context.GetCharacterAnimationID });
                return;
            }
            // One flagged notice is enough and further ones change nothing: three notices with
            // PopUpFlg 1 still start a single CallNoticeScene.
            if (Information.Manager.GetAll().Any(notice => notice.PopUpFlg == 1))
            {
                StartCoroutine(CallNoticeScene());
            }
        }
        CommonModule.BackKey.Bind(titleBackButton);
        SoundManager.Current?.BGMPlayer.Play(SoundIDWork.BGMHome);
        footer.Initialize(this);
        noticeButton.OnClick.AddListener(OnClickNoticeButton);
        presentButton.OnClick.AddListener(OnClickPresentButton);
        menuButton.OnClick.AddListener(OnClickMenuButton);
        userInfoButton.OnClick.AddListener(() => StartCoroutine(CallUserInfoScene(MypageSceneContext.SceneName)));
        // The back key follows the confirmation window: it is bound to the close button while the
        // window is open and goes back to this button on closing. Without the second binding, the
        // key would stay tied to a button in a hidden window.
        titleBackButton.OnClick.AddListener(() =>
        {
            confirmGotoTitleWindow.SetActive(true);
            CommonModule.BackKey.Bind(titleBackCloseButton);
        });
        titleBackCloseButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SEPopupDelete);
            confirmGotoTitleWindow.SetActive(false);
            CommonModule.BackKey.Bind(titleBackButton);
        });
        gotoTitleButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SEOK);
            SceneRoutes.ThroughLoading(TitleSceneContext.SceneName, new TitleSceneContext());
        });
        if (PlayerData.Manager.Get() is { } player)
        {
            header.Initialize(player);
        }
        // Has to be set before the carousel is initialized below, since the carousel takes its
        // page count from this scene. A fighter without decks gives 0.
        DeckNum = FighterDecks(context.PlayerCharacterId).Count;
        // The swap must come before the children are initialized: the detail window and the
        // picker's viewer are handed the current value of views, so a later assignment would not
        // reach them.
        if (context.Assets is { } assets)
        {
            views = new AssetLoaderViews(assets);
        }
        deckController.Initialize(this);
        myPageScroll.Initialize(this);
        detailWindow.Initialize(views);
        SetBadges(context);
        ShowFighter(context.PlayerCharacterId);
        // The user information takes precedence. With both flags set, it opens with the menu as
        // its previous scene, so the menu appears when it closes. With only OpenUserInfoFlag,
        // closing returns to the home page, and with only OpenMenuFlag the menu opens directly.
        if (context.OpenUserInfoFlag)
        {
            StartCoroutine(CallUserInfoScene(context.OpenMenuFlag ? MenuSceneContext.SceneName : MypageSceneContext.SceneName));
        }
        else if (context.OpenMenuFlag)
        {
            StartCoroutine(CallMenuScene());
        }
        remainStaminaWindow.Initialize();
        characterChangeButton.OnClick.AddListener(OnClickChangeCharacter);
        characterWindow.Initialize();
        // The viewer raises this event without saying which fighter was picked.
        // StartCharacterChange reads the choice from the player record, so the record must be
        // updated before the event is raised.
        characterWindow.SelectViewer?.Initialize(views, CharacterChangeEvent);
        CharacterChangeEvent.AddListener(StartCharacterChange);
        // Prefers the preload's record, then the stored one, and ends with an empty record so that
        // the marquee never receives null.
        myPageMarquee.Initialize(context.MypageInfo ?? MypageInfo.Manager.Get() ?? new MypageInfo());
        eventBannerController.Initialize(webView, context.BannerData, context.BannerTextureList);
        adviceWindow.Initialize(context.AdviceList);
        adviceButton.OnClick.AddListener(adviceWindow.Open);
        webView.Initialize(canvasRectTransform);
    }

    /// <summary>The decks of a fighter in store order.</summary>
    public static List<Owned.Deck> FighterDecks(int characterId) => [.. Owned.Deck.Manager.GetAll().Where(deck => deck.CharacterID == characterId)];

    /// <summary>Unread notices: those never opened (1) and those changed since they were read (2).</summary>
    public static int UnreadNotices() => Information.Manager.GetAll().Count(notice => notice.ReadStatus is 1 or 2);

    /// <summary>The notices the badge counts: those never opened.</summary>
    public static int NeverOpenedNotices() => Information.Manager.GetAll().Count(notice => notice.ReadStatus == 1);

    /// <summary>
    /// Null when the context has no loader, as after a preload that stopped because no player was
    /// signed in.
    /// </summary>
    public Texture? GetSkillIconTexture(int id) => Context?.Assets is null ? null : views.GetTexture(AssetPathGetting.GetSkillIcon(id));

    public Texture? GetCharacterNameTexture(int id) => Context?.Assets is null ? null : views.GetTexture(AssetPathGetting.GetCharacterName(id));

    public void UpdateNoticeNumber(int noticeNum) => noticeBadge.SetNumber(noticeNum);

    public void OnClickNoticeButton() => StartCoroutine(CallNoticeScene());

    public void OnClickMenuButton() => StartCoroutine(CallMenuScene());

    /// <summary>Opens the fighter picker over the page.</summary>
    public void OnClickChangeCharacter() => characterWindow.Open();

    public void OnClickPresentButton()
    {
        UISound.PlayOne(SoundIDWork.SEOK);
        SceneRoutes.ThroughLoading(PresentBoxSceneContext.SceneName, new PresentBoxSceneContext());
    }

    public IEnumerator CallNoticeScene()
    {
        if (Context is null)
        {
            yield break;
        }
        // The screen is loaded on the first call only, and its context is then kept, so later
        // calls go straight to ActiveEvent. The using block removes the connecting display even if
        // loading throws.
        if (Context.NoticeContext is null)
        {
            NoticeScreensOpened++;
            using (CommonModule.ShowConnecting())
            {
                yield return Context.LoadNoticeScene();
            }
            // Added inside the first-load branch so that reopening does not stack listeners. Each
            // closing recounts from the stored notices: read statuses 1, 1 and 2 put 2 on the
            // badge.
            Context.NoticeContext?.ClosingEvent.AddListener(() => UpdateNoticeNumber(NeverOpenedNotices()));
        }
        Context.NoticeContext?.ActiveEvent.Invoke();
    }

    public IEnumerator CallMenuScene()
    {
        if (Context is null)
        {
            yield break;
        }
        if (Context.MenuContext is null)
        {
            using (CommonModule.ShowConnecting())
            {
                yield return Context.LoadMenuScene();
            }
            Context.MenuContext?.OnClickUserInfoEvent.AddListener(OpenUserInfoFromMenu);
        }
        // This event carries no target state. It is raised here to show the menu and in
        // OpenUserInfoFromMenu to hide it, so an extra raise would flip the menu the wrong way.
        Context.MenuContext?.ChangeActiveEvent.Invoke();
    }

    // The user information closed: the header takes a new name, and the menu opens again when it led there.
    private void OnUserInfoClosed(UserInfoSceneContext info)
    {
        RefreshHeader();
        if (info.BeforeScene == MenuSceneContext.SceneName)
        {
            StartCoroutine(CallMenuScene());
        }
    }

    /// <summary>
    /// Initializes the header again from the stored player record, so a new name must already be in
    /// that record when the user-information events fire. Without a record the header keeps what it
    /// shows.
    /// </summary>
    private void RefreshHeader()
    {
        if (PlayerData.Manager.Get() is { } player)
        {
            header.Initialize(player);
        }
    }

    // The menu's user-information entry: the menu hides and the user information opens, returning to the menu.
    private void OpenUserInfoFromMenu()
    {
        Context?.MenuContext?.ChangeActiveEvent.Invoke();
        StartCoroutine(CallUserInfoScene(MenuSceneContext.SceneName));
    }

    public IEnumerator CallUserInfoScene(string beforeScene)
    {
        if (Context is null)
        {
            yield break;
        }
        if (Context.UserInfoContext is null)
        {
            using (CommonModule.ShowConnecting())
            {
                yield return Context.LoadUserInfoScene();
            }
            // The listeners are attached once, right after loading. If they were added on every
            // opening, a second visit would run OnUserInfoClosed twice on closing and raise the
            // menu's event twice.
            if (Context.UserInfoContext is { } added)
            {
                added.ClosingButtonEvent.AddListener(() => OnUserInfoClosed(added));
                added.ChangeNameEvent.AddListener(RefreshHeader);
            }
        }
        if (Context.UserInfoContext is { } info)
        {
            // Set on every opening, because the kept context would otherwise remember the previous
            // route. Opened from the menu and later from the page, the second closing must not
            // bring up the menu.
            info.BeforeScene = beforeScene;
            info.ChangeActiveEvent.Invoke();
        }
    }

    /// <summary>Shows the fighter the player selected and sends the choice.</summary>
    public void StartCharacterChange()
    {
        // Needs a context, a player record and an owned fighter matching the selected id; if one
        // is missing, nothing changes and nothing is sent.
        if (Context is null || PlayerData.Manager.Get() is not { } player || Owned.Character.Manager.Get(player.SelectedCharacterID) is not { } fighter)
        {
            return;
        }
        // The context is updated before the coroutine starts, because ChangeCharacter takes the
        // figure's name from it. MyDeckID becomes the fighter's own deck, so SetDeckNumber sees no
        // difference until another deck is chosen.
        Context.PlayerCharacterId = fighter.CharacterID;
        Context.MyCharacterName = CharacterCostumeMaster.Manager.Get(fighter.CostumeID)?.Spine ?? string.Empty;
        Context.MyDeckID = fighter.DeckID;
        num.Content = fighter.Level.ToString(CultureInfo.InvariantCulture);
        StartCoroutine(ChangeCharacter(player.PlayerID, fighter.CharacterID));
    }

    /// <summary>Stores the deck the carousel settled on, when it differs from the fighter's, then raises <see cref="FinishSetDeckEvent"/>.</summary>
    public IEnumerator SetDeckNumber()
    {
        RunSetDeck = true;
        // With the fighter's DeckID at 2 and MyDeckID at 3, deck 3 is sent. With both at 2 there
        // is no call and the event is raised straight away.
        if (Context is not null && Owned.Character.Manager.Get(Context.PlayerCharacterId) is { } fighter && fighter.DeckID != Context.MyDeckID)
        {
            var call = new AlterSelectDeck { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0, character_id = fighter.CharacterID, deck_id = Context.MyDeckID } };
            yield return call.Call();
            // The pattern also matches a null response, so a failed call and a refusal share this
            // path. The call's own error is reported if there is one; otherwise a new exception
            // names the path.
            if (call.Response is not { error_code: 0 })
            {
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} refused the deck."));
                yield break;
            }
            // Written only after the server accepted the deck, which keeps the record in step with
            // it and stops the next SetDeckNumber from sending the same choice again.
            fighter.DeckID = Context.MyDeckID;
        }
        FinishSetDeckEvent.Invoke();
    }

    protected override void OnDestroy()
    {
        FinishSetDeckEvent.RemoveAllListeners();
        CharacterChangeEvent.RemoveAllListeners();
    }

    private IEnumerator ChangeCharacter(int playerId, int characterId)
    {
        var context = Context!;
        var connecting = CommonModule.ShowConnecting();
        // The finally block removes the connecting display on every way out: success, an
        // exception, or the yield break after a refusal.
        try
        {
            var call = new AlterSelectCharacter { Request = { player_id = playerId, character_id = characterId } };
            yield return call.Call();
            if (call.Response is not { error_code: 0 })
            {
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} refused the fighter."));
                yield break;
            }
            if (context.Assets is { } assets)
            {
                // The preload lists the first shown figure here after queueing its name and icon,
                // so switching back to that figure does not queue them again.
                if (!context.AlreadyLoadSpine.Contains(context.MyCharacterName))
                {
                    assets.Add(AssetPathGetting.GetCharacterName(characterId));
                    assets.Add(AssetPathGetting.GetCharacterIcon(characterId));
                    context.AlreadyLoadSpine.Add(context.MyCharacterName);
                }
                if (context.MyCharacterName.Length > 0)
                {
                    assets.Add(AssetPathGetting.GetBattleCharacter(context.MyCharacterName));
                }
                // The filter is evaluated lazily, card by card, so it sees ids added earlier in
                // this same loop: cards with skills 5, 5 and 7 queue icons for 5 and 7 once each.
                // Turning the query into a list first would let both 5s through.
                foreach (var card in FighterDecks(characterId).SelectMany(deck => deck.Cards).Where(card => !context.AlreadyLoadSkill.Contains(card.SkillID)))
                {
                    assets.Add(AssetPathGetting.GetSkillIcon(card.SkillID));
                    context.AlreadyLoadSkill.Add(card.SkillID);
                }
                yield return assets.Load();
            }
            // Comes after the load has finished, because ShowFighter fetches the name picture and
            // builds the figure from the same loader.
            ShowFighter(characterId);
            myPageScroll.RemakePage();
        }
        finally
        {
            connecting.Dispose();
        }
        // Reached only when the change succeeded. A refusal leaves through the finally block and
        // ends the coroutine, so the picker stays open and this sound is not played.
        UISound.PlayOne(SoundIDWork.SECharacterChange);
        characterWindow.Close();
    }

    private void SetBadges(MypageSceneContext context)
    {
        noticeBadge.SetNumber(context.GetNoticeNum());
        presentBadge.SetNumber(context.GetPresentNum());
        achievementBadge.SetNumber(context.GetAchievementNum());
        // One badge covers two counts: 2 new friends and 1 new title show as 3.
        menuBadge.SetNumber(context.GetNewFriendNum() + context.GetNewTitleNum());
        pvpBadge.SetNumber(context.GetOpenBoxNum());
        // The source is a yes-or-no value, so this badge gets 1 or 0 rather than a real count.
        gashaBadge.SetNumber(context.GetNewGashaNum() ? 1 : 0);
    }

    /// <summary>
    /// Used both at start and after a fighter change. A fighter the player does not own shows level
    /// 0 and gets no new figure, since the costume id comes from the owned record.
    /// </summary>
    private void ShowFighter(int characterId)
    {
        var fighter = Owned.Character.Manager.Get(characterId);
        num.Content = (fighter?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
        var namePicture = GetCharacterNameTexture(characterId);
        characterName.Texture = namePicture;
        // Hides the image when there is no name picture, so no empty image is drawn, and shows it
        // again once a later fighter has one.
        characterName.GameObject.SetActive(namePicture is not null);
        if (fighter is not null && Context?.Assets is not null)
        {
            spineObject.Create(views, fighter.CostumeID, isRight: true, FigureAnimation, isColor2P: false, FigureFallbackAnimation);
        }
    }
}
