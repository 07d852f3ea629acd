using System.Numerics;

namespace Engine.Skeletons;

/// <summary>
/// One posed instance of a <see cref="SkeletonData"/>: bones, slots, the skin worn, and the instance's own
/// <see cref="Scale"/> (applied to bone places and attachment sizes, so instances of one data never share a size).
/// A negative <see cref="ScaleX"/> mirrors the figure.
/// </summary>
public sealed class Skeleton
{
    private readonly Dictionary<string, Bone> bonesByName = new(StringComparer.Ordinal);

    public Skeleton(SkeletonData data, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!(scale > 0f) || float.IsInfinity(scale))
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, "A skeleton's scale must be a positive number.");
        }
        Data = data;
        Scale = scale;
        var bones = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones)
        {
            var bone = new Bone(boneData, this, boneData.Parent is { } parent ? bones[parent.Index] : null);
            bones[boneData.Index] = bone;
            bonesByName[bone.Name] = bone;
        }
        Bones = bones;
        Slots = data.Slots.Select(s => new Slot(s, bones[s.Bone.Index])).ToArray();
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public float Scale { get; }

    public IReadOnlyList<Bone> Bones { get; }

    public Bone RootBone => Bones[0];

    /// <summary>Slots in draw order.</summary>
    public IReadOnlyList<Slot> Slots { get; }

    /// <summary>The skin worn over the default skin, or null for the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Horizontal scale of the whole figure: −1 mirrors it.</summary>
    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    public bool IsMirrored => ScaleX < 0f;

    /// <summary>The figure's offset in its object's space.</summary>
    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Tints every slot.</summary>
    public Color Color { get; set; } = Color.White;

    public Bone? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public Slot? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);

    public bool HasSkin(string name) => Data.FindSkin(name) is not null;

    /// <summary>Wears the named skin; the slots keep their attachment names and show that skin's attachments of them.</summary>
    public void SetSkin(string name) =>
        SetSkin(Data.FindSkin(name) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no skin '{name}'.", nameof(name)));

    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in Slots)
        {
            slot.SetAttachment(slot.AttachmentName);
        }
    }

    /// <summary>The attachment of that name for a slot in the worn skin, else in the default skin, else null.</summary>
    public RegionAttachment? GetAttachment(int slot, string name)
    {
        if (Skin is { } skin && skin.TryGet(slot, name, out var own))
        {
            return own;
        }
        return Data.DefaultSkin is { } fallback && fallback.TryGet(slot, name, out var shared) ? shared : null;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in Bones)
        {
            bone.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in Slots)
        {
            slot.SetToSetupPose();
        }
    }

    /// <summary>Computes every bone's skeleton-space transform from the local places, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in Bones)
        {
            bone.UpdateWorldTransform();
        }
    }

    /// <summary>Adds the attachments shown, in draw order, in skeleton space.</summary>
    public void CollectQuads(List<SkeletonQuad> quads)
    {
        Span<Vector2> local = stackalloc Vector2[4];
        foreach (var slot in Slots)
        {
            if (slot.Attachment is not { } attachment)
            {
                continue;
            }
            var color = Color * slot.Color * attachment.Color;
            if (color.A <= 0f)
            {
                continue;
            }
            attachment.Corners(Scale, local);
            var corners = new Quad();
            for (var i = 0; i < 4; i++)
            {
                corners[i] = slot.Bone.LocalToSkeleton(local[i]);
            }
            quads.Add(new SkeletonQuad(corners, attachment.Texture, attachment.Region, color));
        }
    }
}
