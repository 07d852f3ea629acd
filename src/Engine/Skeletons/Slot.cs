namespace Engine.Skeletons;

/// <summary>A slot of one skeleton instance: the attachment it shows now and its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public string Name => Data.Name;

    public Color Color { get; set; } = Color.White;

    /// <summary>The attachment's name as set (kept across skin changes), or null for none.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>The attachment drawn: <see cref="AttachmentName"/> in the current skin, else in the default skin.</summary>
    public RegionAttachment? Attachment { get; private set; }

    public void SetAttachment(string? name)
    {
        AttachmentName = name;
        Attachment = name is null ? null : Bone.Skeleton.GetAttachment(Data.Index, name);
    }

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.Attachment);
    }
}
