using Engine;
using Engine.Content;
using Engine.UI;

namespace Battle.UI;

/// <summary>One side's identity in the battle header: the face icon, the name drawn as a picture and the title.</summary>
public sealed class HeaderDynamicCommon : Component
{
    [FileField] private RawImage characterIcon = null!;
    [FileField] private RawImage characterName = null!;
    [FileField] private Text characterTitle = null!;

    public RawImage? CharacterIcon => characterIcon;

    public RawImage? CharacterName => characterName;

    public Text? CharacterTitle => characterTitle;
}
