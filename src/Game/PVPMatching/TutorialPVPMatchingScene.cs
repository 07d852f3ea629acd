/*
 * Plays out a matching search on timers alone. Initialize keeps the context, which carries the
 * connection, pictures, token and standby answer, then connects and starts two timers; OnMatching
 * ends the search, and TransitPVPScene begins the battle and changes scene. The flags leaving and
 * IsMatched exclude each other: whichever of OnClickBackButton and OnMatching runs first sets its
 * own, and the other then returns at once. Both stop the timers and dispose the connection.
 */
using System.Collections;
using System.Globalization;
using Battle.Data;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using PVPBase.Packets;
using R3;
using Sound.Data;
using WebAPI;

namespace PVPMatching;

/// <summary>
/// The matching screen of the first PVP battle: it matches nobody. It connects to the matching server without
/// sending anything, announces a match after a fixed three seconds, begins the battle against the tutorial's bot and
/// hands a made-up match to the versus screen. The back button gives the search up for the PVP top; a matching
/// server that cannot be reached (or is not the configured one) sends the player home after a dialog.
/// </summary>
public sealed class TutorialPVPMatchingScene : Component, IScene<TutorialPVPMatchingSceneContext>
{
    /// <summary>Seconds from the start of the search to the announced match.</summary>
    public const float BattleStartSecond = 3.0f;

    /// <summary>Seconds between repeats of the searching sound.</summary>
    public const float SoundLoopSecond = 1.5f;

    /// <summary>The room the tutorial's battle is begun in.</summary>
    public const int TutorialRoom = 1;

    /// <summary>The begin call's mark of the tutorial's bot.</summary>
    public const int TutorialBotFlag = 2;

    /// <summary>
    /// Seconds the found view stays up before the battle is begun, so the begin call leaves about 3
    /// + 1 = 4 seconds after the search started.
    /// </summary>
    private const float FoundPause = 1f;

    [FileField] private Button backButton = null!;
    [FileField] private Image backgroundImage = null!;
    [FileField] private Image leagueImage = null!;
    [FileField] private GameObject searchingAnimation = null!;
    [FileField] private GameObject foundView = null!;
    [FileField] private GameObject stopBackground = null!;

    /// <summary>
    /// Stays null when Initialize stops for maintenance, which is why later methods test it before
    /// use.
    /// </summary>
    private TutorialPVPMatchingSceneContext? context;
    private PlayerData? playerData;
    private IDisposable? timeoutTimer;
    private IDisposable? soundTimer;
    private bool leaving;

    public TutorialPVPMatchingSceneContext? Context => context;

    /// <summary>True once the match was announced.</summary>
    public bool IsMatched { get; private set; }

    /// <summary>How many times the searching sound was started.</summary>
    public int SearchingSounds { get; private set; }

    public Button? BackButton => backButton;

    public GameObject? FoundView => foundView;

    /// <summary>Makes "TutorialPVPMatchingScene" a scene of the matching screen's file, whose root carries this component too.</summary>
    public static void RegisterScene() =>
        SceneFiles.Register(TutorialPVPMatchingSceneContext.SceneName, GameFiles.Path(PVPMatchingScene.SceneFile));

    public void Initialize(TutorialPVPMatchingSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // With PVP closed the method returns before the context is kept, the button is wired or a
        // connection is opened, so the screen stays still beneath the maintenance dialog.
        if (context.IsStop)
        {
            stopBackground.SetActive(true);
            searchingAnimation.SetActive(false);
            return;
        }
        stopBackground.SetActive(false);
        searchingAnimation.SetActive(true);
        this.context = context;
        playerData = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The tutorial match needs a signed-in player.");
        ShowPictures(context, playerData.SelectedCharacterID);
        backButton.OnClick.AddListener(OnClickBackButton);
        var net = context.Net ?? throw new InvalidOperationException("The tutorial match's connection is gone.");
        try
        {
            // An unconfigured, empty or missing host is thrown as an ArgumentException so that it
            // takes the same path as a failed connection. Passing this check also proves the host
            // non-null, which the null-forgiving operators below rely on.
            if (!MatchingHosts.IsConfigured(context.StandbyData?.maching_server))
            {
                throw new ArgumentException($"the matching server \"{context.StandbyData?.maching_server}\" is not the configured host");
            }
            net.Connect(context.StandbyData!.maching_server!, context.StandbyData.port);
        }
        catch (Exception exception) when (exception is System.Net.Sockets.SocketException or ArgumentException or ObjectDisposedException)
        {
            Log.Warning($"[TutorialPVPMatchingScene] the matching server cannot be reached: {exception.Message}");
            // The return below comes before any timer starts, so no match is announced after a
            // failed connection; with the button hidden, the dialog's OK leads the player on.
            backButton.GameObject.SetActive(false);
            DialogOpenHelper.OpenOKDialog(string.Empty, PVPMatchingScene.ConnectErrorMessage, () => SceneRoutes.Directly(MypageSceneContext.SceneName, new MypageSceneContext()));
            return;
        }
        net.Register<ErrorResponse>(MatchingPackets.ErrorResponseId);
        net.Register<MatchingStart>(MatchingPackets.MatchingStartId);
        net.Register<MatchingResult>(MatchingPackets.MatchingResultId);
        net.Register<MatchingTimeout>(MatchingPackets.MatchingTimeoutId);
        net.ReceiveAsStream<ErrorResponse>(error => Log.Error($"Receive Error({error.ErrorCode}): {error.ErrorMessage}"));
        // Nothing received from the server triggers the match: this one-shot timer calls
        // OnMatching itself.
        timeoutTimer = Observable.Timer(TimeSpan.FromSeconds(BattleStartSecond)).Subscribe(_ => OnMatching());
        StartSearchingEffect();
        CommonModule.BackKey.Bind(backButton);
    }

    /// <summary>Back to the PVP top, giving the search up.</summary>
    public void OnClickBackButton()
    {
        // The IsMatched test keeps a late call from leaving for the PVP top while TransitPVPScene
        // is pausing or beginning the battle.
        if (leaving || IsMatched)
        {
            return;
        }
        leaving = true;
        UISound.Play(SoundIDWork.SECancel);
        StopTimers();
        context?.Net?.Dispose();
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
    }

    protected override void OnDestroy()
    {
        // Covers a screen destroyed in mid-search, whose timers would otherwise go on calling into
        // it.
        StopTimers();
        base.OnDestroy();
    }

    private void ShowPictures(TutorialPVPMatchingSceneContext shown, int fighter)
    {
        // A picture that was not loaded leaves the image as it stands. The league image's colour
        // is changed only along with its sprite.
        if (shown.Assets?.Get<Sprite>(PVPMatchingSceneContext.BackgroundPath(fighter)) is { } background)
        {
            backgroundImage.Sprite = background;
        }
        if (shown.Assets?.Get<Sprite>(Orvik.AssetManagement.AssetPathGetting.GetPVPLeagueName(shown.LeagueInfo.LeagueID)) is { } league)
        {
            leagueImage.Sprite = league;
            leagueImage.Color = Color.White;
        }
    }

    private void StartSearchingEffect()
    {
        searchingAnimation.SetActive(true);
        PlaySearchingSound();
        // The interval first fires after 1.5 seconds, so the first sound is played directly above:
        // sounds start at 0 and 1.5 seconds, and the match falls due at 3.
        soundTimer = Observable.Interval(TimeSpan.FromSeconds(SoundLoopSecond)).Subscribe(_ => PlaySearchingSound());
    }

    private void PlaySearchingSound()
    {
        SearchingSounds++;
        UISound.Play(SoundIDWork.SEMatchingWait);
    }

    private void OnMatching()
    {
        if (leaving || IsMatched)
        {
            return;
        }
        // Set before anything else, so that a back press or a second call from here on is turned
        // away.
        IsMatched = true;
        StopTimers();
        backButton.Interactable = false;
        searchingAnimation.SetActive(false);
        UISound.Play(SoundIDWork.SEMatchingFind);
        foundView.SetActive(true);
        // The connection has served its purpose; the versus screen gets the server's address and
        // port through MatchingData instead.
        context?.Net?.Dispose();
        StartCoroutine(TransitPVPScene());
    }

    private IEnumerator TransitPVPScene()
    {
        yield return new WaitForSeconds(FoundPause);
        if (playerData is null || context is null)
        {
            yield break;
        }
        var begin = new BeginPvpBattle
        {
            Request = { bot_flag = TutorialBotFlag, player_id = playerData.PlayerID, room_id = TutorialRoom, player_pvp_token = context.APIToken },
        };
        yield return begin.Call();
        // A failed call, an empty response and a missing rival id all end here, since the made-up
        // match needs the bot's id as its guest. The error event is raised with the call's own
        // error if there is one, and no scene change follows from this method.
        if (begin.Error is not null || begin.Response?.rival_id is not { } rival)
        {
            SceneController.OnError.Invoke(begin.Error ?? new InvalidDataException($"{begin.Path} answered without rival_id."));
            yield break;
        }
        // Builds by hand the result a real match would have received from the server. The player
        // is always host here, so HostUserID and IsHost must agree, and the rival id from the
        // begin call becomes the guest.
        var loading = new PVPBattleLoadSceneContext(new ShareStageData { BattleType = BattleType.TutorialPVP })
        {
            APIToken = context.APIToken,
            MatchingData = new MatchingResult
            {
                Token = context.APIToken,
                GameServer = context.StandbyData?.maching_server ?? string.Empty,
                Port = context.StandbyData?.port ?? 0,
                RoomID = TutorialRoom,
                HostUserID = playerData.PlayerID.ToString(CultureInfo.InvariantCulture),
                GuestUserID = rival.ToString(CultureInfo.InvariantCulture),
            },
            IsHost = true,
            BeginResult = begin.Response,
            BotBattle = true,
        };
        SceneRoutes.Directly(PVPBattleLoadSceneContext.SceneName, loading);
    }

    /// <summary>
    /// Clearing the fields makes repeated calls harmless, as when OnMatching has stopped the timers
    /// and OnDestroy comes later.
    /// </summary>
    private void StopTimers()
    {
        timeoutTimer?.Dispose();
        timeoutTimer = null;
        soundTimer?.Dispose();
        soundTimer = null;
    }
}
