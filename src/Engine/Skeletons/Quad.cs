using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Skeletons;

/// <summary>Four corners: bottom left, top left, top right, bottom right.</summary>
[InlineArray(4)]
public struct Quad
{
    private Vector2 corner;
}
