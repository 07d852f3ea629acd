/*
 * Checks a skeleton's parts once, on construction, and then answers lookups by name. The
 * constructor rejects bones or slots whose Index differs from their list position, because
 * Skeleton and the timelines use those numbers directly as array indexes. The lists are kept, not
 * copied, so callers must leave them unchanged afterwards. Animations are found through a
 * dictionary, the other parts by scanning their list, and a failed lookup gives null.
 */
namespace Engine.Skeletons;

/// <summary>
/// The shared, unchanging description of a skeleton: bones (each after its parent), slots in draw order, skins,
/// events and animations. Instances (<see cref="Skeleton"/>) carry the pose and the scale, so one data serves any
/// number of figures at different sizes.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly Dictionary<string, SkeletonClip> animations;

    public SkeletonData(
        string name,
        IReadOnlyList<BoneData> bones,
        IReadOnlyList<SlotData> slots,
        IReadOnlyList<Skin> skins,
        IReadOnlyList<EventData> events,
        IReadOnlyList<SkeletonClip> animations)
    {
        // Set before the checks because Unique reads Name for its error message.
        Name = name;
        if (bones.Count == 0 || bones[0].Parent is not null)
        {
            throw new ArgumentException($"Skeleton '{name}' needs a root bone first.", nameof(bones));
        }
        for (var i = 0; i < bones.Count; i++)
        {
            // Bone 2 may have bone 0 or 1 as parent, never itself or a later one. Skeleton builds
            // and transforms bones in one forward pass, so a parent must already be done. The last
            // test compares references, refusing a parent object from another skeleton.
            if (bones[i].Index != i || (i > 0 && (bones[i].Parent is not { } parent || parent.Index >= i || bones[parent.Index] != parent)))
            {
                throw new ArgumentException($"Skeleton '{name}': bone '{bones[i].Name}' must follow its parent and be numbered in order.", nameof(bones));
            }
        }
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Index != i || bones[slots[i].Bone.Index] != slots[i].Bone)
            {
                throw new ArgumentException($"Skeleton '{name}': slot '{slots[i].Name}' is out of order or on a foreign bone.", nameof(slots));
            }
        }
        Bones = bones;
        Slots = slots;
        Skins = skins;
        Events = events;
        Animations = animations;
        DefaultSkin = skins.FirstOrDefault(s => s.Name == DefaultSkinName);
        // Names compare ordinally, so "Wait" and "wait" are two different animations.
        this.animations = Unique(animations, a => a.Name, "animation");
        // From here the returned dictionaries are dropped; the calls only throw on a repeated
        // name.
        Unique(bones, b => b.Name, "bone");
        Unique(slots, s => s.Name, "slot");
        Unique(skins, s => s.Name, "skin");
    }

    public string Name { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyList<Skin> Skins { get; }

    /// <summary>The skin named "default", worn under every other skin, or null.</summary>
    public Skin? DefaultSkin { get; }

    public IReadOnlyList<EventData> Events { get; }

    public IReadOnlyList<SkeletonClip> Animations { get; }

    public SkeletonClip? FindAnimation(string? name) => name is not null && animations.TryGetValue(name, out var found) ? found : null;

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);

    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);

    public Skin? FindSkin(string name) => Skins.FirstOrDefault(s => s.Name == name);

    public EventData? FindEvent(string name) => Events.FirstOrDefault(e => e.Name == name);

    private Dictionary<string, T> Unique<T>(IEnumerable<T> items, Func<T, string> key, string kind)
    {
        var byName = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            // TryAdd returns false on a taken key, which allows an error naming the kind and the
            // duplicate.
            if (!byName.TryAdd(key(item), item))
            {
                throw new ArgumentException($"Skeleton '{Name}' has two of {kind} '{key(item)}'.");
            }
        }
        return byName;
    }
}
