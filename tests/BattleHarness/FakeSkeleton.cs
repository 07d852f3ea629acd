/*
 * Stands in for a drawn fighter by keeping time only: motions advance and raise events, but
 * nothing is rendered. Play replaces the current track, and a frame subscription made in the
 * constructor advances it until Dispose. Listeners on the track returned by Play get timed events
 * and completion from Advance, while the end event comes from the next Play. Bones follow the game
 * object's position.
 */
using System.Numerics;
using Battle.Stage;
using Engine;
using Engine.UI;
using R3;

namespace BattleHarness;

/// <summary>
/// A fighter skeleton for headless tests: motions of fixed lengths with events at fixed times, advanced by the
/// frame clock under the skeleton's time scale, the four bones at fixed offsets and the two skins. Every attack
/// motion (a name starting "Attack") lasts half a second and lands at 0.2 s. Keeps what was played.
/// </summary>
public sealed class FakeSkeleton : IFighterSkeleton, IDisposable
{
    private const string AttackPrefix = "Attack";
    private const float AttackLength = 0.5f;

    /// <summary>Every other motion lasts one second unless listed here.</summary>
    private static readonly IReadOnlyDictionary<string, float> lengths = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        ["Wait"] = 2f, ["Damage_Low"] = 0.25f,
    };

    private static readonly (float Time, string Name)[] attackEvents = [(0.2f, "AttackHit")];

    private readonly IDisposable ticking;
    /// <summary>
    /// Null until the first Play; a finished motion stays here, so Playing still names it.
    /// </summary>
    private Track? track;

    public FakeSkeleton(string name, float scale, bool withBones = true)
    {
        GameObject = new GameObject(name);
        Scale = scale;
        if (withBones)
        {
            Bones["HitEffectPosition"] = new Bone(this, new Vector3(0, 1.2f, 0));
            Bones["FocusPoint"] = new Bone(this, new Vector3(0, 1f, 0));
            Bones["Body"] = new Bone(this, new Vector3(0, 0.9f, 0));
            Bones["ShadowPoint"] = new Bone(this, Vector3.Zero);
        }
        // The scale is read anew each frame, so a change takes effect mid-motion: at 0.5 an attack
        // lands after 0.4 s of frame time instead of 0.2 s.
        ticking = Observable.EveryUpdate().Subscribe(_ => track?.Advance(Time.DeltaTime * TimeScale));
    }

    public GameObject GameObject { get; }

    public float Scale { get; }

    public Dictionary<string, IFighterBone> Bones { get; } = new(StringComparer.Ordinal);

    public HashSet<string> Skins { get; } = ["Left", "Right"];

    public string? Skin { get; private set; }

    public int PoseUpdates { get; private set; }

    /// <summary>Every motion played, with whether it loops, in order.</summary>
    public List<(string Name, bool Loop)> Played { get; } = [];

    public string? Playing => track?.Name;

    public Transform Transform => GameObject.Transform;

    public bool IsDestroyed => GameObject.IsDestroyed;

    public bool FlipX { get; set; }

    public float TimeScale { get; set; } = 1f;

    public bool HasSkin(string name) => Skins.Contains(name);

    /// <summary>
    /// The name is not checked against Skins; callers that care ask HasSkin first.
    /// </summary>
    public void SetSkin(string name) => Skin = name;

    public void UpdatePose() => PoseUpdates++;

    public IFighterBone? FindBone(string name) => Bones.GetValueOrDefault(name);

    public float? GetMotionLength(string name) => IsAttack(name) ? AttackLength : lengths.GetValueOrDefault(name, 1f);

    public IMotionTrack Play(string name, bool looping)
    {
        // The old track ends before it is replaced, so its listeners still see its name in
        // Playing. Completion alone does not raise this event.
        track?.OnEnd.Invoke();
        Played.Add((name, looping));
        track = new Track(name, GetMotionLength(name) ?? 1f, looping, IsAttack(name) ? attackEvents : []);
        return track;
    }

    private static bool IsAttack(string name) => name.StartsWith(AttackPrefix, StringComparison.Ordinal);

    public void Dispose() => ticking.Dispose();

    private sealed class Bone(FakeSkeleton owner, Vector3 offset) : IFighterBone
    {
        /// <summary>
        /// Only the position is added: Scale, FlipX and rotation leave the offset unchanged.
        /// </summary>
        public Vector3 WorldPosition => owner.Transform.Position + offset;
    }

    private sealed class Track(string name, float length, bool loop, (float Time, string Name)[] events) : IMotionTrack
    {
        private bool completed;

        public string Name { get; } = name;

        public float Time { get; set; }

        public float Length { get; } = length;

        public UIEvent<string> OnEvent { get; } = new();

        public UIEvent OnComplete { get; } = new();

        public UIEvent OnEnd { get; } = new();

        public void Advance(float delta)
        {
            if (completed)
            {
                return;
            }
            var before = Time;
            Time += delta;
            // The window excludes its start and includes its end, so a step from 0.19 to 0.21
            // raises the hit at 0.2 once and the next step does not repeat it.
            foreach (var (at, eventName) in events.Where(e => e.Time > before && e.Time <= Time))
            {
                OnEvent.Invoke(eventName);
            }
            // The tolerance lets a motion complete on its due frame when summed frame times fall a
            // hair short of the length.
            if (Time >= Length - 1e-5f)
            {
                completed = !loop;
                // A loop carries its overshoot on, 1.02 of 1 becoming 0.02; a single motion rests
                // at its length. Both are set before listeners run.
                Time = loop ? Time - Length : Length;
                OnComplete.Invoke();
            }
        }
    }
}
