using Battle.Controllers;
using Battle.Interface;
using Battle.Stage;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.Skeletons;

namespace Battle.Layers;

/// <summary>
/// The stage: its camera becomes the battle camera rig, which the skeleton layer's rig copies every frame; a ghost
/// follows each fighter, the enemy's rebound every round; the stage cameras go dark while a skill poses and cuts in.
/// </summary>
public sealed class StageLayer : LayerBase
{
    [FileField] private FighterGhost ghostPrefab = null!;

    private BattleManager? manager;
    private FighterGhost? playerGhost;
    private FighterGhost? enemyGhost;
    private QuartetCamera? quartetCamera;

    public QuartetCamera? QuartetCamera => quartetCamera;

    public Camera? LeftCamera => quartetCamera?.Left;

    public Camera? RightCamera => quartetCamera?.Right;

    public Camera? FullCamera => quartetCamera?.Full;

    public FighterGhost? PlayerGhost => playerGhost;

    public FighterGhost? EnemyGhost => enemyGhost;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        playerGhost = AddFighter(manager.Env.Player);
        playerGhost?.SetFighter(manager.Env.Player);
        enemyGhost = AddFighter(manager.Env.Enemy);
        if (Camera is { } camera)
        {
            quartetCamera = new QuartetCamera(camera);
            quartetCamera.Start(manager);
            if (manager.Scene.SpineStage?.Camera is { } spineCamera)
            {
                new QuartetCamera(spineCamera).Follow(quartetCamera);
            }
        }
        manager.Phase.AddObserver<ISkillPhase>(SkillPhaseObserver);
        manager.Round.OnStartRound.AddListener(ReadyRound);
    }

    /// <summary>A new ghost from the template under the layer, initialised; none without a template.</summary>
    public FighterGhost? AddFighter(Fighter? fighter)
    {
        if (manager is null)
        {
            return null;
        }
        var copy = GameObject.Instantiate(ghostPrefab.GameObject);
        copy.SetActive(true);
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        var ghost = copy.GetComponent<FighterGhost>()!;
        ghost.Initialize(manager);
        return ghost;
    }

    public void ReadyRound()
    {
        if (enemyGhost is null || manager?.Env.Enemy is not { } enemy)
        {
            return;
        }
        enemyGhost.RemoveFighter();
        enemyGhost.SetFighter(enemy);
    }

    /// <summary>Hides the stage and shows one fighter at a time while the skill's poses and cut-ins play; none holds the phase.</summary>
    public void SkillPhaseObserver(ISkillPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        SetStageCameras(false);
        Show(phase.Attacker, true);
        Show(phase.Receiver, false);
        phase.CutinTask.AddAction(token =>
        {
            token.Dispose();
            Show(phase.Attacker, false);
        });
        phase.CounterPoseTextTask.AddAction(token =>
        {
            token.Dispose();
            Show(phase.Attacker, false);
            Show(phase.Receiver, true);
        });
        phase.CounterCutinTask.AddAction(token =>
        {
            token.Dispose();
            Show(phase.Receiver, false);
        });
        phase.OnEndCutin.AddListener(() =>
        {
            SetStageCameras(true);
            if (manager is { } hub)
            {
                Show(hub.Env.Player, true);
                Show(hub.Env.Enemy, true);
            }
        });
    }

    private void SetStageCameras(bool active)
    {
        quartetCamera?.Full.GameObject.SetActive(active);
        quartetCamera?.Origin.GameObject.SetActive(active);
    }

    /// <summary>Draws the fighter or not; a fighter not drawn goes on moving, so a pose played meanwhile still ends.</summary>
    private static void Show(Fighter? fighter, bool active)
    {
        if (fighter?.Spine is { IsDestroyed: false } spine)
        {
            if (active)
            {
                spine.Transform.GameObject.SetActive(true);
            }
            spine.GetComponent<SkeletonRenderer>()?.Enabled = active;
        }
    }
}
