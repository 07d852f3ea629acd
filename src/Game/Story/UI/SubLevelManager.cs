using Common.Story;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>
/// The normal/hard switch of a side story's part, silent: hard is there once every stage of the part on screen is
/// cleared, and the switch goes back to normal at every opening and every page turn.
/// </summary>
public sealed class SubLevelManager : Component
{
    [FileField] private Button normalButton = null!;
    [FileField] private Button hardButton = null!;

    public StoryScene? StoryScene { get; private set; }

    public bool HardModeSelectFlag { get; private set; } = true;

    public Button? NormalButton => normalButton;

    public Button? HardButton => hardButton;

    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        StoryScene = scene;
        scene.SelectSubQuestLevel = Level.Normal;
        normalButton.GameObject.SetActive(true);
        hardButton.GameObject.SetActive(false);
        normalButton.OnClick.AddListener(() => OnClickLevelButton(Level.Hard));
        hardButton.OnClick.AddListener(() => OnClickLevelButton(Level.Normal));
    }

    public void CanSelectHardMode(bool hardModeSelectFalg) => HardModeSelectFlag = hardModeSelectFalg;

    public void Clear()
    {
        StoryScene?.SelectSubQuestLevel = Level.Normal;
        normalButton.GameObject.SetActive(true);
        hardButton.GameObject.SetActive(false);
    }

    public void OnClickLevelButton(Level level)
    {
        if (level == Level.Hard && !HardModeSelectFlag)
        {
            return;
        }
        StoryScene?.SelectSubQuestLevel = level;
        normalButton.GameObject.SetActive(level == Level.Normal);
        hardButton.GameObject.SetActive(level == Level.Hard);
    }
}
