using Common;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;

namespace CharacterScene;

/// <summary>
/// The lecture's level-up confirmation, on its own copy of the confirmation window, which the lecture opens itself:
/// yes on a ready fighter is taken once and opens the lecture's level-up result.
/// </summary>
public sealed class TutorialLevelUpViewer : Component
{
    [FileField] private LevelUpViewer levelUp = null!;
    [FileField] private Button yesButton = null!;
    [FileField] private TutorialLevelUpResultViewer resultViewer = null!;

    private bool isSent;

    public LevelUpViewer? LevelUp => levelUp;

    public Button? YesButton => yesButton;

    public void Initialize(Action nextTutorial, LectureTalk lecture, CharacterSceneContext screen, int characterId)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var assets = screen.Assets ?? throw new InvalidOperationException("The lecture opened without the screen's preload.");
        resultViewer.Initialize(nextTutorial, lecture, screen);
        levelUp.Initialize(new AssetLoaderViews(assets), characterId);
        levelUp.LevelUpEvent.AddListener(OnLevelUp);
    }

    public void ChangeCharacterItem(int characterId) => levelUp.ChangeCharacterItem(characterId);

    private void OnLevelUp()
    {
        if (isSent)
        {
            return;
        }
        isSent = true;
        yesButton.Interactable = false;
        resultViewer.OpenViewer(levelUp.CharacterId);
    }
}
