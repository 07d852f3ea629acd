namespace Engine.Skeletons;

/// <summary>A place on a bone where one attachment at a time is drawn; slots draw in the order the skeleton lists them.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData Bone { get; }

    /// <summary>The attachment shown in the setup pose, or null for none.</summary>
    public string? Attachment { get; init; }

    public Color Color { get; init; } = Color.White;
}
