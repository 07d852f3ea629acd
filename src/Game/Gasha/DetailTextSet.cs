using Engine;
using Engine.Content;
using Engine.UI;

namespace Gasha;

/// <summary>A row of up to five texts (rarity, card, fighter, attribute, rate), one per column of the layout.</summary>
public sealed class DetailTextSet : Component
{
    [FileField] private List<Text> texts = [];

    public IReadOnlyList<string> Contents => [.. texts.Select(text => text.Content)];

    public void Initialize(params string[] contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        for (var i = 0; i < texts.Count; i++)
        {
            texts[i].Content = i < contents.Length ? contents[i] : string.Empty;
        }
    }
}
