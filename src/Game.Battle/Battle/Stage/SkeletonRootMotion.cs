using System.Numerics;
using Engine;
using Engine.Skeletons;

namespace Battle.Stage;

/// <summary>
/// Turns the horizontal travel an animation gives the skeleton's "ShadowPoint" bone into travel of the whole object
/// along world x at the object's drawing scale (reversed when the skeleton is drawn mirrored), and shifts the root bone so the shadow point stays
/// at the object's origin. A new animation or a loop's restart only measures afresh, so the object never jumps back.
/// A skeleton without the bone gets no root motion and one warning.
/// </summary>
public sealed class SkeletonRootMotion : Component
{
    public const string ShadowBoneName = "ShadowPoint";

    private SkeletonAnimation? skeletonAnimation;
    private Bone? rootBone;
    private Bone? shadowBone;
    private TrackEntry? lastEntry;
    private float trackLastTime;
    private float lastShadowX;
    private bool warned;

    protected override void OnEnable()
    {
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        rootBone = skeletonAnimation?.Skeleton?.RootBone;
        shadowBone = skeletonAnimation?.Skeleton?.FindBone(ShadowBoneName);
        if (skeletonAnimation is null || rootBone is null || shadowBone is null)
        {
            if (!warned)
            {
                warned = true;
                Log.Warning($"[SkeletonRootMotion] {Name} has no skeleton with a bone \"{ShadowBoneName}\"; it gets no root motion.");
            }
            return;
        }
        lastEntry = null;
        trackLastTime = 0f;
        skeletonAnimation.UpdateLocal += OnUpdateLocal;
    }

    protected override void OnDisable()
    {
        if (skeletonAnimation is not null)
        {
            skeletonAnimation.UpdateLocal -= OnUpdateLocal;
        }
    }

    protected override void OnDestroy()
    {
        skeletonAnimation = null;
        rootBone = shadowBone = null;
        lastEntry = null;
    }

    private void OnUpdateLocal(SkeletonAnimation animation)
    {
        if (rootBone is not { } root || shadowBone is not { } shadow || animation.Skeleton is not { } skeleton)
        {
            return;
        }
        var shadowX = root.X + shadow.X * root.ScaleX;
        var entry = animation.AnimationState?.GetCurrent(0);
        if (entry is not null && entry == lastEntry && entry.AnimationTime >= trackLastTime)
        {
            var delta = shadowX - lastShadowX;
            if (skeleton.IsMirrored)
            {
                delta = -delta;
            }
            // The travel is in the skeleton's own units: the layer that draws the figure smaller moves it as much less.
            Transform.Position += new Vector3(delta * MathF.Abs(Transform.LossyScale.X), 0f, 0f);
            trackLastTime = entry.AnimationTime;
        }
        else
        {
            trackLastTime = entry?.AnimationTime ?? 0f;
        }
        lastEntry = entry;
        lastShadowX = shadowX;
        root.X = -(shadow.X * root.ScaleX);
    }
}
