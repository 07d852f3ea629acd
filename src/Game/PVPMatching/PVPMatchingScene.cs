using System.Collections;
using System.Globalization;
using System.Numerics;
using Battle.Data;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Device;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using PVPBase.Data;
using PVPBase.Net;
using PVPBase.Packets;
using R3;
using Sound.Data;
using WebAPI;

namespace PVPMatching;

/// <summary>
/// The matching screen: connects to the matching server, times three echoes, enters the player and waits for a
/// rival, asking for a bot once the drawn wait is over. A match found decides host and guest, begins the battle with
/// the server and goes to the versus screen. A lost connection, a slow or missing echo and any pause end the search
/// with a dialog and the PVP top; a server that cannot be reached sends the player home.
/// </summary>
public sealed class PVPMatchingScene : Component, IScene<PVPMatchingSceneContext>
{
    public const string SceneFile = "PVPMatching/PVPMatchingScene.scene.yaml";

    public const string DisconnectedMessage = "サーバーとの接続が切れました。";
    public const string ConnectErrorMessage = "エラーが発生しました。";

    /// <summary>The device preference that tells the battle this player's side: 1 host, 0 guest.</summary>
    public const string IsHostKey = "pvp_is_host";

    private const int EchoExchanges = 3;
    private const float SearchSoundInterval = 1.5f;
    private const float FoundPause = 1f;
    private const int MatchingVersion = 1;

    private static readonly Vector2 backButtonPosition = new(1086f, 63f);

    [FileField] private Button backButton = null!;
    [FileField] private Image backgroundImage = null!;
    [FileField] private Image leagueImage = null!;
    [FileField] private GameObject searchingAnimation = null!;
    [FileField] private GameObject foundView = null!;
    [FileField] private GameObject stopBackground = null!;

    [Service] private Preferences preferences = null!;

    private PVPMatchingSceneContext? context;
    private PlayerData? player;
    private IDisposable? timeoutTimer;
    private IDisposable? soundTimer;
    private bool isMatched;
    private bool forceQuit;
    private bool leaving;

    public PVPMatchingSceneContext? Context => context;

    /// <summary>True once a match was found; the search no longer ends with a dialog.</summary>
    public bool IsMatched => isMatched;

    /// <summary>How many echoes came back in time, and their average delay in seconds.</summary>
    public (int Count, float Average) EchoDelays { get; private set; }

    /// <summary>The matching wait drawn after the echoes, in seconds; 0 until then.</summary>
    public int MatchingWait { get; private set; }

    /// <summary>Makes "PVPMatchingScene" a scene of its file in the running world.</summary>
    public static void RegisterScene() => SceneFiles.Register(PVPMatchingSceneContext.SceneName, GameFiles.Path(SceneFile));

    /// <summary>The fighter's strength sent to the matching server: its five stats in build-up steps, summed.</summary>
    public static int CalcTotalPower(int characterId) =>
        BuildUpCharacterCalculator.GetAttackSplitValue(BuildUpCharacterCalculator.GetAttackStatus(characterId))
        + BuildUpCharacterCalculator.GetSpeedSplitValue(BuildUpCharacterCalculator.GetSpeedStatus(characterId))
        + BuildUpCharacterCalculator.GetHitPointSplitValue(BuildUpCharacterCalculator.GetHitPointStatus(characterId))
        + BuildUpCharacterCalculator.GetDefenseSplitValue(BuildUpCharacterCalculator.GetDefenseStatus(characterId))
        + BuildUpCharacterCalculator.GetMindSplitValue(BuildUpCharacterCalculator.GetMindStatus(characterId));

    public void Initialize(PVPMatchingSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.IsStop)
        {
            stopBackground.SetActive(true);
            searchingAnimation.SetActive(false);
            return;
        }
        stopBackground.SetActive(false);
        searchingAnimation.SetActive(true);
        this.context = context;
        player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The matching screen needs a signed-in player.");
        isMatched = false;
        ShowPictures(context);
        backButton.OnClick.AddListener(OnClickBackButton);
        if (backButton.GameObject.RectTransform is { } place)
        {
            place.AnchoredPosition = backButtonPosition;
        }
        var net = context.Net ?? throw new InvalidOperationException("The matching screen's connection is gone.");
        // The packets are bound before the connection opens, so the first echo leaves as soon as it is open: a
        // server holding a flood of silent connections lets go of the silent ones first.
        net.Register<ErrorResponse>(MatchingPackets.ErrorResponseId);
        net.Register<MatchingStart>(MatchingPackets.MatchingStartId);
        net.Register<MatchingResult>(MatchingPackets.MatchingResultId);
        net.Register<MatchingTimeout>(MatchingPackets.MatchingTimeoutId);
        net.Register<MatchingEcho>(MatchingPackets.MatchingEchoId);
        try
        {
            net.Connect(net.ServerAddress, net.ServerPort);
        }
        catch (Exception exception) when (exception is System.Net.Sockets.SocketException or ArgumentException or ObjectDisposedException)
        {
            Log.Warning($"[PVPMatchingScene] the matching server cannot be reached: {exception.Message}");
            backButton.GameObject.SetActive(false);
            DialogOpenHelper.OpenOKDialog(string.Empty, ConnectErrorMessage, () => SceneRoutes.Directly(MypageSceneContext.SceneName, new MypageSceneContext()));
            return;
        }
        net.ReceiveAsStream<ErrorResponse>(error => Log.Error($"Receive Error({error.ErrorCode}): {error.ErrorMessage}"));
        StartCoroutine(CheckEchoDelay(net, SettingValues.PVPMatchingEchoTimeout));
        net.ReceiveAsStream<MatchingResult>(OnMatching);
        net.OnClose += () => StartCoroutine(OnClose(DisconnectedMessage));
        StartSearchingEffect();
        CommonModule.BackKey.Bind(backButton);
    }

    /// <summary>Back to the PVP top, giving the search up.</summary>
    public void OnClickBackButton()
    {
        if (leaving)
        {
            return;
        }
        leaving = true;
        PlaySound(SoundIDWork.SECancel);
        StopTimers();
        context?.Net?.Dispose();
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (context is null)
        {
            return;
        }
        forceQuit = true;
        if (context.Net is { IsConnected: true } net)
        {
            net.Dispose();
        }
        StartCoroutine(OnClose(DisconnectedMessage));
    }

    protected override void OnDestroy()
    {
        StopTimers();
        base.OnDestroy();
    }

    private void ShowPictures(PVPMatchingSceneContext shown)
    {
        var fighter = player?.SelectedCharacterID ?? 0;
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

    private IEnumerator CheckEchoDelay(NetManager net, int echoTimeout)
    {
        var delays = new List<float>();
        while (delays.Count < EchoExchanges)
        {
            if (!net.IsConnected)
            {
                // The close itself is told to the player, as a lost connection.
                Log.Warning("[PVPMatchingScene] the matching connection closed before an echo came back");
                break;
            }
            var sent = Engine.Time.UnscaledTime;
            net.Send(new MatchingEcho());
            var answered = false;
            Exception? failure = null;
            using (net.Receive<MatchingEcho>().Subscribe(_ => answered = true, result => failure = result.Exception))
            {
                while (!answered && failure is null && net.IsConnected)
                {
                    yield return null;
                }
            }
            if (!net.IsConnected)
            {
                // Closed meanwhile: an echo come back now is dropped.
                continue;
            }
            if (failure is not null)
            {
                // Without an echo the matching server cannot be relied on: the search ends as on a lost connection.
                Log.Warning($"[PVPMatchingScene] an echo did not come back: {failure.Message}");
                StartCoroutine(OnClose(DisconnectedMessage));
                yield break;
            }
            var delay = Engine.Time.UnscaledTime - sent;
            Log.Info($"matching ping delay: {delay.ToString(CultureInfo.InvariantCulture)}");
            delays.Add(delay);
        }
        if (delays.Count == 0)
        {
            yield break;
        }
        var average = delays.Average();
        EchoDelays = (delays.Count, average);
        Log.Info($"matching ping average delay: {average.ToString(CultureInfo.InvariantCulture)}");
        if (average > echoTimeout)
        {
            net.Dispose();
            StartCoroutine(OnClose(SettingValues.PVPMatchingTimeoutMessage));
            yield break;
        }
        StartMatching(net);
    }

    private void StartMatching(NetManager net)
    {
        if (player is null || context is null || !net.IsConnected)
        {
            return;
        }
        var id = player.PlayerID.ToString(CultureInfo.InvariantCulture);
        var token = context.APIToken;
        MatchingWait = SettingValues.DrawPVPMatchingTimeout(World.Current.Random.Range);
        timeoutTimer = Observable.Timer(TimeSpan.FromSeconds(MatchingWait)).Subscribe(_ =>
        {
            if (net.IsConnected)
            {
                net.Send(new MatchingTimeout { UserID = id, Token = token });
            }
        });
        net.Send(new MatchingStart
        {
            Version = MatchingVersion,
            UserID = id,
            Level = player.Level,
            Point = context.MatchPoint,
            TotalPower = CalcTotalPower(player.SelectedCharacterID),
            CharacterID = player.SelectedCharacterID,
            PreUserID = preferences.HasKey(PVPResultReport.PreviousRivalKey)
                ? preferences.GetInt(PVPResultReport.PreviousRivalKey).ToString(CultureInfo.InvariantCulture)
                : string.Empty,
            Token = token,
        });
    }

    private void StartSearchingEffect()
    {
        searchingAnimation.SetActive(true);
        PlaySound(SoundIDWork.SEMatchingWait);
        soundTimer = Observable.Interval(TimeSpan.FromSeconds(SearchSoundInterval)).Subscribe(_ => PlaySound(SoundIDWork.SEMatchingWait));
    }

    private void OnMatching(MatchingResult result)
    {
        if (isMatched || leaving)
        {
            return;
        }
        isMatched = true;
        StopTimers();
        backButton.Interactable = false;
        searchingAnimation.SetActive(false);
        PlaySound(SoundIDWork.SEMatchingFind);
        foundView.SetActive(true);
        context?.Net?.Dispose();
        StartCoroutine(TransitPVPScene(result));
    }

    private IEnumerator TransitPVPScene(MatchingResult result)
    {
        yield return new WaitForSeconds(FoundPause);
        if (player is null || context is null)
        {
            yield break;
        }
        var isHost = player.PlayerID.ToString(CultureInfo.InvariantCulture) == result.HostUserID;
        var rivalId = int.TryParse(isHost ? result.GuestUserID : result.HostUserID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var rival) ? rival : 0;
        preferences.DeleteKey(IsHostKey);
        preferences.SetInt(IsHostKey, isHost ? 1 : 0);
        preferences.Save();
        var begin = new BeginPvpBattle { Request = { player_id = player.PlayerID } };
        BeginPvpBattleData.FillMatched(begin.Request, result.RoomID, rivalId, context.APIToken, preferences);
        yield return begin.Call();
        if (begin.Response is not null)
        {
            DataCacheManager.SaveMatch(context.APIToken, result.RoomID, rivalId);
        }
        if (forceQuit)
        {
            // Paused while the battle was being begun: the begun battle is settled at the next start, and the
            // player is told and taken back to the PVP top rather than left on this screen.
            DialogOpenHelper.OpenOKDialog(string.Empty, DisconnectedMessage, OnClickBackButton);
            yield break;
        }
        var loading = new PVPBattleLoadSceneContext(new ShareStageData { BattleType = BattleType.PVP })
        {
            APIToken = context.APIToken,
            MatchingData = result,
            IsHost = isHost,
            BeginResult = begin.Response,
            BotBattle = rivalId == 0,
        };
        SceneRoutes.Directly(PVPBattleLoadSceneContext.SceneName, loading);
    }

    private IEnumerator OnClose(string message)
    {
        yield return null;
        if (isMatched || leaving)
        {
            yield break;
        }
        leaving = true;
        StopTimers();
        context?.Net?.Dispose();
        DialogOpenHelper.OpenOKDialog(string.Empty, CommonLineFeed.ConvertText(message), () =>
        {
            leaving = false;
            OnClickBackButton();
        });
    }

    private void StopTimers()
    {
        timeoutTimer?.Dispose();
        timeoutTimer = null;
        soundTimer?.Dispose();
        soundTimer = null;
    }

    private static void PlaySound(string id)
    {
        if (SoundManager.Current is { IsDestroyed: false })
        {
            SoundManager.SEPlayer.Play(id);
        }
    }
}
