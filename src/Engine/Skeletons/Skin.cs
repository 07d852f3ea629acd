using System.Diagnostics.CodeAnalysis;

namespace Engine.Skeletons;

/// <summary>A named set of attachments by slot and attachment name; what a skin lacks comes from the default skin.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), RegionAttachment> attachments = [];

    public Skin(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Every attachment by slot index, in the order they were added.</summary>
    public IEnumerable<(int Slot, RegionAttachment Attachment)> Attachments =>
        attachments.Select(pair => (pair.Key.Slot, pair.Value));

    public void Add(int slot, RegionAttachment attachment) => attachments[(slot, attachment.Name)] = attachment;

    public bool TryGet(int slot, string name, [MaybeNullWhen(false)] out RegionAttachment attachment) =>
        attachments.TryGetValue((slot, name), out attachment);
}
