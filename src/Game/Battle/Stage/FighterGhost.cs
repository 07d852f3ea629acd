using System.Globalization;
using System.Numerics;
using Battle.Controllers;
using Engine;
using Engine.Content;
using Engine.Particles;
using Engine.Skeletons;

namespace Battle.Stage;

/// <summary>
/// A companion that follows one fighter on the stage layer with what belongs to its place on the ground: a shadow
/// sized every frame to the fighter's drawing, and the stage's foot smoke, which bursts whenever the fighter's motion
/// passes "SandSmokeEffect".
/// </summary>
public sealed class FighterGhost : Component
{
    public const string SmokeEventName = "SandSmokeEffect";

    [FileField] private Transform shadow = null!;
    [FileField] private List<GameObject> footSmokePrefabs = [];

    private readonly List<ParticleSystem> smokeParticles = [];
    private SkeletonAnimation? skeleton;
    private SkeletonRenderer? followedRenderer;
    private AnimationState? animationState;

    /// <summary>The particle systems of the foot smoke chosen for this battle.</summary>
    public IReadOnlyList<ParticleSystem> SmokeParticles => smokeParticles;

    public Transform? Shadow => shadow;

    public bool IsBound => skeleton is not null;

    /// <summary>The foot-smoke object's name for a stage effect id: "FootSmoke" and the id in four digits.</summary>
    public static string FootSmokeName(int effectID) => string.Create(CultureInfo.InvariantCulture, $"FootSmoke{effectID:d4}");

    /// <summary>Copies the stage's foot smoke under the ghost, unless effects are off or the stage has none.</summary>
    public void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (!manager.Env.Option.IsEffectActive || manager.Env.Stage.BackgroundMaster?.FootEffectID is not (> 0 and var id))
        {
            return;
        }
        var name = FootSmokeName(id);
        if (footSmokePrefabs.FirstOrDefault(prefab => prefab.Name == name) is not { } prefab)
        {
            return;
        }
        var copy = GameObject.Instantiate(prefab);
        copy.Name = name;
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        copy.SetActive(true);
        smokeParticles.AddRange(copy.GetComponentsInChildren<ParticleSystem>(includeInactive: false));
    }

    /// <summary>Follows the fighter's skeleton and listens to its motions' events.</summary>
    public void SetFighter(Fighter fighter)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        RemoveFighter();
        if (fighter.Spine is not { } spine)
        {
            return;
        }
        skeleton = spine;
        followedRenderer = spine.GetComponent<SkeletonRenderer>();
        animationState = spine.AnimationState;
        animationState?.Event += OnSkeletonEvent;
        GameObject.Name = $"FighterGhost ({spine.Name})";
    }

    public void RemoveFighter()
    {
        animationState?.Event -= OnSkeletonEvent;
        animationState = null;
        followedRenderer = null;
        skeleton = null;
    }

    /// <summary>The shadow's scale for a drawing of that size: the diagonal of its footprint on the ground.</summary>
    public static Vector3 ShadowScale(Vector3 size)
    {
        var ground = MathF.Sqrt((size.X * size.X) + (size.Z * size.Z));
        return new Vector3(ground, 1f, ground);
    }

    protected override void Update()
    {
        if (skeleton is not { IsDestroyed: false } followed)
        {
            return;
        }
        Transform.Position = followed.Transform.Position;
        if (followedRenderer is { IsDestroyed: false } renderer)
        {
            shadow.LocalScale = ShadowScale(renderer.Bounds.Size);
        }
    }

    protected override void OnDestroy() => RemoveFighter();

    private void OnSkeletonEvent(TrackEntry entry, SkeletonEvent raised)
    {
        if (raised.Name != SmokeEventName)
        {
            return;
        }
        foreach (var particles in smokeParticles.Where(static p => !p.IsDestroyed))
        {
            particles.Emit((int)particles.EmissionRate);
        }
    }
}
