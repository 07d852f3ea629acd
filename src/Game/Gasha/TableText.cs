using Engine;
using Engine.Content;
using Engine.UI;

namespace Gasha;

/// <summary>One text cell of a rate table, with the preferred width its row lays it out at.</summary>
public sealed class TableText : Component
{
    [FileField] private LayoutElement? layout = null;
    [FileField] private Text selfText = null!;

    public string Content => selfText.Content;

    public void SetText(string text) => selfText.Content = text;

    public void SetLayout(float size) => layout?.PreferredWidth = size;

    public float GetWidth() => layout?.PreferredWidth ?? 0f;
}
