using Common;
using Common.Story;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Story.UI;

/// <summary>
/// The normal/hard switch of the main chapters: the button shown names the level chosen and a tap turns to the other
/// one. Hard stays refused, with the refusal sound, until the story's last chapter is cleared.
/// </summary>
public sealed class LevelManager : Component
{
    [FileField] private Button normalButton = null!;
    [FileField] private Button hardButton = null!;

    public StoryScene? StoryScene { get; private set; }

    public bool HardModeSelectFlag { get; private set; }

    public Button? NormalButton => normalButton;

    public Button? HardButton => hardButton;

    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        StoryScene = scene;
        scene.SelectQuestLevel = Level.Normal;
        normalButton.GameObject.SetActive(true);
        hardButton.GameObject.SetActive(false);
        normalButton.OnClick.AddListener(() => OnClickLevelButton(Level.Hard));
        hardButton.OnClick.AddListener(() => OnClickLevelButton(Level.Normal));
    }

    public void SetActive(bool flag) => GameObject.SetActive(flag);

    public void CanSelectHardMode(bool hardModeSelectFalg) => HardModeSelectFlag = hardModeSelectFalg;

    public void OnClickLevelButton(Level level)
    {
        if (level == Level.Hard && !HardModeSelectFlag)
        {
            UISound.PlayOne(SoundIDWork.SEPushNGButton);
            return;
        }
        UISound.PlayOne(SoundIDWork.SEPushButton);
        StoryScene?.SelectQuestLevel = level;
        normalButton.GameObject.SetActive(level == Level.Normal);
        hardButton.GameObject.SetActive(level == Level.Hard);
    }
}
