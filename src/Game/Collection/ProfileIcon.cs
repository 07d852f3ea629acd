using Engine;
using Engine.Content;
using Engine.UI;

namespace Collection;

/// <summary>One paragraph of a fighter's profile, its box as tall as its text.</summary>
public sealed class ProfileIcon : Component
{
    [FileField] private LayoutElement layout = null!;
    [FileField] private Text profileText = null!;

    public string Content => profileText.Content;

    public float Height => layout.PreferredHeight;

    public void Initialize(string text)
    {
        profileText.Content = text ?? string.Empty;
        layout.PreferredHeight = profileText.PreferredHeight;
    }
}
