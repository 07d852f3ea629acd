using Engine;
using Engine.Content;
using Engine.UI;

namespace Gasha;

/// <summary>The arrow pair of a breakdown table: each moves the table to its end on that side.</summary>
public sealed class TableScrollButtonGroup : Component
{
    [FileField] private Button leftButton = null!;
    [FileField] private Button rightButton = null!;

    public Button? LeftButton => leftButton;

    public Button? RightButton => rightButton;

    public void Initialize(Action<bool> scrollAction)
    {
        ArgumentNullException.ThrowIfNull(scrollAction);
        leftButton.OnClick.RemoveAllListeners();
        leftButton.OnClick.AddListener(() => scrollAction(false));
        rightButton.OnClick.RemoveAllListeners();
        rightButton.OnClick.AddListener(() => scrollAction(true));
    }
}
