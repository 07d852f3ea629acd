using Engine.Drawing;

namespace Engine.Skeletons;

/// <summary>One attachment as drawn: its corners (bottom left, top left, top right, bottom right), texture, pixel region and colour.</summary>
public readonly record struct SkeletonQuad(Quad Corners, Texture? Texture, Rect Region, Color Color);
