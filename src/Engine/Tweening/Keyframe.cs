namespace Engine.Tweening;

/// <summary>
/// A key of a <see cref="Curve"/>: a value at a time and the slopes arriving at and leaving it (value per second). A
/// slope left out (NaN) is the straight line to the neighbouring key, so keys given without slopes make straight segments.
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = float.NaN, float OutTangent = float.NaN);
