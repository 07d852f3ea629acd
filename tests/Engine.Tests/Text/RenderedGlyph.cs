namespace Engine.Tests.Text;

/// <summary>A glyph as Raylib rasterised it: 8-bit coverage, <c>Width</c> × <c>Height</c>.</summary>
internal sealed record RenderedGlyph(int CodePoint, int Width, int Height, int AdvanceX, byte[] Pixels);
