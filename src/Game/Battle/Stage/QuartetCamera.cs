using System.Numerics;
using Battle.Controllers;
using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using R3;

namespace Battle.Stage;

/// <summary>
/// The battle's view of the two fighters: one logical camera of four engine cameras under one parent. The origin
/// frames both fighters (or one, in focus shots), left and right split the screen while the fighters stand far
/// apart, and full covers the viewport for the skill poses and the boss entrance. Started, it follows the phases.
/// </summary>
public sealed partial class QuartetCamera
{
    /// <summary>Fraction of the viewport width by which the split line lies right of the centre.</summary>
    public const float RightShiftBase = 0.09765625f;

    /// <summary>World units the origin and left cameras stand left of their framing.</summary>
    public const float OriginLeftShift = 0.15f;

    /// <summary>The remaining distance of a glide halves every 1/16 s.</summary>
    public const float FollowSpeed = 0.5f;

    public const float ShakeHz = 5f;

    /// <summary>The shake's amplitude falls to this fraction in a second.</summary>
    public const float ShakeFriction = 0.05f;

    /// <summary>From this gap between the fighters the automatic type splits the screen.</summary>
    public const float SplitDistance = 3.5f;

    /// <summary>
    /// The part of the view, in viewport fractions, the finishing shot and the single field view hold both fighters
    /// whole in, and the closing shot the player: clear of the card column on the left and of the header along the top.
    /// </summary>
    public static readonly Rect WholeBand = new(0.13f, 0.05f, 0.82f, 0.81f);

    /// <summary>The whole view, in viewport fractions.</summary>
    private static readonly Rect wholeFrame = new(0f, 0f, 1f, 1f);

    private readonly GameObject gameObject;
    private readonly Camera origin;
    private readonly Camera left;
    private readonly Camera right;
    private readonly Camera full;
    private BattleManager? manager;
    private Math? math;
    private Mode mode;
    private CameraType cameraType;
    private Vector3 position;
    private float shakePower;
    private float baseTop;
    private float focusZoom;
    private Action? placed;
    private Action? placedOnce;

    /// <summary>Builds the rig around <paramref name="origin"/>: three copies of it, the split viewports, one parent in its place.</summary>
    public QuartetCamera(Camera origin)
    {
        ArgumentNullException.ThrowIfNull(origin);
        this.origin = origin;
        gameObject = new GameObject("QuartetCamera");
        gameObject.Layer = origin.GameObject.Layer;
        left = Clone(origin, "left");
        right = Clone(origin, "right");
        full = Clone(origin, "full");
        var view = origin.Rect;
        RightShift = view.Width * RightShiftBase;
        left.Rect = new Rect(view.X, view.Y, (view.Width / 2f) + RightShift, view.Height);
        right.Rect = new Rect(view.X + (view.Width / 2f) + RightShift, view.Y, (view.Width / 2f) - RightShift, view.Height);
        full.Rect = view;
        full.Depth = origin.Depth;
        var parent = origin.Transform.Parent;
        if (parent is null && origin.GameObject.Scene is { IsPersistent: false } scene)
        {
            // The rig stands where the camera stood, in the camera's own scene, and goes when that scene goes.
            SceneManager.MoveGameObjectToScene(gameObject, scene);
        }
        var index = origin.Transform.GetSiblingIndex();
        gameObject.Transform.SetParent(parent, worldPositionStays: false);
        gameObject.Transform.SetSiblingIndex(index);
        gameObject.Transform.LocalPosition = Vector3.Zero;
        gameObject.Transform.LocalRotation = Quaternion.Identity;
        gameObject.Transform.LocalScale = Vector3.One;
        foreach (var camera in new[] { origin, left, right, full })
        {
            camera.Transform.SetParent(gameObject.Transform, worldPositionStays: false);
        }
    }

    public enum Mode
    {
        None = 0,
        FieldView = 1,
        Finish = 2,
        Skill = 3,
        SkillFull = 4,
        Blow = 5,
        BossStart = 6,
        NormalStart = 7,
        End = 8,
    }

    public enum CameraType
    {
        /// <summary>Split by the fighters' distance.</summary>
        Auto = 0,

        /// <summary>Always the origin camera.</summary>
        Single = 1,
        Twin = 2,
        Full = 3,
    }

    public GameObject GameObject => gameObject;

    public Camera Origin => origin;

    public Camera Left => left;

    public Camera Right => right;

    public Camera Full => full;

    public Mode CurrentMode => mode;

    /// <summary>The split line's offset right of the centre as a fraction of the viewport width.</summary>
    public float RightShift { get; set; }

    /// <summary>The height above the fighters' feet the field view aims at.</summary>
    public float BaseTop => baseTop;

    public float ShakePower => shakePower;

    /// <summary>The shift and zoom the framing applies now.</summary>
    public (float Top, float Zoom, float Side) Shift => math is { } m ? (m.Shift.Y, m.Adjustment.Z, m.Shift.X) : default;

    /// <summary>The showing cameras are the two halves of a split screen.</summary>
    public bool IsSplit => left.Enabled;

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The battle camera is not started.");

    private Fighter Player => Manager.Env.Player;

    private Fighter Enemy => Manager.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.");

    private Transform PlayerTrans => Stand(Player);

    private Transform EnemyTrans => Stand(Enemy);

    private Math Framing => math ?? throw new InvalidOperationException("The battle camera is not started.");

    /// <summary>
    /// The showing camera a world point is seen through: the half of a split screen whose view holds it, the full or
    /// the origin camera otherwise; the origin when none shows it, so a point off screen still projects.
    /// </summary>
    public Camera ShowingCameraFor(Vector3 point)
    {
        foreach (var camera in new[] { full, origin, left, right })
        {
            if (camera.Enabled && camera.GameObject.ActiveSelf && camera.WorldToViewportPoint(point) is { Z: > 0f, X: >= 0f and <= 1f })
            {
                return camera;
            }
        }
        return origin;
    }

    /// <summary>Starts following the battle: the field view zoomed in close, the per-frame step and the phase observers.</summary>
    public void Start(BattleManager manager)
    {
        this.manager = manager;
        math = new Math();
        ChangeMode(Mode.FieldView);
        SetShift(1.4f, -0.6f, 0f);
        UpdateImmediate();
        gameObject.AddComponent<LateUpdateRelay>().Late += Update;
        cameraType = CameraType.Auto;
        focusZoom = -1.5f;
        full.Enabled = false;
        RegisterObservers(manager.Phase);
    }

    /// <summary>Switches the shot; asking for the current one changes nothing at all.</summary>
    public void ChangeMode(Mode next)
    {
        if (next == mode)
        {
            return;
        }
        mode = next;
        full.Enabled = false;
        left.Enabled = false;
        right.Enabled = false;
        origin.Enabled = true;
        switch (next)
        {
            case Mode.FieldView:
                SetRotation(0f, 0f, 0f);
                origin.FieldOfView = 60f;
                UpdateImmediate();
                break;
            case Mode.Finish:
                SetRotation(12f, -20f, -10f);
                origin.FieldOfView = 25f;
                position = FinishView();
                break;
            case Mode.Skill or Mode.SkillFull:
                shakePower = 0f;
                SetShift(0f, -1.5f, 0f);
                SetRotation(0f, 0f, 0f);
                origin.FieldOfView = 30f;
                full.FieldOfView = 30f;
                if (next == Mode.SkillFull)
                {
                    origin.Enabled = false;
                    full.Enabled = true;
                }
                break;
            case Mode.Blow:
                shakePower = 0f;
                SetShift(0f, -1.5f, 0f);
                SetRotation(0f, 0f, 0f);
                origin.FieldOfView = 60f;
                break;
            case Mode.BossStart:
                shakePower = 0f;
                origin.Enabled = false;
                full.Enabled = true;
                SetShift(0f, -1f, 0f);
                SetRotation(0f, 0f, 0f);
                origin.FieldOfView = 60f;
                position = Framing.CalcStandPosition(origin, EnemyTrans.Position);
                break;
            case Mode.NormalStart:
                shakePower = 0f;
                SetShift(baseTop, -1f, 0f);
                SetRotation(0f, 0f, 0f);
                origin.FieldOfView = 60f;
                break;
            case Mode.End:
                shakePower = 0f;
                SetShift(0f, -1.5f, 0f);
                SetRotation(0f, 0f, 0f);
                origin.FieldOfView = 60f;
                position = EndTarget();
                break;
        }
    }

    public void SetShift(float top, float zoom, float side)
    {
        Framing.Shift = new Vector3(side, top, 0f);
        Framing.Adjustment = new Vector3(0f, 0f, zoom);
    }

    /// <summary>Takes the field view's framing of both fighters at once, with no glide.</summary>
    public void UpdateImmediate() => position = FieldTarget();

    /// <summary>Frames the fighter's focus point now and every frame until the handle is disposed.</summary>
    public IDisposable SetFocusCamera(Fighter fighter)
    {
        position = Framing.CalcStandPosition(origin, fighter.GetFocusPosition());
        return EveryFrameWhileAlive(origin, () => position = Framing.CalcStandPosition(origin, fighter.GetFocusPosition()));
    }

    /// <summary>The same for the full camera, placed straight.</summary>
    public IDisposable SetFocusFullCamera(Fighter fighter)
    {
        void Place() => full.Transform.Position = Framing.CalcStandPosition(full, fighter.GetFocusPosition());
        Place();
        return EveryFrameWhileAlive(origin, Place);
    }

    /// <summary>
    /// Runs <paramref name="action"/> once, as soon as the rig has placed its cameras for this frame (in its late
    /// update), so whatever is placed by them is seen through the view this frame is drawn with.
    /// </summary>
    public void AfterPlaced(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        placedOnce += action;
    }

    /// <summary>
    /// Copies <paramref name="source"/>'s four cameras onto this rig now and from then on every frame, as soon as the
    /// source has placed them, so both rigs draw the frame through one view; the copying stops when this rig's origin goes.
    /// </summary>
    public void Follow(QuartetCamera source)
    {
        ArgumentNullException.ThrowIfNull(source);
        void Copy()
        {
            if (origin.IsDestroyed)
            {
                source.placed -= Copy;
                return;
            }
            CopyCamera(source.origin, origin);
            CopyCamera(source.left, left);
            CopyCamera(source.right, right);
            CopyCamera(source.full, full);
        }
        source.placed += Copy;
        // At once too: the source places its cameras first in its late update, which does not run in the frame it was
        // made in, and until then this rig's four cameras would all draw, each its copy of the figures.
        Copy();
    }

    public static void CopyCamera(Camera src, Camera dest)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(dest);
        dest.Enabled = src.Enabled;
        dest.FieldOfView = src.FieldOfView;
        dest.Transform.Position = src.Transform.Position;
        dest.Transform.Rotation = src.Transform.Rotation;
    }

    /// <summary>Turns the origin camera, and both fighters by the camera's yaw.</summary>
    public void SetRotation(float x, float y, float z)
    {
        origin.Transform.LocalEulerAngles = new Vector3(x, y, z);
        if (manager is null)
        {
            return;
        }
        foreach (var fighter in new[] { Player, Manager.Env.Enemy })
        {
            if (fighter?.Spine is { IsDestroyed: false } spine)
            {
                spine.Transform.LocalEulerAngles = new Vector3(0f, y, 0f);
            }
        }
    }

    public void SetZoomOut() => SetShift(baseTop, -3f, 0f);

    public void SetDefault() => SetShift(baseTop, -1.5f, 0f);

    public void SetZoom() => SetShift(baseTop, -1f, 0f);

    public void SetExtraZoom() => SetShift(baseTop + 0.2f, -0.6f, 0f);

    public void Shake(float power) => shakePower = power * 0.1f;

    /// <summary>Aims just above the taller of the two fighters' waists.</summary>
    public void SetBaseTop() => baseTop = MathF.Max(Player.GetBodyPosition().Y, Enemy.GetBodyPosition().Y) + 0.15f;

    /// <summary>Aims above the player and the next round's enemy; nothing in the final round.</summary>
    public void SetBaseTopNextRound()
    {
        var round = Manager.Round;
        if (round.IsFinalRound)
        {
            return;
        }
        var next = Manager.Env.RoundData[round.CurrentRound + 1].Enemy;
        baseTop = MathF.Max(Player.GetBodyPosition().Y, next.GetBodyPosition().Y) + 0.15f;
    }

    /// <summary>The per-frame step, then whoever waits for the cameras' places this frame.</summary>
    private void Update()
    {
        Place();
        placed?.Invoke();
        var once = placedOnce;
        placedOnce = null;
        once?.Invoke();
    }

    /// <summary>The cameras' places on the scaled clock: shake, the split decision, the glide, then the origin's place.</summary>
    private void Place()
    {
        if (manager is null || Manager.Env.Enemy is null)
        {
            return;
        }
        var t = Time.CurrentTime;
        var dt = Time.DeltaTime;
        var shake = Vector3.UnitY * (shakePower * MathF.Sin(t * MathF.PI * 2f * ShakeHz));
        var zoom = Vector3.UnitZ * focusZoom;
        shakePower *= MathF.Pow(ShakeFriction, dt);
        switch (mode)
        {
            case Mode.FieldView:
                var single = cameraType == CameraType.Single
                    || (cameraType == CameraType.Auto && EnemyTrans.Position.X - PlayerTrans.Position.X < SplitDistance);
                if (single != !left.Enabled)
                {
                    origin.Enabled = single;
                    left.Enabled = !single;
                    right.Enabled = !single;
                    UpdateImmediate();
                }
                if (single)
                {
                    var target = FieldTarget();
                    Glide(target, dt);
                    KeepInFrame(target);
                }
                else
                {
                    left.Transform.Position = Player.GetFocusPosition() + zoom + shake + (-Vector3.UnitX * OriginLeftShift);
                    right.Transform.Position = Enemy.GetFocusPosition() + zoom + shake;
                }
                break;
            case Mode.BossStart:
                full.Transform.Position = Framing.CalcStandPosition(origin, Enemy.GetFocusPosition());
                break;
            case Mode.NormalStart:
                Glide(Framing.CalcStandPosition(origin, PlayerTrans.Position, PlayerTrans.Position + (Vector3.UnitX * 1.5f)), dt);
                break;
            case Mode.Finish:
                position = FinishView();
                break;
            case Mode.End:
                position = EndTarget();
                break;
        }
        origin.Transform.Position = position + Vector3.Transform(shake, origin.Transform.Rotation) + (-Vector3.UnitX * OriginLeftShift);
    }

    /// <summary>
    /// The field view's place: framing both standing points, unless from there a figure (one leaning far, lying or
    /// tall, under a close zoom) would reach out of <see cref="WholeBand"/>; then as near as holds both whole.
    /// </summary>
    private Vector3 FieldTarget()
    {
        var stand = Framing.CalcStandPosition(origin, PlayerTrans.Position, EnemyTrans.Position);
        Span<Vector3> corners = stackalloc Vector3[16];
        FigureCorners(corners);
        return HoldingWhole(stand, corners);
    }

    /// <summary>
    /// Where the glide toward <paramref name="target"/> still lags behind a figure that suddenly reaches out (one
    /// knocked flat, one flung back) and the view would cut it, the view stands at the target at once.
    /// </summary>
    private void KeepInFrame(Vector3 target)
    {
        Span<Vector3> corners = stackalloc Vector3[16];
        FigureCorners(corners);
        if (!Math.Holds(origin, wholeFrame, position - (Vector3.UnitX * OriginLeftShift), corners))
        {
            position = target;
        }
    }

    /// <summary>The closing shot's place: on the player's focus point, backed away where that would cut the player's figure.</summary>
    private Vector3 EndTarget()
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        Corners(Player, corners);
        return HoldingWhole(Framing.CalcStandPosition(origin, Player.GetFocusPosition()), corners);
    }

    /// <summary>A shot's place as framed, or, where from it a figure's corner would reach out of <see cref="WholeBand"/>, the nearest place that holds them all.</summary>
    private Vector3 HoldingWhole(Vector3 framed, ReadOnlySpan<Vector3> corners) =>
        Math.Holds(origin, WholeBand, framed - (Vector3.UnitX * OriginLeftShift), corners) ? framed : WholeView(corners);

    /// <summary>The finishing shot's place: turned and narrowed as it is, as near as holds both fighters' figures whole.</summary>
    private Vector3 FinishView()
    {
        Span<Vector3> corners = stackalloc Vector3[16];
        FigureCorners(corners);
        return WholeView(corners);
    }

    /// <summary>The nearest place that holds the points inside <see cref="WholeBand"/>, allowing for the origin's stand to the left.</summary>
    private Vector3 WholeView(ReadOnlySpan<Vector3> corners) =>
        Math.CalcWholeView(origin, WholeBand, corners) + (Vector3.UnitX * OriginLeftShift);

    /// <summary>The corners of both fighters' drawn figures, the player's eight first.</summary>
    private void FigureCorners(Span<Vector3> corners)
    {
        Corners(Player, corners[..8]);
        Corners(Enemy, corners[8..]);
    }

    /// <summary>The eight corners of a fighter's drawn figure; its standing and focus points where it draws nothing.</summary>
    private static void Corners(Fighter fighter, Span<Vector3> corners)
    {
        var bounds = fighter.Spine?.GetComponent<SkeletonRenderer>()?.Bounds;
        var (min, max) = bounds is { } box && box.Min != box.Max
            ? (box.Min, box.Max)
            : (Stand(fighter).Position, fighter.GetFocusPosition());
        for (var i = 0; i < 8; i++)
        {
            corners[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        }
    }

    private void Glide(Vector3 target, float dt) => position += (target - position) * (1f - MathF.Pow(FollowSpeed, 16f * dt));

    private static Transform Stand(Fighter fighter) =>
        fighter.Spine?.Transform ?? throw new InvalidOperationException("The fighter has no skeleton on the stage.");

    private static IDisposable EveryFrameWhileAlive(Camera owner, Action step) =>
        Observable.EveryUpdate().TakeWhile(_ => !owner.IsDestroyed).Subscribe(_ => step());

    private static Camera Clone(Camera camera, string name)
    {
        var copy = new GameObject(name) { Layer = camera.GameObject.Layer }.AddComponent<Camera>();
        copy.CopyFrom(camera);
        copy.Transform.Position = camera.Transform.Position;
        copy.Transform.Rotation = camera.Transform.Rotation;
        return copy;
    }
}
