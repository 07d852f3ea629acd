using System.Collections;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Common.InstantShop;

/// <summary>
/// Stand-in for the in-battle currency shop until it is built: a window that says so, closed by its button or the
/// back key; whoever opened it hears of the close.
/// </summary>
public sealed class InstantShopWindow : Component
{
    public const string PrefabFile = "common_ui/stubs/InstantShopWindow.prefab.yaml";

    [FileField] private Button? closeButton = null;
    private bool isOpen;

    public Button? CloseButton => closeButton;

    /// <summary>Hidden, laid over the whole canvas when one is given.</summary>
    public void Initialize(RectTransform? canvasRect)
    {
        if (canvasRect is not null)
        {
            Transform.SetParent(canvasRect, worldPositionStays: false);
        }
        GameObject.SetActive(false);
        closeButton?.OnClick.AddListener(() => isOpen = false);
    }

    /// <summary>Shows the shop until it is closed, then calls <paramref name="onClose"/>.</summary>
    public IEnumerator OpenWindow(Action? onClose)
    {
        isOpen = true;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        if (closeButton is not null)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
        while (isOpen)
        {
            yield return null;
        }
        GameObject.SetActive(false);
        onClose?.Invoke();
    }
}
