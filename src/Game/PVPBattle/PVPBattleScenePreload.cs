using System.Collections;
using System.Globalization;
using Battle;
using Battle.Data;
using Common;
using Data;
using Engine;
using Engine.Device;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using PVPBase.Net;
using PVPBase.Packets;
using R3;

namespace PVPBattle;

/// <summary>
/// The PVP battle's preload: connects to the game server and enters the room (not in the tutorial's battle, which
/// connects nowhere), builds the environment from the begin answer, loads the battle's assets, adds the layer scenes
/// and the host's stage, and readies the sounds. The battle takes the device options as it loads.
/// </summary>
public sealed class PVPBattleScenePreload : IScenePreload<PVPBattleSceneContext>
{
    [Service] private Preferences preferences = null!;

    public IEnumerator Preload(PVPBattleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        new UtilityOption(preferences).CopyTo(context.Env.Option);
        Input.MultiTouchEnabled = true;
        var answer = context.BeginResult ?? throw new InvalidDataException("The PVP battle has no begun battle.");
        yield return Connect(context);
        context.SetUpBattle(answer);
        Log.Info("Load assets.");
        var assets = context.Assets = AssetManager.GetLoader();
        var env = context.Env;
        yield return BattleSceneLoading.Build(assets, BattleAssetPaths.Gather(env), BattleSceneContext.LayerScenes, env.Stage.BackgroundMaster);
        yield return SoundManager.Ready(BattleSoundID.GetBattleSoundIDs());
        yield return SoundManager.BGMPlayer.Ready([env.Stage.StageBGM]);
        Log.Info("transit scene.");
    }

    /// <summary>
    /// Makes the connection and the in-game messaging over it, then (except in the tutorial's battle) connects, keeps
    /// listening for refusals (the in-game messaging hears the time-out answers), and enters the room.
    /// </summary>
    public IEnumerator Connect(PVPBattleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var match = context.MatchingData ?? throw new InvalidDataException("The PVP battle has no match.");
        var playerID = PlayerData.Manager.Get()?.PlayerID ?? throw new InvalidOperationException("The PVP battle needs a signed-in player.");
        var net = context.Net = new NetManager
        {
            APIToken = context.APIToken,
            MatchingData = match,
            PlayerID = playerID,
            RivalID = context.RivalID,
            ServerAddress = match.GameServer,
            ServerPort = match.Port,
            IsHost = context.IsHost,
            BotBattle = context.BotBattle,
        };
        GamePackets.RegisterAll(net);
        context.InGameNet = new InGameNetManager(net, context.IsHost);
        if (!context.IsTutorial)
        {
            yield return Enter(context, net, match, playerID);
        }
    }

    /// <summary>The entry's answer is awaited at most 10 s and not read.</summary>
    private static IEnumerator Enter(PVPBattleSceneContext context, NetManager net, MatchingResult match, int playerID)
    {
        net.Connect(match.GameServer, match.Port);
        context.Hold(net.ReceiveAsStream<ErrorResponse>(error =>
        {
            Log.Error($"Receive Error({error.ErrorCode}): {error.ErrorMessage}");
            SceneController.OnError.Invoke(new InvalidOperationException(error.ErrorMessage));
            net.Dispose();
        }));
        var own = Key(playerID);
        var rival = Key(context.RivalID);
        net.Send(new GameInitialize
        {
            RoomID = match.RoomID,
            GameMode = context.BotBattle ? 1 : 0,
            UserID = own,
            HostUserID = context.IsHost ? own : rival,
            GuestUserID = context.IsHost ? rival : own,
            Token = match.Token,
        });
        var answered = false;
        using (net.Receive<GameInitializeResponse>().Subscribe(_ => answered = true, _ => answered = true, _ => answered = true))
        {
            while (!answered)
            {
                yield return null;
            }
        }
    }

    private static string Key(int playerID) => playerID.ToString(CultureInfo.InvariantCulture);
}
