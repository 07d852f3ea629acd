namespace Engine.UI;

/// <summary>
/// A component beside a <see cref="Text"/> that adjusts its quads before each draw (nudging characters, waving them),
/// in the text's local space. Quad i belongs to UTF-16 unit i of <see cref="Text.Content"/>.
/// </summary>
public interface ITextMeshModifier
{
    void ModifyMesh(Text text, Span<TextQuad> quads);
}
