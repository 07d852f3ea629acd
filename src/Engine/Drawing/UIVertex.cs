using System.Numerics;

namespace Engine.Drawing;

/// <summary>A vertex of a UI mesh: a point, its colour and its texture coordinate (0..1, origin at the texture's top left).</summary>
public record struct UIVertex(Vector2 Position, Color Color, Vector2 UV = default);
