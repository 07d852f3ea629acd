using Engine;
using Engine.Content;
using Engine.UI;

namespace Battle.UI;

/// <summary>A stamp's banner in the fan, or a speech balloon: it shows the stamp's phrase and tracks the pointer over it.</summary>
public sealed class StampBanner : Component, IPointerEnterHandler, IPointerExitHandler
{
    [FileField] private Text messageText = null!;

    public StampData? Data { get; private set; }

    public bool IsPointerHovered { get; set; }

    public Text? MessageText => messageText;

    public void SetData(StampData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        messageText.Content = data.Message;
    }

    public void OnPointerEnter(PointerEventData eventData) => IsPointerHovered = true;

    public void OnPointerExit(PointerEventData eventData) => IsPointerHovered = false;
}
