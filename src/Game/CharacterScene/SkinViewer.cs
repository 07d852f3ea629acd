using Engine;
using Engine.Content;
using Engine.UI;

namespace CharacterScene;

/// <summary>A panel of the fighter screen opened by one button and closed by another.</summary>
public sealed class SkinViewer : Component
{
    [FileField] private Button? activeButton = null;
    [FileField] private Button closingButton = null!;

    public void Initialize()
    {
        activeButton?.OnClick.AddListener(() => GameObject.SetActive(true));
        closingButton.OnClick.AddListener(() => GameObject.SetActive(false));
    }
}
