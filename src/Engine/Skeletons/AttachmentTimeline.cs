namespace Engine.Skeletons;

/// <summary>Keys that switch the attachment a slot shows (null shows none); no blending between keys.</summary>
public sealed class AttachmentTimeline(int slot, IReadOnlyList<TimelineKey<string?>> keys) : Timeline
{
    public int Slot { get; } = slot;

    public IReadOnlyList<TimelineKey<string?>> Keys { get; } = keys;

    public override void Apply(Skeleton skeleton, float time)
    {
        var i = Segment(Keys, time, out _);
        if (i >= 0)
        {
            skeleton.Slots[Slot].SetAttachment(Keys[i].Value);
        }
    }
}
