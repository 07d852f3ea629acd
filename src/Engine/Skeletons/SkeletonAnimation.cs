namespace Engine.Skeletons;

/// <summary>
/// An animated skeleton on an object: builds its own <see cref="Skeleton"/> (at its own <see cref="Scale"/>) and
/// <see cref="AnimationState"/> from shared <see cref="SkeletonData"/>, and moves them on every Update by the frame's
/// scaled (or unscaled) time, headless or not. Each update applies the animation, raises <see cref="UpdateLocal"/>
/// (where bones may still be moved, as root motion does), then computes the bones' world transforms and raises
/// <see cref="UpdateComplete"/>. In a prefab: <c>- SkeletonAnimation: {skeletonData: "BattleCharacter/vorn/vorn_SkeletonData.asset", animationName: Wait}</c>.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    public SkeletonData? SkeletonData { get; set; }

    /// <summary>The size of this instance's skeleton units; read when the skeleton is built.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The animation played on track 0 when the skeleton is built, or none.</summary>
    public string? AnimationName { get; set; }

    public bool Loop { get; set; } = true;

    /// <summary>The skin worn when the skeleton is built, or none for the default skin.</summary>
    public string? InitialSkinName { get; set; }

    /// <summary>Builds the skeleton mirrored.</summary>
    public bool InitialFlipX { get; set; }

    /// <summary>The figure's own time scale; 0 freezes it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Moves on by real time rather than by the game's scaled time.</summary>
    public bool UnscaledTime { get; set; }

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? AnimationState { get; private set; }

    public bool IsValid => Skeleton is not null;

    public event Action<SkeletonAnimation>? UpdateLocal;

    public event Action<SkeletonAnimation>? UpdateComplete;

    /// <summary>
    /// A new object on <paramref name="parent"/>'s layer, under it (keeping local placement), with a skeleton built at
    /// <paramref name="scale"/> and a <see cref="SkeletonRenderer"/> that draws it in the world.
    /// </summary>
    public static SkeletonAnimation Create(SkeletonData data, Transform? parent, float scale = 1f, string name = "Skeleton")
    {
        var figure = Attach(new GameObject(name), data, parent, scale);
        figure.GameObject.AddComponent<SkeletonRenderer>();
        return figure;
    }

    /// <summary>Puts a skeleton built at <paramref name="scale"/> on <paramref name="gameObject"/>, placed under <paramref name="parent"/> on its layer.</summary>
    internal static SkeletonAnimation Attach(GameObject gameObject, SkeletonData data, Transform? parent, float scale)
    {
        ArgumentNullException.ThrowIfNull(data);
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        if (parent is not null)
        {
            gameObject.Layer = parent.GameObject.Layer;
        }
        var figure = gameObject.AddComponent<SkeletonAnimation>();
        figure.SkeletonData = data;
        figure.Scale = scale;
        figure.Initialize(overwrite: true);
        return figure;
    }

    /// <summary>
    /// Builds the skeleton and animation state from <see cref="SkeletonData"/> and the settings above, discarding any
    /// earlier state when <paramref name="overwrite"/> is set (else an existing skeleton is kept), and poses it at once.
    /// Without data the figure is left empty.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (Skeleton is not null && !overwrite)
        {
            return;
        }
        ClearState();
        if (SkeletonData is not { } data)
        {
            return;
        }
        var skeleton = new Skeleton(data, Scale) { ScaleX = InitialFlipX ? -1f : 1f };
        if (!string.IsNullOrEmpty(InitialSkinName))
        {
            skeleton.SetSkin(InitialSkinName);
        }
        Skeleton = skeleton;
        AnimationState = new AnimationState(data);
        if (!string.IsNullOrEmpty(AnimationName))
        {
            if (data.FindAnimation(AnimationName) is { } animation)
            {
                AnimationState.SetAnimation(0, animation, Loop);
            }
            else
            {
                Log.Error($"Skeleton '{data.Name}' on '{Name}' has no animation '{AnimationName}'.");
            }
        }
        Update(0f);
    }

    /// <summary>Forgets the skeleton and its animation state; the figure draws nothing until initialised again.</summary>
    public void ClearState()
    {
        Skeleton = null;
        AnimationState = null;
    }

    /// <summary>Moves the animation on by <paramref name="delta"/> seconds (times <see cref="TimeScale"/>) and poses the skeleton; 0 poses it without moving on.</summary>
    public void Update(float delta)
    {
        if (Skeleton is not { } skeleton || AnimationState is not { } state)
        {
            return;
        }
        state.Update(delta * TimeScale);
        if (Skeleton != skeleton || AnimationState != state)
        {
            return;
        }
        state.Apply(skeleton);
        UpdateLocal?.Invoke(this);
        skeleton.UpdateWorldTransform();
        UpdateComplete?.Invoke(this);
    }

    protected override void Awake() => Initialize(overwrite: false);

    protected override void Update() => Update(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    protected override void OnCloned()
    {
        ClearState();
        UpdateLocal = null;
        UpdateComplete = null;
    }
}
