namespace Orvik.Utility;

/// <summary>One key of an <see cref="EasingCurve"/>: a value at a time, with the slopes arriving at and leaving it.</summary>
public readonly record struct EasingKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
