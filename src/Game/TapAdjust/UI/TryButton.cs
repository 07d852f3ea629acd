using Engine;
using Engine.Content;
using Engine.UI;
using TapAdjust.Controller;

namespace TapAdjust.UI;

/// <summary>Starts a try run graded with the edited offset.</summary>
public sealed class TryButton : Component
{
    [FileField] private Button button = null!;
    [FileField] private TapAdjustManager manager = null!;

    public void Initialize() => button.OnClick.AddListener(() => manager.StartTryAdjust());
}
