using System.Numerics;

namespace Engine;

/// <summary>One finger of this frame: its number, where it is and how far it moved since the previous frame (screen points), and its phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
