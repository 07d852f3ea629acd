using System.Collections;
using System.Globalization;
using Boot;
using Common;
using Common.Data;
using Common.Talk;
using Common.Tutorial;
using CommonUI;
using Data;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Device;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Title;

/// <summary>
/// The title screen ("TitleScene"): it plays the title's entrance, signs in behind a non-covering lock, shows the
/// version and the player id, offers the menu (data transfer, cache deletion, inquiry, additional download) and the
/// quit question on the back key, and on a tap runs the start sequence: master data, the pending gacha redraw, the
/// pending purchases and the effects, then the scene the tutorial step string calls for. It shows maintenance and a
/// newer app itself. Its loading indicator stands from its first frame until it is ready for the tap: the name lands
/// only with its sound, which on a first start waits for the server's art to be built.
/// </summary>
public sealed class TitleScene : Component, IScene<TitleSceneContext>
{
    public const string SceneName = TitleSceneContext.SceneName;
    public const string SceneFile = "Title/TitleScene.scene.yaml";
    public const string ConstVersionHeader = "Ver.";
    public const string ConstIDHeader = "ID:";
    public const string ConstInitAnimName = "description_on";
    public const string ConstStartAnimName = "title_on";
    public const string MaintenanceDefaultMessage = "現在メンテナンスを行っています。\n終了予定時間についてはお知らせをご覧ください。";
    public const string AppVersionUpdateTitle = "アプリバージョンアップ";
    public const string AppVersionUpdateMessage = "新しいバージョンのアプリが\nダウンロードできます。\nストアで\nアップデートを実施してください。";
    public const string AccountLostTitle = "アカウント情報";
    public const string AccountLostMessage = "この端末のアカウント情報を読み込めませんでした。\n引き継ぎコードでデータを引き継ぎますか？\n「いいえ」を選ぶと新しいデータで始めます。";

    public enum NowMove
    {
        InitAnim = 0,
        TitleAnim = 1,
        Wait = 2,
    }

    [FileField] private Graphic background = null!;
    [FileField] private GameObject coverTouchScreen = null!;
    [FileField] private Text versionText = null!;
    [FileField] private Text idText = null!;
    [FileField] private Button menuButton = null!;
    [FileField] private Button successionDataButton = null!;
    [FileField] private SuccessionDataWindow successionDataWindow = null!;
    [FileField] private GameObject menuWindow = null!;
    [FileField] private MaintenanceWindow maintenanceWindow = null!;
    [FileField] private DownloadWindowManager downloadManager = null!;
    [FileField] private GameObject backEffectObj = null!;
    [FileField] private Button oshiraseButton = null!;
    [FileField] private Button deleteCacheButton = null!;
    [FileField] private Button inquiryButton = null!;
    [FileField] private Button downloadButton = null!;
    [FileField] private Button menuCloseButton = null!;
    [FileField] private ImageFadeBlink startBlink = null!;
    [FileField] private Animator titleAnimator = null!;
    [FileField] private Button confirmApplicationEndWindowButton = null!;
    [FileField] private GameObject confirmApplicationEndWindow = null!;
    [FileField] private Button confirmCloseButton = null!;
    [FileField] private Button applicationEndButton = null!;
    [FileField] private QuickLoad quickLoadObject = null!;

    [Service] private TutorialManager tutorial = null!;
    [Service] private Preferences preferences = null!;

    private TitleSceneContext? context;
    private IDisposable? signInLock;
    private bool musicStarted;
    private bool maintenanceOpenFlag;
    private bool noticeActiveFlag;
    private NoticeSceneContext? noticeContext;

    public NowMove NowMoveFlag { get; private set; } = NowMove.InitAnim;

    public int PlayerID { get; private set; }

    /// <summary>The tap was taken: the start sequence runs.</summary>
    public bool IsStarting { get; private set; }

    /// <summary>The sign-in has completed.</summary>
    public bool InitializeLoadEndFlag { get; private set; }

    public bool SetLoadObjectFlag { get; private set; }

    /// <summary>The title showed a failure itself; the quick-load indicator then stays hidden.</summary>
    public bool SetErrorWindow { get; private set; }

    /// <summary>The scene the start sequence leads a player to: the terms, the download, or the tutorial.</summary>
    public static string NextScene(PlayerData playerData)
    {
        ArgumentNullException.ThrowIfNull(playerData);
        if (!playerData.IsCompleted(TutorialStatus.TermOfService))
        {
            return TermOfServiceSceneContext.SceneName;
        }
        return !TutorialManager.CheckTutorialBattle(playerData) && playerData.IsCompleted(TutorialStatus.Download)
            ? DownloadSceneContext.SceneName
            : TutorialSceneContext.SceneName;
    }

    public void Initialize(TitleSceneContext context)
    {
        this.context = context;
        if (World.Current.Registry.TryGet<DeviceFolders>(out var folders) && !DeviceFolders.CanWrite(folders.PersistentDataPath))
        {
            HaltOnReadOnlyFolder(folders.PersistentDataPath);
            return;
        }
        background.AddOnClickListener(OnClickStartGame);
        successionDataButton.OnClick.AddListener(() => successionDataWindow.Open());
        menuButton.OnClick.AddListener(OnClickMenuButton);
        oshiraseButton.OnClick.AddListener(CallNoticeScene);
        deleteCacheButton.OnClick.AddListener(OnClickDeleteCacheButton);
        inquiryButton.OnClick.AddListener(OnClickInquiryButton);
        downloadButton.OnClick.AddListener(() => downloadManager.SetStartDownloadRoutine());
        menuCloseButton.OnClick.AddListener(OnClickMenuCloseButton);
        successionDataWindow.Initialize();
        PlayerID = preferences.GetInt(TitleSceneContext.PlayerIdKey);
        ShowIds();
        new UtilityOption(preferences).Initialize();
        maintenanceWindow.Initialize(this);
        if (SoundManager.Current is not null)
        {
            SoundManager.BGMPlayer.StopFadeOut();
        }
        signInLock = CommonModule.UiLockNotCover();
        ShowQuickLoad();
        StartCoroutine(SignIn(context));
    }

    /// <summary>
    /// The title's own answer to a fatal error: maintenance opens the maintenance window, a newer app a dialog
    /// without buttons. True when handled; anything else is left to the fatal-error dialog.
    /// </summary>
    public bool OnTitleErrorHandling(Exception exception)
    {
        if (exception is not WebAPIException web || web.Type is not (WebAPIExceptionType.GameStatusInactive or WebAPIExceptionType.AppVersionUpdate))
        {
            return false;
        }
        quickLoadObject.SetDisable();
        SetErrorWindow = true;
        if (web.Type == WebAPIExceptionType.GameStatusInactive)
        {
            maintenanceWindow.Open(string.IsNullOrEmpty(web.Message) || web.Message == DefaultExceptionMessage(web) ? MaintenanceDefaultMessage : web.Message);
        }
        else
        {
            var dialog = CommonModule.OpenDialog();
            dialog.SetMessage(AppVersionUpdateTitle, AppVersionUpdateMessage);
            dialog.Open();
        }
        CommonModule.Reset();
        return true;
    }

    /// <summary>The background's tap: the start sequence, once the title is ready.</summary>
    public void OnClickStartGame()
    {
        if (NowMoveFlag != NowMove.Wait || IsStarting)
        {
            return;
        }
        IsStarting = true;
        UISound.Play(SoundIDWork.SEOK);
        startBlink.SetStop();
        StartCoroutine(CallApiData());
    }

    /// <summary>The start sequence: master data, the pending redraw and purchases, the effects, then the next scene.</summary>
    public IEnumerator CallApiData()
    {
        var connecting = CommonModule.ShowConnecting();
        try
        {
            var master = StartCoroutine(MasterDataManager.Initialize(PlayerID));
            yield return master;
            if (master.Exception is { } failure)
            {
                SceneController.OnError.Invoke(failure);
                yield break;
            }
            // The pictures the loading screen loads before the next scene, loaded meanwhile on the common module, which
            // outlives the title; they need the settings table, which is in now.
            CommonModule.I.StartCoroutine(CommonPictures.Load());
            yield return new ReflectRedrawingGashaResult { Request = { player_id = StoredPlayerId } }.Call();
            yield return PendingPurchaseCompletion.Run(preferences);
            if (context?.SoundLoadTask is { } sounds)
            {
                yield return sounds;
            }
        }
        finally
        {
            connecting.Dispose();
        }
        tutorial.CreateManager();
        if (PlayerData.Manager.Get() is not { } player)
        {
            SceneController.OnError.Invoke(new InvalidOperationException("[TitleScene] no player is signed in."));
            yield break;
        }
        // Straight to the next scene, each with a fresh context of its own type.
        switch (NextScene(player))
        {
            case TermOfServiceSceneContext.SceneName:
                SceneController.ChangeScene(TermOfServiceSceneContext.SceneName, new TermOfServiceSceneContext());
                break;
            case DownloadSceneContext.SceneName:
                SceneController.ChangeScene(DownloadSceneContext.SceneName, new DownloadSceneContext());
                break;
            default:
                SceneController.ChangeScene(TutorialSceneContext.SceneName, new TutorialSceneContext());
                break;
        }
    }

    /// <summary>Shows the notices over the title; the list is fetched once per title visit.</summary>
    public void CallNoticeScene() => StartCoroutine(CallNoticeSceneRoutine());

    public IEnumerator CallNoticeSceneRoutine()
    {
        if (noticeContext is not null)
        {
            backEffectObj.SetActive(false);
            noticeContext.ActiveEvent.Invoke();
            yield break;
        }
        using (CommonModule.ShowConnecting())
        {
            var call = new GetInformationList { Request = { player_id = PlayerID } };
            yield return call.Call();
            foreach (var (key, item) in call.Response?.information_list ?? [])
            {
                if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                {
                    Information.Manager.Add(Information.CreateFrom(id, item));
                }
            }
            if (call.Response is null)
            {
                yield break;
            }
            var context = new NoticeSceneContext(isMyPage: false);
            yield return SceneController.AddScene(NoticeSceneContext.SceneName, context);
            context.ActiveEvent.Invoke();
            noticeContext = context;
            backEffectObj.SetActive(false);
        }
    }

    protected override void Update()
    {
        switch (NowMoveFlag)
        {
            // The logo lands with its sound, so the landing waits for the sound's readying as well as the fade.
            case NowMove.InitAnim when (EventTalkUtil.IsAnimEnd(titleAnimator, ConstInitAnimName, 0)) && context is { EntranceSoundReady: true }:
                titleAnimator.Play(ConstStartAnimName);
                NowMoveFlag = NowMove.TitleAnim;
                break;
            case NowMove.TitleAnim when InitializeLoadEndFlag && context is not null && TitleShown() && !SetErrorWindow:
                BecomeReady();
                break;
        }
        if (!musicStarted && NowMoveFlag != NowMove.InitAnim && context is { Blocking: false, BGMLoaded: true } && SoundManager.Current is not null)
        {
            musicStarted = true;
            SoundManager.BGMPlayer.Play(SoundIDWork.BGMTitle);
        }
        // The background effect comes back once the notices are closed.
        if (!backEffectObj.ActiveSelf)
        {
            var noticeShown = noticeContext?.IsActive() == true;
            if (noticeActiveFlag && !noticeShown)
            {
                noticeActiveFlag = false;
                backEffectObj.SetActive(true);
            }
            else if (!noticeActiveFlag && noticeShown)
            {
                noticeActiveFlag = true;
            }
        }
        var maintenanceShown = maintenanceWindow.GameObject.ActiveSelf;
        if (maintenanceOpenFlag && !maintenanceShown)
        {
            startBlink.SetRestart();
        }
        maintenanceOpenFlag = maintenanceShown;
    }

    protected override void OnDestroy() => signInLock?.Dispose();

    private int StoredPlayerId => PlayerData.Manager.Get()?.PlayerID ?? PlayerID;

    private bool TitleShown() => EventTalkUtil.IsAnimEnd(titleAnimator, ConstStartAnimName, 0);

    private void ShowQuickLoad()
    {
        quickLoadObject.SetActive();
        quickLoadObject.SetBackGroundOFF();
        SetLoadObjectFlag = true;
    }

    private void BecomeReady()
    {
        quickLoadObject.SetDisable();
        menuButton.GameObject.SetActive(true);
        successionDataButton.GameObject.SetActive(true);
        startBlink.GameObject.SetActive(true);
        coverTouchScreen.SetActive(false);
        CommonModule.BackKey.Bind(confirmApplicationEndWindowButton);
        confirmApplicationEndWindowButton.OnClick.RemoveAllListeners();
        confirmApplicationEndWindowButton.OnClick.AddListener(OpenQuitQuestion);
        confirmCloseButton.OnClick.RemoveAllListeners();
        confirmCloseButton.OnClick.AddListener(CloseQuitQuestion);
        applicationEndButton.OnClick.RemoveAllListeners();
        applicationEndButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SEOK);
            Application.Quit();
        });
        NowMoveFlag = NowMove.Wait;
    }

    /// <summary>The message the title halts on when the data folder cannot be written.</summary>
    public static string ReadOnlyFolderMessage(string folder) =>
        $"データを保存するフォルダに書き込めません。\n{folder}\n書き込めるようにしてから、アプリを起動し直してください。";

    private IEnumerator SignIn(TitleSceneContext signIn)
    {
        var run = StartCoroutine(TitleSignIn.CallAPIs(signIn, preferences));
        yield return run;
        while (run.Exception is null && signIn.AccountLost)
        {
            signInLock?.Dispose();
            signInLock = null;
            yield return AskAboutLostAccount(signIn);
            signInLock = CommonModule.UiLockNotCover();
            run = StartCoroutine(TitleSignIn.SignInPlayer(signIn, preferences));
            yield return run;
        }
        signInLock?.Dispose();
        signInLock = null;
        if ((run.Exception ?? signIn.Failure) is { } failure)
        {
            SceneController.OnError.Invoke(failure);
            yield break;
        }
        // The id line keeps what the title began with: a new player's id shows from the title's next showing on.
        PlayerID = StoredPlayerId;
        downloadManager.Initialize(PlayerID, fromOptionFlag: false);
        InitializeLoadEndFlag = true;
    }

    // Said once: nothing the title starts could keep the player's progress, so it never becomes ready for a tap.
    private void HaltOnReadOnlyFolder(string folder)
    {
        Log.Warning($"[TitleScene] the data folder \"{folder}\" cannot be written.");
        quickLoadObject.SetDisable();
        SetErrorWindow = true;
        var dialog = CommonModule.OpenDialog();
        dialog.SetMessage(string.Empty, ReadOnlyFolderMessage(folder));
        dialog.Open();
    }

    /// <summary>
    /// The stored account is lost: the player either takes an account over with the transfer code (a success reloads
    /// the title) or chooses a new player; closing the transfer window asks again.
    /// </summary>
    private IEnumerator AskAboutLostAccount(TitleSceneContext signIn)
    {
        bool? transfer = null;
        DialogOpenHelper.OpenYesNoDialog(AccountLostTitle, AccountLostMessage, () => transfer = true, () => transfer = false);
        while (transfer is null)
        {
            yield return null;
        }
        if (transfer == false)
        {
            signIn.NewPlayerChosen = true;
            yield break;
        }
        successionDataWindow.Open();
        while (successionDataWindow.GameObject.ActiveSelf)
        {
            yield return null;
        }
    }

    private void ShowIds()
    {
        versionText.Content = ConstVersionHeader + BuildParams.AppVersion;
        idText.Content = ConstIDHeader + (PlayerID == 0 ? string.Empty : PlayerID.ToString(CultureInfo.InvariantCulture));
    }

    private void OpenQuitQuestion()
    {
        confirmApplicationEndWindow.SetActive(true);
        CommonModule.BackKey.Bind(confirmCloseButton);
    }

    private void CloseQuitQuestion()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        confirmApplicationEndWindow.SetActive(false);
        CommonModule.BackKey.Bind(confirmApplicationEndWindowButton);
    }

    private void OnClickMenuButton()
    {
        startBlink.GameObject.SetActive(false);
        CommonModule.BackKey.Bind(menuCloseButton);
        menuWindow.SetActive(true);
    }

    private void OnClickMenuCloseButton()
    {
        startBlink.GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupDelete);
        menuWindow.SetActive(false);
    }

    private void OnClickDeleteCacheButton() => DeleteCacheWindow.Open();

    private void OnClickInquiryButton() => InquiryWindow.Open();

    private static string DefaultExceptionMessage(WebAPIException web) => new WebAPIException(web.Type, web.ErrorCode).Message;
}
