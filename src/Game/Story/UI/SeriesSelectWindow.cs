using Engine;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>The story series: one button, the one series, which leads on to its stage-selection window.</summary>
public sealed class SeriesSelectWindow : Component
{
    [FileField] private Button vornSagaOneButton = null!;
    [FileField] private StorySelectStageWindow selectStageWindow = null!;

    public StorySelectStageWindow? SelectStageWindow => selectStageWindow;

    public Button? VornSagaOneButton => vornSagaOneButton;

    public ChapterViewer? ChapterViewer => selectStageWindow.ChapterViewer;

    public void Initialize(StoryScene scene)
    {
        selectStageWindow.Initialize(scene);
        vornSagaOneButton.OnClick.AddListener(OnClickVornSagaOne);
    }

    /// <summary>Hides the series and shows the series' stage selection.</summary>
    public void OnClickVornSagaOne()
    {
        GameObject.SetActive(false);
        selectStageWindow.GameObject.SetActive(true);
    }
}
