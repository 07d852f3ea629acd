using System.Collections;
using System.Globalization;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Common;
using Common.BattleResult;
using Engine;
using Engine.UI;
using PVPBase.Data;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBase.Packets;
using R3;

namespace PVPBattle.Phases;

/// <summary>
/// The last phase of a PVP battle. Before it is announced both clients decide the winner by the same rules, the
/// outcome is saved on the device, and the host's verdict is adopted by both; then it tells the game server the
/// winner, closes the connection and plays the win or lose presentation. <see cref="Outcome"/> is what the finish
/// call reports.
/// </summary>
public sealed class PVPEndPhase(bool isWin) : Phase, IEndPhase, IPVPPhase
{
    /// <summary>The pause between the closed connection and the battle-end effect, in seconds.</summary>
    private const float AfterDisconnection = 0.5f;

    /// <summary>The pause after the win or lose effect, in seconds.</summary>
    private const float AfterPresentation = 1f;

    /// <summary>Added to the winner's HP grade in the result log entry after a win and after a loss.</summary>
    private const int WinLogBase = 1;

    private const int LoseLogBase = 5;

    public MutableTask BattleEndEffectTask { get; } = new();

    public MutableTask WinEffectTask { get; } = new();

    public MutableTask LoseEffectTask { get; } = new();

    public UIEvent OnEndBattleEndEffect { get; } = new();

    /// <summary>Whether the local player won; settled by <see cref="SyncReady"/>.</summary>
    public bool IsWin { get; private set; } = isWin;

    /// <summary>The settled outcome, as the device keeps it until the server has taken it; none before <see cref="SyncReady"/> ended.</summary>
    public DataCacheManager.CacheData? Outcome { get; private set; }

    /// <summary>This client's own verdict, before the host's was adopted.</summary>
    public bool IsLocalWin { get; private set; }

    private PVPPhaseController Controller => PVPPhaseController.Of(Hub);

    private NetManager Net => Controller.Net;

    private InGameNetManager InGameNet => Controller.InGameNet;

    private PVPBattleEnvironment Env => Hub.Env as PVPBattleEnvironment ?? throw new InvalidOperationException("A PVP battle runs on a PVP battle environment.");

    /// <summary>The rival has gone (silent, or its leaving told by the game server) while this client is still connected.</summary>
    private bool IsRivalGone => InGameNet.Timeouted && Net.IsConnected;

    private bool IsTutorial => Hub.Env.Stage.ShareData.BattleType == BattleType.TutorialPVP;

    /// <summary>
    /// Decides the winner: marker rates exchanged (host first; nothing against a bot, 0 for a rate that never came),
    /// this client's verdict and the clock's whole seconds left saved on the device, then the host's verdict taken by
    /// both. A rival gone before the verdict is settled, this client still connected, leaves the battle won by the one
    /// who stayed, as the game server settles it, whatever the gauges show. The saved outcome is written again with
    /// the adopted verdict, so after a crash the device reports what both screens showed.
    /// </summary>
    public IEnumerator SyncReady()
    {
        var record = Hub.Env.Record;
        var ownRate = PVPVerdict.MarkerRate(record.ExcellentCount, record.MarkerCount);
        var rivalRate = 0f;
        if (!Net.BotBattle)
        {
            if (Net.IsHost)
            {
                InGameNet.Send(EchoTag.EndMarkerRate, ownRate);
            }
            yield return InGameNet.WaitAny(EchoTag.EndMarkerRate);
            rivalRate = InGameNet.Pull<float>(EchoTag.EndMarkerRate);
            if (!Net.IsHost)
            {
                InGameNet.Send(EchoTag.EndMarkerRate, ownRate);
            }
        }
        var rival = Hub.Env.Enemy ?? throw new InvalidOperationException("The PVP battle has no rival.");
        var rivalGone = IsRivalGone;
        IsLocalWin = rivalGone || PVPVerdict.IsLocalWin(Side(Hub.Env.Player, ownRate), Side(rival, rivalRate), Net.IsHost);
        Net.EndTime = Hub.Timer.RemainderTime is { } clock ? (int)clock.Value : 0;
        Keep(IsLocalWin);
        var hostWin = IsLocalWin == Net.IsHost;
        yield return InGameNet.SyncData(hostWin, settled =>
        {
            hostWin = settled;
            rivalGone |= IsRivalGone;
        });
        IsWin = rivalGone || Net.IsHost == hostWin;
        if (rivalGone)
        {
            Log.Warning("[PVPEndPhase] The rival is gone: the battle is won by the one who stayed");
        }
        Outcome = Keep(IsWin);
        if (IsWin != IsLocalWin)
        {
            Log.Info($"[PVPEndPhase] The host's verdict ({(IsWin ? "won" : "lost")}) replaces this client's");
        }
    }

    public override IEnumerator Run()
    {
        AddLog();
        if (!IsTutorial)
        {
            yield return TellGameServer();
        }
        InGameNet.Dispose();
        Net.Dispose();
        yield return new WaitForSeconds(AfterDisconnection);
        yield return BattleEndEffectTask.Start();
        OnEndBattleEndEffect.Invoke();
        Hub.Env.Enemy?.Spine?.Transform.GameObject.SetActive(false);
        Hub.Music.Stop();
        Hub.Sound.PlaySE(IsWin ? EndPhase.WinJingle : ContinuePhase.LoseJingle);
        if (Hub.Env.Player.Motion is { } motions)
        {
            motions.SetBaseMotion(string.Empty);
            var motion = motions.GetMotion(IsWin ? MotionName.Win : MotionName.Lose);
            motion.IsCancelable = true;
            motions.Play(motion);
        }
        yield return (IsWin ? WinEffectTask : LoseEffectTask).Start();
        yield return new WaitForSeconds(AfterPresentation);
    }

    /// <summary>The result entry of the battle log: the winner's HP grade, plus 1 after a win or 5 after a loss.</summary>
    public void AddLog()
    {
        var winner = (IsWin ? Hub.Env.Player : Hub.Env.Enemy)?.Params;
        var grade = new ResultTitleData { WinnerBaseHP = winner?.BaseHP ?? 0, WinnerRemainderHP = winner?.CurrentHP.Value ?? 0f }.GetWinnerHPType();
        Env.BattleLog.AddLog(BattleLogType.Result, ParameterType.Result, (int)grade + (IsWin ? WinLogBase : LoseLogBase), TargetType.None);
    }

    public override void Dispose()
    {
        OnEndBattleEndEffect.RemoveAllListeners();
        base.Dispose();
    }

    private static PVPVerdict.Side Side(Fighter fighter, float markerRate) =>
        new(fighter.Params.CurrentHP.Value, fighter.Params.BaseHP, markerRate, fighter.Params.BaseSpd);

    /// <summary>Saves the outcome for <paramref name="won"/>; a device that cannot keep it is logged and the battle goes on.</summary>
    private DataCacheManager.CacheData Keep(bool won)
    {
        var outcome = DataCacheManager.Record(won, Net, Hub);
        try
        {
            DataCacheManager.Save(outcome);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"[PVPEndPhase] The PVP result is not kept on the device: {exception.Message}");
        }
        return outcome;
    }

    /// <summary>Tells the game server the winner and waits for its answer, at most its receive time-out; a failure is let go.</summary>
    private IEnumerator TellGameServer()
    {
        if (!Net.IsConnected)
        {
            yield break;
        }
        var match = Net.MatchingData;
        var (own, rival) = (Key(Net.PlayerID), Key(Net.RivalID));
        var answered = false;
        using (Net.Receive<GameFinishResponse>().Subscribe(_ => answered = true, _ => answered = true))
        {
            try
            {
                Net.Send(new GameFinish
                {
                    RoomID = match?.RoomID ?? 0,
                    Result = IsWin ? own : rival,
                    HostUserID = Net.IsHost ? own : rival,
                    GuestUserID = Net.IsHost ? rival : own,
                    Token = match?.Token ?? string.Empty,
                });
            }
            catch (Exception exception) when (exception is IOException or InvalidOperationException or ObjectDisposedException)
            {
                Log.Warning($"[PVPEndPhase] The battle's end did not reach the game server: {exception.Message}");
                yield break;
            }
            while (!answered)
            {
                yield return null;
            }
        }
    }

    private static string Key(int playerId) => playerId.ToString(CultureInfo.InvariantCulture);
}
