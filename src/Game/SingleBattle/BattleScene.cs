using System.Collections;
using Battle;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Layers;
using Battle.Phases;
using Battle.Stage;
using Common;
using Common.BattleResult;
using Data;
using Engine;
using Engine.Content;
using Engine.Particles;
using Engine.Scenes;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using WebAPI;

namespace SingleBattle;

/// <summary>
/// The scene in which every story, event, practice and resumed single-player battle is fought: it gathers the layer
/// objects under itself, starts the battle hub, plays the stage music, reports the outcome (finish after a win,
/// retire after a loss, nothing in practice), shows the result screen over the battle after a win and leaves for
/// the screen the battle came from.
/// </summary>
public sealed class BattleScene : Component, IScene<BattleSceneContext>, ILayeredBattleScene
{
    public const string SceneFile = "SingleBattle/BattleScene.prefab.yaml";

    private StageLayer? stage;
    private BehindUILayer? behindUI;
    private SpineStageLayer? spineStage;
    private UILayer? ui;
    private BattleRetryData? retryData;
    private BattleSceneContext? context;
    private BattleInterruptManager? files;

    public StageLayer? Stage => stage;

    public BehindUILayer? BehindUI => behindUI;

    public SpineStageLayer? SpineStage => spineStage;

    public UILayer? UI => ui;

    public BattleManager? Manager { get; private set; }

    private BattleEnvironment Env => context?.Environment ?? throw new InvalidOperationException("The battle scene is not initialised.");

    private ShareStageData Share => Env.Stage.ShareData;

    public static void RegisterScene() => SceneFiles.RegisterPrefab(BattleSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(BattleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        this.context = context;
        stage = BattleSceneParts.Adopt<StageLayer>(this);
        behindUI = BattleSceneParts.Adopt<BehindUILayer>(this);
        spineStage = BattleSceneParts.Adopt<SpineStageLayer>(this);
        ui = BattleSceneParts.Adopt<UILayer>(this);
        BattleSceneParts.Adopt<FrontUILayer>(this);
        files = BattleSaveFiles.Open();
        var rules = NextBattleRules.Source ?? new RandomSource();
        NextBattleRules.Source = null;
        Manager = new BattleManager(new SoundManagerBattleMusic(), rules, SoundManagerBattleSound.Instance, BattleSaveFiles.StoreOf(files));
        var assets = context.Assets ?? throw new InvalidOperationException("The battle's assets are not loaded.");
        Manager.Initialize(this, new LoaderBattleAssets(assets), context.Env, new PhaseController());
        Manager.OnEndBattle.AddListener(OnEndBattle);
        Manager.OnRetireBattle.AddListener(OnRetireBattle);
        if (!Env.Option.IsEffectActive && Env.Stage.BackgroundMaster is { } background)
        {
            SwitchOffParticles(background.Name);
        }
        StartCoroutine(ReadyAndPlayBGM());
        Manager.Start();
        retryData = context.RetryData;
    }

    public void OnEndBattle()
    {
        if (Share.BattleType == BattleType.Practice)
        {
            ChangeScene();
            return;
        }
        StartCoroutine(CallResult());
    }

    public void OnRetireBattle()
    {
        if (Share.BattleType == BattleType.Practice)
        {
            ChangeScene();
            return;
        }
        StartCoroutine(CallRetire());
    }

    /// <summary>
    /// A won story or event battle: the finish report, then the result screen over the battle. The resume files go
    /// only once the server has taken the report; a failed report keeps them, so the won battle resumes and is
    /// reported again instead of turning into a retire.
    /// </summary>
    public IEnumerator CallResult()
    {
        var assets = new ResultAssetsData();
        var result = new ResultData();
        var connecting = CommonModule.ShowConnecting();
        try
        {
            FinishBattle.ResponseParams? answer = null;
            yield return FinishBattleReport.Send(result.FinishBattleData, Env, (IBattleInterruptData?)files ?? NoFiles.Instance, response => answer = response);
            if (answer is null)
            {
                yield break;
            }
            BattleExits.FillResult(Env, retryData, assets, result, answer);
            var resultContext = new ResultSceneContext();
            resultContext.Initialize(assets, result, ChangeScene);
            yield return SceneController.AddScene(ResultSceneContext.SceneName, resultContext);
            Time.TimeScale = 1f;
        }
        finally
        {
            connecting.Dispose();
        }
    }

    /// <summary>A lost story or event battle: the retire request, then the files go and the battle is left.</summary>
    public IEnumerator CallRetire()
    {
        var call = new RetireBattle { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0, stage_id = Env.Stage.StageID } };
        var connecting = CommonModule.ShowConnecting();
        try
        {
            yield return call.Call();
            if (call.Error is { } error)
            {
                SceneController.OnError.Invoke(error);
                yield break;
            }
            files?.DeleteData();
        }
        finally
        {
            connecting.Dispose();
        }
        ChangeScene();
    }

    public IEnumerator ReadyAndPlayBGM() => BattleSceneParts.ReadyAndPlayBGM(Env.Stage.StageBGM);

    /// <summary>Leaves the battle for the screen it came from, through the loading screen.</summary>
    public void ChangeScene()
    {
        Input.MultiTouchEnabled = false;
        var loading = new LoadSceneContext();
        var (scene, next) = BattleExits.NextScene(Env);
        next(loading, scene);
        Time.TimeScale = 1f;
        SoundManager.SEPlayer.Stop();
        SceneController.ChangeScene(SceneRoutes.LoadSceneName, loading);
        PersistentAssetHolder.Initialize();
    }

    protected override void OnDestroy()
    {
        Manager?.Dispose();
        files?.Dispose();
        Time.TimeScale = 1f;
    }

    private static void SwitchOffParticles(string sceneName)
    {
        if (SceneManager.GetSceneByName(sceneName) is not { } scene)
        {
            return;
        }
        foreach (var root in scene.GetRootGameObjects())
        {
            foreach (var particles in root.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                particles.GameObject.SetActive(false);
            }
        }
    }

    private sealed class NoFiles : IBattleInterruptData
    {
        public static NoFiles Instance { get; } = new();

        public void Delete()
        {
        }
    }
}
