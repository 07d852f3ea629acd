using System.Numerics;
using Color = Engine.Color;

namespace Story.UI;

/// <summary>The scale and colour of one background layer at one end of a change.</summary>
internal readonly record struct LayerLook(Vector2 Scale, Color Color);
