using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.WebAPI;
using Sound.Data;
using Story.Data;

namespace Story.UI;

/// <summary>
/// The stage detail, as bare as a first version is: the stage's name, text and stamina cost, and a start button that
/// begins the battle with the player's own fighter and deck. Its closing button is the back key's while it shows.
/// </summary>
public sealed class StageDetailWindow : Component
{
    [FileField] private Text? stageName = null;
    [FileField] private Text? stageText = null;
    [FileField] private Text? staminaText = null;
    [FileField] private Button? startButton = null;
    [FileField] private Button? closeButton = null;

    public StoryScene? Scene { get; private set; }

    public Stage? Stage { get; private set; }

    public int CharacterID { get; private set; }

    public bool IsSub { get; private set; }

    public Button? StartButton => startButton;

    public Button? CloseButton => closeButton;

    public void Initialize(StoryScene scene)
    {
        Scene = scene;
        startButton?.OnClick.AddListener(OnStart);
        closeButton?.OnClick.AddListener(() => Scene?.OnClickBackButton());
    }

    public void Open(Stage stage, int characterID, bool isSub)
    {
        ArgumentNullException.ThrowIfNull(stage);
        Stage = stage;
        CharacterID = characterID;
        IsSub = isSub;
        stageName?.Content = stage.Name ?? string.Empty;
        stageText?.Content = CommonLineFeed.ConvertText(stage.Text) ?? string.Empty;
        staminaText?.Content = string.Format(CultureInfo.InvariantCulture, "消費スタミナ {0}", stage.ActionPoint ?? 0);
        GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupAppeal);
        if (closeButton is not null && CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }

    /// <summary>Closes the window from outside, as the side-story window asks.</summary>
    public void CloseWindow() => GameObject.SetActive(false);

    private void OnStart()
    {
        UISound.Play(SoundIDWork.SEOK);
        Scene?.StartQuest();
    }
}
