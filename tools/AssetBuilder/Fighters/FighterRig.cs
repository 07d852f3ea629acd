using System.Numerics;
using Engine;
using Engine.Skeletons;
using Engine.Tweening;

namespace AssetBuilder.Fighters;

/// <summary>
/// The skeleton every placeholder fighter shares: a figure about 250 units tall standing on the root, with the bones
/// the battle looks up ("ShadowPoint" on the ground, "Body", "FocusPoint" at the chest (the chin in a pose), "HitEffectPosition" a blow's
/// reach in front of the chest, where the one struck stands in a fight, however the body leans), the parts of <see cref="FighterArt"/> on their bones (back limbs shaded, so
/// they read as further away), the skins "Left" and "Right", and its motions.
/// </summary>
public static class FighterRig
{
    /// <summary>
    /// How far before the chest a blow lands: the fighters' near fighting range (1.5 stage units) less the half of a
    /// chest, at the battle's drawing scale of the figure.
    /// </summary>
    public const float BlowReach = 243f;

    private static readonly Color far = new(0.72f, 0.72f, 0.8f);

    /// <summary>The bones a pose turns, with the angle it gives each.</summary>
    private static readonly (string Bone, Func<FighterPose, float> Angle)[] joints =
    [
        ("hip", p => p.HipTurn), ("Body", p => p.Lean), ("head", p => p.Head),
        ("upperArmFront", p => p.FrontUpper), ("foreArmFront", p => p.FrontFore),
        ("upperArmBack", p => p.BackUpper), ("foreArmBack", p => p.BackFore),
        ("thighFront", p => p.FrontThigh), ("shinFront", p => p.FrontShin),
        ("thighBack", p => p.BackThigh), ("shinBack", p => p.BackShin),
    ];

    public static SkeletonData Build(string name, string textureName, IEnumerable<string> animationNames)
    {
        var bones = new List<BoneData>();
        BoneData Bone(string boneName, BoneData? parent, float x, float y)
        {
            var bone = new BoneData(bones.Count, boneName, parent) { X = x, Y = y };
            bones.Add(bone);
            return bone;
        }
        // The figure is drawn facing +x and the root turns it round: a fighter not mirrored faces left, as the
        // battle expects of every skeleton (it mirrors the one facing right).
        var root = new BoneData(bones.Count, "root", null) { ScaleX = -1f };
        bones.Add(root);
        Bone("ShadowPoint", root, 0, 0);
        var hip = Bone("hip", root, 0, 118);
        var body = Bone("Body", hip, 0, 8);
        // The focus point is set up at the chin, where a skill's close-up centres (so a fighter shot with no motion
        // playing keeps its head in the shot too); every motion but a pose keys it down to the chest.
        Bone("FocusPoint", body, 0, 60 + FighterMotions.PoseFocusLift);
        Bone("HitEffectPosition", root, BlowReach, 182);
        var head = Bone("head", body, 2, 86);
        var upperBack = Bone("upperArmBack", body, -8, 72);
        var foreBack = Bone("foreArmBack", upperBack, 0, -42);
        var thighBack = Bone("thighBack", hip, -10, -4);
        var shinBack = Bone("shinBack", thighBack, 0, -54);
        var thighFront = Bone("thighFront", hip, 10, -4);
        var shinFront = Bone("shinFront", thighFront, 0, -54);
        var upperFront = Bone("upperArmFront", body, 8, 72);
        var foreFront = Bone("foreArmFront", upperFront, 0, -42);

        var slots = new List<SlotData>();
        var skin = new Skin(SkeletonData.DefaultSkinName);
        void Part(string slotName, BoneData bone, Rect region, float x, float y, Color? color = null)
        {
            var slot = new SlotData(slots.Count, slotName, bone) { Attachment = slotName, Color = color ?? Color.White };
            slots.Add(slot);
            skin.Add(slot.Index, Attachment(slotName, textureName, region, x, y));
        }
        Part("upperArmBack", upperBack, FighterArt.UpperArm, 0, -22, far);
        Part("foreArmBack", foreBack, FighterArt.ForeArm, 0, -24, far);
        Part("thighBack", thighBack, FighterArt.Thigh, 0, -26, far);
        Part("shinBack", shinBack, FighterArt.Shin, 4, -28, far);
        Part("hips", hip, FighterArt.Hips, 0, -6);
        Part("torso", body, FighterArt.Torso, 0, 42);
        var mark = new SlotData(slots.Count, "emblem", body) { Attachment = "emblem" };
        slots.Add(mark);
        Part("head", head, FighterArt.Head, 0, 22);
        Part("thighFront", thighFront, FighterArt.Thigh, 0, -26);
        Part("shinFront", shinFront, FighterArt.Shin, 4, -28);
        Part("upperArmFront", upperFront, FighterArt.UpperArm, 0, -22);
        Part("foreArmFront", foreFront, FighterArt.ForeArm, 0, -24);

        var left = new Skin("Left");
        left.Add(mark.Index, Attachment("emblem", textureName, FighterArt.MarkLeft, 12, 58));
        var right = new Skin("Right");
        right.Add(mark.Index, Attachment("emblem", textureName, FighterArt.MarkRight, 12, 58));

        var events = FighterMotions.Events.Select(e => new EventData(e)).ToList();
        var animations = animationNames.Distinct(StringComparer.Ordinal)
            .Select(n => Clip(FighterMotions.For(n), bones, events))
            .ToList();
        return new SkeletonData(name, bones, slots, [skin, left, right], events, animations);
    }

    private static RegionAttachment Attachment(string name, string texture, Rect region, float x, float y) =>
        new(name, texture, region) { X = x, Y = y, Width = region.Width, Height = region.Height };

    private static SkeletonClip Clip(FighterMotion motion, List<BoneData> bones, List<EventData> events)
    {
        int Index(string bone) => bones.First(b => b.Name == bone).Index;
        var timelines = new List<Timeline>
        {
            Track(motion, Index("hip"), BoneProperty.Translate, p => new Vector2(p.HipX, p.HipY)),
            Track(motion, Index("ShadowPoint"), BoneProperty.Translate, p => new Vector2(p.Shadow, 0f)),
            Track(motion, Index("FocusPoint"), BoneProperty.Translate, p => new Vector2(0f, p.FocusLift - FighterMotions.PoseFocusLift)),
        };
        timelines.AddRange(joints.Select(joint => Track(motion, Index(joint.Bone), BoneProperty.Rotate, p => new Vector2(joint.Angle(p), 0f))));
        var keys = motion.Events.Select(e => new SkeletonEvent(events.First(d => d.Name == e.Event), e.Time, 0, 0f, "")).ToList();
        return new SkeletonClip(motion.Name, motion.Duration, timelines, keys);
    }

    private static BoneTimeline Track(FighterMotion motion, int bone, BoneProperty property, Func<FighterPose, Vector2> value) =>
        new(bone, property, motion.Keys.Select(k => new TimelineKey<Vector2>(k.Time, value(k.Pose), Ease.InOutSine)).ToList());
}
