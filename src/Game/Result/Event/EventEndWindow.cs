using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Result.Event;

/// <summary>The notice that the event has ended, opened by the retry; its close button leaves the result screen.</summary>
public sealed class EventEndWindow : Component
{
    public const string PrefabFile = "Result/Event/EventEndWindow.prefab.yaml";

    [FileField] private Button closeButton = null!;

    public Button? CloseButton => closeButton;

    public void Initialize(Action onClickCloseButton)
    {
        ArgumentNullException.ThrowIfNull(onClickCloseButton);
        GameObject.SetActive(false);
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(onClickCloseButton);
    }

    public void Open()
    {
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(closeButton);
    }
}
