using System.Collections;
using Battle;
using Battle.Controllers;
using Battle.Interface;
using Battle.Layers;
using Battle.Stage;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Device;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using PVPBattle.Data;
using PVPBattle.Phases;
using WebAPI;

namespace PVPBattle;

/// <summary>
/// The scene in which a PVP battle is fought, on the battle scene's objects: it gathers the layers under itself, runs
/// the battle under the PVP phase controller (the enemy AI playing a bot), starts it once both clients have loaded,
/// reports the verdict to the server, shows the result over the battle and leaves for the PVP top. A connection
/// lost before the battle's end is announced leads through a dialog to the title. A rival gone (silent, or its leaving
/// told by the game server) is shown with a notice while the battle settles on this device.
/// </summary>
public sealed class PVPBattleScene : Component, IScene<PVPBattleSceneContext>, ILayeredBattleScene
{
    [Service] private TutorialManager tutorial = null!;
    [Service] private Preferences preferences = null!;

    public const string ConnectionLostMessage = "サーバーとの接続が切れました。";

    private StageLayer? stage;
    private BehindUILayer? behindUI;
    private SpineStageLayer? spineStage;
    private UILayer? ui;
    private PVPBattleSceneContext? context;
    private PVPPhaseController? controller;
    private bool connectionLost;
    private bool resultCalled;
    private PVPEndPhase? endPhase;
    private PeerLostNotice? peerLostNotice;

    public StageLayer? Stage => stage;

    public BehindUILayer? BehindUI => behindUI;

    public SpineStageLayer? SpineStage => spineStage;

    public UILayer? UI => ui;

    public PVPBattleSceneContext? Context => context;

    public BattleManager? Manager { get; private set; }

    /// <summary>The verdict the battle ended with; none while it runs.</summary>
    public bool? Verdict { get; private set; }

    /// <summary>The connection-lost dialog was opened.</summary>
    public bool IsConnectionLost => connectionLost;

    /// <summary>The notice that the rival has gone; none while the rival is there.</summary>
    public PeerLostNotice? PeerLostNotice => peerLostNotice;

    private PVPBattleSceneContext Scene => context ?? throw new InvalidOperationException("The PVP battle scene is not initialised.");

    public void Initialize(PVPBattleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        this.context = context;
        stage = BattleSceneParts.Adopt<StageLayer>(this);
        behindUI = BattleSceneParts.Adopt<BehindUILayer>(this);
        spineStage = BattleSceneParts.Adopt<SpineStageLayer>(this);
        ui = BattleSceneParts.Adopt<UILayer>(this);
        BattleSceneParts.Adopt<FrontUILayer>(this);
        var net = context.Net ?? throw new InvalidOperationException("The PVP battle has no connection.");
        var assets = context.Assets ?? throw new InvalidOperationException("The PVP battle's assets are not loaded.");
        Manager = new BattleManager(new SoundManagerBattleMusic(), NextBattleRules.Source ?? new RandomSource(), SoundManagerBattleSound.Instance);
        NextBattleRules.Source = null;
        controller = new PVPPhaseController { Net = net, InGameNet = context.InGameNet! };
        Manager.Initialize(this, new LoaderBattleAssets(assets), context.Env, controller);
        Manager.OnEndBattle.AddListener(OnEndBattle);
        Manager.OnRetireBattle.AddListener(OnRetireBattle);
        if (context.BotBattle)
        {
            if (context.Env.RoundData.FirstOrDefault()?.EnemyAI is { } ai)
            {
                ai.IsActive = true;
            }
            controller.SkillNet.ActivateBotBattle();
        }
        net.OnClose += OnConnectionClose;
        controller.InGameNet.PeerLost += OnPeerLost;
        controller.AddObserver<IEndPhase>(_ => net.OnClose -= OnConnectionClose);
        controller.AddObserver<PVPEndPhase>(end => endPhase = end);
        StartCoroutine(ReadyAndPlayBGM());
        StartCoroutine(DelayStart());
    }

    public void OnEndBattle() => StartResult(isWin: true);

    public void OnRetireBattle() => StartResult(isWin: false);

    public IEnumerator ReadyAndPlayBGM() => BattleSceneParts.ReadyAndPlayBGM(Scene.Env.Stage.StageBGM);

    /// <summary>Starts the battle once both clients have loaded; a connection already gone then brings the dialog.</summary>
    public IEnumerator DelayStart()
    {
        while (!Scene.SyncComplete)
        {
            yield return null;
        }
        Manager!.Start();
        if (Scene.Net is not { IsConnected: true } && !Scene.IsTutorial)
        {
            OnConnectionClose();
        }
        else if (Scene.InGameNet is { Timeouted: true })
        {
            OnPeerLost();
        }
    }

    /// <summary>Tells the player that the rival has gone; the battle ends by itself after the phase under way.</summary>
    public void OnPeerLost()
    {
        if (peerLostNotice is not null || ui is null)
        {
            return;
        }
        peerLostNotice = PeerLostNotice.Add(ui.Overlay ?? ui.Transform);
    }

    /// <summary>
    /// Reports the verdict; a refused report goes to the error event and keeps the saved result for the resume
    /// screen. After success the result opens over the battle and, in the tutorial's battle, the step string is
    /// read again.
    /// </summary>
    public IEnumerator CallResult(bool isWin)
    {
        var battle = Scene;
        var connecting = CommonModule.ShowConnecting();
        try
        {
            if (endPhase?.Outcome is null)
            {
                Log.Error("[PVPBattleScene] The battle ended without a settled outcome; nothing is reported.");
                OnConnectionClose();
                yield break;
            }
            var playerID = PlayerData.Manager.Get()?.PlayerID ?? 0;
            var call = PVPBattleFinish.Call(endPhase, playerID, battle.InGameNet?.pingTimeList ?? [], battle.Env.BattleLog);
            FinishPvpBattle.ResultInfo? taken = null;
            yield return PVPBattleFinish.Send(call, preferences, answer => taken = answer);
            if (taken is null)
            {
                yield break;
            }
            var (assets, result) = PVPBattleFinish.Result(battle.Env, isWin, taken);
            var resultContext = new ResultSceneContext();
            resultContext.Initialize(assets, result, OnEndResult);
            peerLostNotice?.GameObject.SetActive(false);
            yield return SceneController.AddScene(ResultSceneContext.SceneName, resultContext);
            Time.TimeScale = 1f;
            if (battle.IsTutorial)
            {
                yield return tutorial.UpdateTutorialStatus();
            }
        }
        finally
        {
            connecting.Dispose();
        }
    }

    /// <summary>Leaves the result for the PVP top, through the loading screen.</summary>
    public void OnEndResult()
    {
        Input.MultiTouchEnabled = false;
        var loading = new LoadSceneContext();
        loading.SetNextScene(PVPTopSceneContext.SceneName, new PVPTopSceneContext { FromBattle = true });
        Time.TimeScale = 1f;
        SoundManager.SEPlayer.Stop();
        SceneController.ChangeScene(SceneRoutes.LoadSceneName, loading);
        PersistentAssetHolder.Initialize();
    }

    /// <summary>The connection-lost dialog, whose OK goes straight to the title; opened once.</summary>
    public void OnConnectionClose()
    {
        if (connectionLost)
        {
            return;
        }
        connectionLost = true;
        DialogOpenHelper.OpenOKDialog(string.Empty, ConnectionLostMessage, DialogOpenHelper.ReturnToTitle);
    }

    protected override void OnDestroy()
    {
        if (context?.Net is { } net)
        {
            net.OnClose -= OnConnectionClose;
        }
        try
        {
            Manager?.Dispose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        Time.TimeScale = 1f;
    }

    private void StartResult(bool isWin)
    {
        if (resultCalled)
        {
            return;
        }
        resultCalled = true;
        Verdict = isWin;
        StartCoroutine(CallResult(isWin));
    }
}
