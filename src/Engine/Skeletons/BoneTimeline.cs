using System.Numerics;

namespace Engine.Skeletons;

/// <summary>
/// Keys of a bone's translation (added to the setup place, in skeleton units before the instance's scale), rotation
/// (degrees added to the setup rotation, in <see cref="Vector2.X"/>) or scale (multiplying the setup scale).
/// </summary>
public sealed class BoneTimeline(int bone, BoneProperty property, IReadOnlyList<TimelineKey<Vector2>> keys) : Timeline
{
    public int Bone { get; } = bone;

    public BoneProperty Property { get; } = property;

    public IReadOnlyList<TimelineKey<Vector2>> Keys { get; } = keys;

    public override void Apply(Skeleton skeleton, float time)
    {
        var i = Segment(Keys, time, out var blend);
        if (i < 0)
        {
            return;
        }
        var value = i + 1 < Keys.Count ? Vector2.Lerp(Keys[i].Value, Keys[i + 1].Value, blend) : Keys[i].Value;
        var bone = skeleton.Bones[Bone];
        var setup = bone.Data;
        switch (Property)
        {
            case BoneProperty.Translate:
                bone.X = (setup.X + value.X) * skeleton.Scale;
                bone.Y = (setup.Y + value.Y) * skeleton.Scale;
                break;
            case BoneProperty.Rotate:
                bone.Rotation = setup.Rotation + value.X;
                break;
            case BoneProperty.Scale:
                bone.ScaleX = setup.ScaleX * value.X;
                bone.ScaleY = setup.ScaleY * value.Y;
                break;
        }
    }
}
