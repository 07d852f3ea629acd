/*
 * Overwrites one slot's colour with the value its keys give for a time.
 */
namespace Engine.Skeletons;

/// <summary>Keys of a slot's colour (tint and alpha), blended between keys.</summary>
public sealed class ColorTimeline(int slot, IReadOnlyList<TimelineKey<Color>> keys) : Timeline
{
    public int Slot { get; } = slot;

    public IReadOnlyList<TimelineKey<Color>> Keys { get; } = keys;

    public override void Apply(Skeleton skeleton, float time)
    {
        var i = Segment(Keys, time, out var blend);
        // A negative index leaves the slot's colour untouched; the last key, with none after it,
        // is held unblended.
        if (i >= 0)
        {
            skeleton.Slots[Slot].Color = i + 1 < Keys.Count ? Color.Lerp(Keys[i].Value, Keys[i + 1].Value, blend) : Keys[i].Value;
        }
    }
}
