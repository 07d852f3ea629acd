using System.Numerics;
using Battle.Controllers;
using Battle.Interface;
using Battle.Stage;
using Engine;
using R3;

namespace Battle.Phases;

/// <summary>
/// Opens the tap window of every rush: a tap area from the template (a bare one without) under the rush tap area,
/// which follows the enemy along the stage each round.
/// </summary>
public sealed class RushManager : BattleComponent
{
    /// <summary>The tap area's template, set in the scene; none gives a bare tap area.</summary>
    public GameObject? colliderPrefab;

    /// <summary>Where tap areas are placed; the manager's own object when none is set.</summary>
    public Transform? rushTapArea;

    private BattleManager? manager;
    private IDisposable? disposable;

    /// <summary>The open tap area, if a window is open.</summary>
    public RushTapCollider? Current { get; private set; }

    private Transform Area => rushTapArea ?? Transform;

    public override void Initialize(BattleManager manager)
    {
        this.manager = manager;
        manager.Phase.AddObserver<IRushPhase>(phase => phase.RushTapTask.AddAction(RushTapColliderAction));
        manager.Round.OnStartRound.AddListener(FollowEnemy);
    }

    /// <summary>Opens the window for <paramref name="data"/>; the token goes when it closes.</summary>
    public void RushTapColliderAction(IDisposable token, RushTapColliderData data)
    {
        var copy = colliderPrefab is null ? GameObject.CreateUI("RushTapCollider") : GameObject.Instantiate(colliderPrefab);
        copy.SetActive(false);
        copy.Transform.SetParent(Area, worldPositionStays: false);
        var collider = copy.GetComponent<RushTapCollider>() ?? copy.AddComponent<RushTapCollider>();
        collider.Setup(manager ?? throw new InvalidOperationException("The rush manager is not initialised."), data);
        data.OnClose.AddListener(() =>
        {
            token.Dispose();
            if (Current == collider)
            {
                Current = null;
            }
        });
        Current = collider;
        copy.SetActive(true);
    }

    protected override void OnDestroy() => disposable?.Dispose();

    private void FollowEnemy()
    {
        disposable?.Dispose();
        var env = (manager ?? throw new InvalidOperationException("The rush manager is not initialised.")).Env;
        disposable = Observable.EveryUpdate().Subscribe(_ =>
        {
            if (env.Enemy?.Spine is { IsDestroyed: false } enemy)
            {
                var position = Area.Position;
                Area.Position = new Vector3(StagePlace.InterfaceX(manager, enemy.Transform.Position), position.Y, position.Z);
            }
        });
    }
}
