using Engine;
using Engine.Content;
using Engine.UI;

namespace Shop.UI;

/// <summary>
/// The currency-use history window: ten rows made from the row template, which keep its blank texts, under the
/// window's one message that there is no record, and a close button.
/// </summary>
public sealed class UseOvalHistoryWindow : Component
{
    public const int RowCount = 10;

    [FileField] private UseHistoryBanner useHistoryBanner = null!;
    [FileField] private Transform content = null!;
    [FileField] private Button closeButton = null!;

    public void Initialize()
    {
        CreateBanner();
        closeButton.OnClick.AddListener(OnClickCloseButton);
    }

    public void CreateBanner()
    {
        for (var i = 0; i < RowCount; i++)
        {
            var row = GameObject.Instantiate(useHistoryBanner, content);
            row.GameObject.SetActive(true);
            row.Initialize();
        }
    }

    public void OnClickCloseButton() => GameObject.SetActive(false);
}
