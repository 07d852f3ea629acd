using System.Collections;
using Battle.Data;
using Common;
using Data.Master;
using Engine;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using PVPBase.Data;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBase.Packets;
using R3;
using WebAPI;

namespace Navigation;

/// <summary>
/// The context of a PVP battle in "BattleScene", made by the versus screen: the PVP battle's preload connects to the
/// game server and enters the room (not in the tutorial's battle, which connects nowhere), builds the environment
/// from the begin answer, loads the battle's assets, adds the layer scenes and the host's stage, and readies the
/// sounds; its load barrier then holds until both clients have loaded, or the connection is gone.
/// </summary>
public sealed class PVPBattleSceneContext : ISceneContext
{
    /// <summary>Seconds between the host's pings while both clients load.</summary>
    public const float PingSeconds = 3f;

    private readonly CompositeDisposable disposables = [];

    public PVPBattleSceneContext(ShareStageData shareData)
    {
        ArgumentNullException.ThrowIfNull(shareData);
        Env.Stage.ShareData = shareData;
    }

    public string APIToken { get; set; } = string.Empty;

    public bool IsHost { get; set; }

    public MatchingResult? MatchingData { get; set; }

    public BeginPvpBattle.ResponseParams? BeginResult { get; set; }

    public bool BotBattle { get; set; }

    public NetManager? Net { get; set; }

    public InGameNetManager? InGameNet { get; set; }

    public IAssetLoader? Assets { get; set; }

    public PVPBattleEnvironment Env { get; } = new();

    /// <summary>Both clients have passed the load barrier.</summary>
    public bool SyncComplete { get; private set; }

    /// <summary>The tutorial's battle against its bot: no game server, no heartbeat.</summary>
    public bool IsTutorial => Env.Stage.ShareData.BattleType == BattleType.TutorialPVP;

    /// <summary>The rival's player id; 0 for a bot.</summary>
    public int RivalID => BeginResult?.rival_id ?? 0;

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Keeps a subscription on the connection until the context is disposed.</summary>
    internal void Hold(IDisposable subscription) => disposables.Add(subscription);

    /// <summary>
    /// The fighters, the one round and the deck seen from this side, on the host's background as a boss stage.
    /// </summary>
    public void SetUpBattle(BeginPvpBattle.ResponseParams answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var backgroundID = BeginPvpBattleData.Background(answer, IsHost);
        var background = StageBackgroundMaster.Manager.Get(backgroundID);
        if (background is null)
        {
            Log.Warning($"[PVPBattleSceneContext] The background table has no row {backgroundID}; the battle has no background.");
        }
        Env.Stage.StageID = 0;
        Env.Stage.BackgroundMaster = background;
        Env.Stage.StageBGM = background?.StageBGMID ?? string.Empty;
        Env.Stage.StageType = StageType.Boss;
        Env.Player.SetPVPPlayerParams(PlayerFighterSource.FromPVPPlayer(answer), PlayerFighterSource.FromPVPRival(answer), IsHost);
        Env.SetRoundData(answer, IsHost);
        Env.Deck.Parse(answer.player_deck_info ?? throw new InvalidDataException("The begun battle has no player_deck_info."));
    }

    /// <summary>
    /// The load barrier: arms the watchdog and the heartbeat (not in the tutorial's battle, whose socket was never
    /// opened), pings every few seconds
    /// from the host while waiting, and ends once both clients loaded. A connection that is gone ends it too, so the
    /// battle scene can tell the player instead of waiting for ever.
    /// </summary>
    public IEnumerator SyncLoadComplete()
    {
        Log.Info("start SyncLoadComplete.");
        var messaging = InGameNet ?? throw new InvalidOperationException("The PVP battle is not loaded.");
        var net = Net!;
        if (!IsTutorial)
        {
            messaging.Start();
        }
        using (var pings = IsHost && !BotBattle
            ? Observable.Interval(TimeSpan.FromSeconds(PingSeconds)).Subscribe(_ => messaging.Send(EchoTag.Ping, false))
            : Disposable.Empty)
        using (var wait = messaging.Sync(SyncID.LoadComplete))
        {
            while (!wait.IsDone && (net.IsConnected || BotBattle || IsTutorial))
            {
                yield return null;
            }
        }
        messaging.Clear(EchoTag.Ping);
        SyncComplete = true;
        Log.Info("done SyncLoadComplete.");
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
        Net?.Dispose();
        InGameNet?.Dispose();
        disposables.Dispose();
    }
}
