using Engine;
using Engine.Content;
using Engine.UI;

namespace TapAdjust.UI;

/// <summary>Stops a marker run: asks whether to abandon it and holds the game clock until the answer.</summary>
public sealed class StopButton : Component
{
    [FileField] private Button button = null!;
    [FileField] private ConfirmationViewer viewer = null!;
    [FileField] private ViewerType viewerType = ViewerType.StopAuto;

    public void Initialize() => button.OnClick.AddListener(OnClick);

    private void OnClick()
    {
        viewer.OpenViewer(viewerType);
        Engine.Time.TimeScale = 0f;
    }
}
