using System.Numerics;

namespace Engine;

/// <summary>One finger on the screen as a host reads it: a number that stays the finger's while it is down, and where it is in screen points.</summary>
public readonly record struct Finger(int Id, Vector2 Position);
