using System.Numerics;
using Battle.Layers;
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;
using R3;

namespace Battle.Controllers;

/// <summary>
/// The status-effect set of one fighter: the body and foot parts, which follow the fighter, and a scale that keeps
/// the set the size of the fighter as the camera moves in and out.
/// </summary>
public sealed class BuffEffect : Component
{
    /// <summary>The set's size at one unit of distance times the tangent of the field of view.</summary>
    public const float ScaleDefault = 1.5f;

    [FileField] private BuffBodyEffect bodyEffect = null!;
    [FileField] private BuffFootEffect footEffect = null!;

    private BattleManager? manager;
    private Fighter? fighter;
    private Camera? splitCamera;
    private IDisposable? scaling;

    public BuffBodyEffect? BodyEffect => bodyEffect;

    public BuffFootEffect? FootEffect => footEffect;

    public Fighter? Fighter => fighter;

    /// <summary>
    /// The set's scale at <paramref name="distance"/> from a camera of vertical field of view
    /// <paramref name="fieldOfView"/> degrees: <see cref="ScaleDefault"/> ÷ (distance × tan(field of view)). The
    /// degrees are turned into radians first; taken as radians unconverted, the 25 and 30 of the finish and skill
    /// cameras would give a negative scale, the sets mirrored and swollen.
    /// </summary>
    public static float ScaleAt(float distance, float fieldOfView) =>
        ScaleDefault / (distance * MathF.Tan(fieldOfView * MathF.PI / 180f));

    /// <summary>The stage camera while it is on, else the split camera given.</summary>
    public static Camera? ViewCamera(BattleManager? manager, Camera? splitCamera) =>
        manager?.Scene.Stage?.Camera is { IsDestroyed: false, Enabled: true, GameObject.ActiveInHierarchy: true } stage ? stage : splitCamera;

    /// <summary>
    /// The world point on the interface canvas of <paramref name="owner"/> where <paramref name="camera"/> shows a
    /// stage point; without a camera the stage point's x and y as they are.
    /// </summary>
    public static Vector3 OnCanvas(Component owner, Camera? camera, Vector3 stagePoint)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var screen = camera is { IsDestroyed: false } view ? view.WorldToScreenPoint(stagePoint) : stagePoint;
        var point = new Vector2(screen.X, screen.Y);
        return owner.GameObject.GetComponentInParent<Canvas>()?.GameObject.Transform is RectTransform canvas
            && RectTransformUtility.ScreenPointToWorldPointInRectangle(canvas, point, out var world)
            ? world
            : new Vector3(point, 0f);
    }

    public void Initialize(BattleManager manager, Fighter fighter, Camera? splitCamera)
    {
        this.manager = manager;
        this.fighter = fighter;
        this.splitCamera = splitCamera;
        bodyEffect.Initialize(manager, fighter, splitCamera);
        footEffect.Initialize(manager, fighter, splitCamera);
    }

    /// <summary>Starts scaling, then each part listening and following.</summary>
    public void OnStartRoundAction(BuffEffectDirector director)
    {
        FollowScale(director);
        bodyEffect.AddEffectListener();
        bodyEffect.FollowFighter(director);
        footEffect.AddEffectListener();
        footEffect.FollowFighter(director);
    }

    /// <summary>Replaces the per-frame scaling; while the director is active the set keeps the fighter's size on screen.</summary>
    public void FollowScale(BuffEffectDirector director)
    {
        ArgumentNullException.ThrowIfNull(director);
        scaling?.Dispose();
        scaling = Observable.EveryUpdate().Subscribe(_ =>
        {
            if (!director.IsActive || fighter?.Spine is not { IsDestroyed: false } spine || ViewCamera(manager, splitCamera) is not { } camera)
            {
                return;
            }
            var distance = Vector3.Distance(spine.Transform.Position, camera.Transform.Position);
            if (distance > 0f)
            {
                var scale = ScaleAt(distance, camera.FieldOfView);
                Transform.LocalScale = new Vector3(scale, scale, scale);
            }
        });
    }

    public void AllOff()
    {
        bodyEffect.AllOff();
        footEffect.AllOff();
    }

    protected override void OnDestroy()
    {
        scaling?.Dispose();
        base.OnDestroy();
    }
}
