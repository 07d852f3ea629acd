using System.Collections;
using Battle;
using Battle.Controllers;
using Battle.Interface;
using Battle.Layers;
using Battle.Stage;
using Common;
using Common.BattleResult;
using Common.Tutorial;
using Engine;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using TutorialBattle.Phases;
using TutorialBattle.UI;

namespace TutorialBattle;

/// <summary>
/// Runs one of the four scripted tutorial battles in "BattleScene": gathers the layers, starts the battle hub under
/// the battle's own controller with a floor under the player's hit points, lays the talk into the battle's frame and
/// plays the stage music. At the end it sends the finish report without a result screen, reports the battle's
/// tutorial step and goes on along the tutorial's road. Nothing is written for resuming.
/// </summary>
public sealed class TutorialBattleScene : Component, IScene<TutorialBattleSceneContext>, ILayeredBattleScene, ITalkOverBattle
{
    [Service] private TutorialManager tutorial = null!;

    /// <summary>The share of the base hit points the player never falls below.</summary>
    public const float PlayerHPFloor = 0.9f;

    private StageLayer? stage;
    private BehindUILayer? behindUI;
    private SpineStageLayer? spineStage;
    private UILayer? ui;
    private bool isInterrupt;
    private bool isEnding;
    private TutorialBattleSceneContext? context;

    public StageLayer? Stage => stage;

    public BehindUILayer? BehindUI => behindUI;

    public SpineStageLayer? SpineStage => spineStage;

    public UILayer? UI => ui;

    public EventTalkSceneContext? EventTalkContext { get; private set; }

    public BattleManager? Manager { get; private set; }

    private TutorialBattleSceneContext Context => context ?? throw new InvalidOperationException("The tutorial battle is not initialised.");

    public void Initialize(TutorialBattleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        this.context = context;
        EventTalkContext = context.EventTalkContext;
        if (EventTalkContext is not { IsLoadError: false })
        {
            DialogOpenHelper.OpenEventTalkLoadErrorDialog();
            return;
        }
        isInterrupt = context.IsInterrupt;
        stage = BattleSceneParts.Adopt<StageLayer>(this);
        behindUI = BattleSceneParts.Adopt<BehindUILayer>(this);
        spineStage = BattleSceneParts.Adopt<SpineStageLayer>(this);
        ui = BattleSceneParts.Adopt<UILayer>(this);
        BattleSceneParts.Adopt<FrontUILayer>(this);
        BattleSceneParts.Adopt<TutorialUILayer>(this);
        var rules = NextBattleRules.Source ?? new RandomSource();
        NextBattleRules.Source = null;
        // No save store: a tutorial battle never resumes, so the resume screen must never find its files.
        Manager = new BattleManager(new SoundManagerBattleMusic(), rules, SoundManagerBattleSound.Instance);
        var assets = context.Assets ?? throw new InvalidOperationException("The battle's assets are not loaded.");
        Manager.Initialize(this, new LoaderBattleAssets(assets), context.Env, CreateController(context.Env.Stage.ShareData.BattleType, tutorial));
        Manager.OnEndBattle.AddListener(OnEndBattle);
        Manager.OnRetireBattle.AddListener(OnRetireBattle);
        PutFloorUnder(context.Env.Player);
        if (ui?.Camera is { } camera)
        {
            EventTalkContext.SetCameraViewportRect(camera.Rect);
        }
        StartCoroutine(ReadyAndPlayBGM());
        Manager.Start();
    }

    /// <summary>The player's hit points never fall below <see cref="PlayerHPFloor"/> of the base: a tutorial battle cannot be lost.</summary>
    public static void PutFloorUnder(Fighter player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Params.CurrentHP.MinValue = player.Params.BaseHP * PlayerHPFloor;
    }

    /// <summary>The controller of the battle type, reporting its lecture stages through <paramref name="tutorial"/>; no other type is given to this scene.</summary>
    public static IPhaseController CreateController(BattleType type, TutorialManager tutorial) => type switch
    {
        BattleType.Tutorial01 => new TutorialPhaseController01 { Tutorial = tutorial },
        BattleType.Tutorial02 => new TutorialPhaseController02 { Tutorial = tutorial },
        BattleType.Tutorial03 => new TutorialPhaseController03 { Tutorial = tutorial },
        BattleType.Tutorial04 => new TutorialPhaseController04 { Tutorial = tutorial },
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No tutorial battle has this type."),
    };

    public void OnEndBattle() => BeginChangeScene();

    public void OnRetireBattle() => BeginChangeScene();

    public IEnumerator ReadyAndPlayBGM() => BattleSceneParts.ReadyAndPlayBGM(Context.Env.Stage.StageBGM);

    /// <summary>
    /// The finish report, the battle's step and the next screen of the road. A refused report ends at the error
    /// event: no step is reported and the battle is not left as if it had been taken.
    /// </summary>
    public IEnumerator ChangeScene()
    {
        Input.MultiTouchEnabled = false;
        var reported = false;
        yield return CallResult(() => reported = true);
        if (!reported)
        {
            yield break;
        }
        var type = Context.Env.Stage.ShareData.BattleType;
        var loading = new LoadSceneContext();
        yield return tutorial.SetTutorialStatus(TutorialBattleExits.StepOf(type));
        TutorialBattleExits.SetNextScene(loading, type, isInterrupt, tutorial);
        Time.TimeScale = 1f;
        SoundManager.SEPlayer.Stop();
        SceneController.ChangeScene(SceneRoutes.LoadSceneName, loading);
    }

    /// <summary>Sends the finish report under the connecting indicator; <paramref name="onTaken"/> once the server took it.</summary>
    public IEnumerator CallResult(Action onTaken)
    {
        ArgumentNullException.ThrowIfNull(onTaken);
        var result = new ResultData();
        var connecting = CommonModule.ShowConnecting();
        try
        {
            yield return result.FinishBattleData.Initialize(Manager ?? throw new InvalidOperationException("No battle was fought."));
            if (TutorialCalls.Refusal(result.FinishBattleData.Data?.Error, result.FinishBattleData.Data?.Response) is { } error)
            {
                SceneController.OnError.Invoke(error);
                yield break;
            }
            Time.TimeScale = 1f;
            onTaken();
        }
        finally
        {
            connecting.Dispose();
        }
    }

    protected override void OnDestroy()
    {
        Manager?.Dispose();
        Time.TimeScale = 1f;
    }

    private void BeginChangeScene()
    {
        if (isEnding)
        {
            return;
        }
        isEnding = true;
        StartCoroutine(ChangeScene());
    }
}
