using System.Numerics;
using Engine;
using Engine.Skeletons;
using Engine.UI;

namespace Battle.Stage;

/// <summary>
/// A fighter's skeleton on the stage as the battle rules see it, over the engine's animated skeleton: one track, the
/// skins, the bones by name and the motions' lengths, events and ends.
/// </summary>
public sealed class SpineFighterSkeleton : IFighterSkeleton
{
    /// <summary>How long a motion the skeleton lacks holds the fighter still.</summary>
    public const float MissingMotionLength = 0.5f;

    public SpineFighterSkeleton(SkeletonAnimation animation)
    {
        Animation = animation;
        Renderer = animation.GetComponent<SkeletonRenderer>();
    }

    public SkeletonAnimation Animation { get; }

    /// <summary>The renderer that draws the figure; none headless when the figure was made without one.</summary>
    public SkeletonRenderer? Renderer { get; }

    public Transform Transform => Animation.Transform;

    public bool IsDestroyed => Animation.IsDestroyed;

    public bool FlipX
    {
        get => Animation.Skeleton?.IsMirrored ?? false;
        set
        {
            if (Animation.Skeleton is { } skeleton)
            {
                skeleton.ScaleX = value ? -1f : 1f;
            }
        }
    }

    public float TimeScale
    {
        get => Animation.TimeScale;
        set => Animation.TimeScale = value;
    }

    public bool HasSkin(string name) => Animation.Skeleton?.HasSkin(name) ?? false;

    public void SetSkin(string name) => Animation.Skeleton?.SetSkin(name);

    public void UpdatePose() => Animation.Update(0f);

    public IFighterBone? FindBone(string name) => Animation.Skeleton?.FindBone(name) is { } bone ? new SpineBone(bone, Transform) : null;

    public float? GetMotionLength(string name) => Animation.SkeletonData?.FindAnimation(name)?.Duration;

    /// <summary>
    /// Plays the motion; one the skeleton lacks is a still stand-in of <see cref="MissingMotionLength"/> seconds
    /// under that name, with a warning, so a battle whose art lacks a motion goes on.
    /// </summary>
    public IMotionTrack Play(string name, bool looping)
    {
        var state = Animation.AnimationState ?? throw new InvalidOperationException($"The skeleton {Animation.Name} is not built.");
        if (Animation.SkeletonData?.FindAnimation(name) is not { } clip)
        {
            Log.Warning($"[SpineFighterSkeleton] {Animation.Name} has no motion {name}; it holds still instead.");
            clip = new SkeletonClip(name, MissingMotionLength, [], []);
        }
        return new Track(state.SetAnimation(0, clip, looping));
    }

    private sealed class SpineBone(Bone bone, Transform transform) : IFighterBone
    {
        public Vector3 WorldPosition => bone.GetWorldPosition(transform);
    }

    private sealed class Track : IMotionTrack
    {
        private readonly TrackEntry entry;

        public Track(TrackEntry entry)
        {
            this.entry = entry;
            entry.Event += (_, raised) => OnEvent.Invoke(raised.Name);
            entry.Complete += _ => OnComplete.Invoke();
            entry.End += _ => OnEnd.Invoke();
        }

        public string Name => entry.Animation.Name;

        public float Time
        {
            get => entry.TrackTime;
            set => entry.TrackTime = value;
        }

        public float Length => entry.Animation.Duration;

        public UIEvent<string> OnEvent { get; } = new();

        public UIEvent OnComplete { get; } = new();

        public UIEvent OnEnd { get; } = new();
    }
}
