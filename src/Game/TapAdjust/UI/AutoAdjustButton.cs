using Engine;
using Engine.Content;
using Engine.UI;
using TapAdjust.Controller;

namespace TapAdjust.UI;

/// <summary>Starts an auto run, which measures the offset from the player's taps.</summary>
public sealed class AutoAdjustButton : Component
{
    [FileField] private Button button = null!;
    [FileField] private TapAdjustManager manager = null!;

    public void Initialize() => button.OnClick.AddListener(() => manager.StartAutoAdjust());
}
