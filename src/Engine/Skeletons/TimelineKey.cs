using Engine.Tweening;

namespace Engine.Skeletons;

/// <summary>A key of a timeline: a value at a time, eased towards the next key by <see cref="Ease"/>.</summary>
public readonly record struct TimelineKey<T>(float Time, T Value, Ease Ease = Ease.Linear);
