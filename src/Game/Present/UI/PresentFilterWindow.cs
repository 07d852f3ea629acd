using Engine;
using Engine.Content;
using Engine.UI;

namespace Present.UI;

/// <summary>
/// The category filter window: choosing a category highlights it alone; OK closes the window. The choice selects
/// nothing yet, and no flow of the box opens the window.
/// </summary>
public sealed class PresentFilterWindow : Component
{
    [FileField] private List<Button> categoryButtons = [];
    [FileField] private List<GameObject> selectImages = [];
    [FileField] private Button okButton = null!;

    /// <summary>The buttons and highlights are listed in category order, from <see cref="FilterType.Item"/>.</summary>
    public void Initialize()
    {
        for (var i = 0; i < categoryButtons.Count; i++)
        {
            var type = FilterType.Item + i;
            categoryButtons[i].OnClick.AddListener(() => ChangeFilter(type));
        }
        okButton.OnClick.AddListener(OnClickOKButton);
    }

    public void ChangeFilter(FilterType type)
    {
        ClearFilter();
        var index = type - FilterType.Item;
        if (index >= 0 && index < selectImages.Count)
        {
            selectImages[index].SetActive(true);
        }
    }

    public void ClearFilter() => selectImages.ForEach(image => image.SetActive(false));

    public bool IsHighlighted(FilterType type) => type - FilterType.Item is var index && index >= 0 && index < selectImages.Count && selectImages[index].ActiveSelf;

    public void OnClickOKButton() => GameObject.SetActive(false);
}
