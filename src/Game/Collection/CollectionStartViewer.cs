/*
 * Shows one of three views at a time: this one or either catalogue. A tap activates the chosen
 * catalogue and hides this view; CollectionScene's back handling reverses that.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Collection;

/// <summary>The collection's first view: one button opens the fighter catalogue, the other the card catalogue.</summary>
public sealed class CollectionStartViewer : Component
{
    [FileField] private Button characterButton = null!;
    [FileField] private CharacterCollectionViewer characterViewer = null!;
    [FileField] private Button skillButton = null!;
    [FileField] private SkillCollectionViewer skillViewer = null!;

    public Button? CharacterButton => characterButton;

    public Button? SkillButton => skillButton;

    public void Initialize()
    {
        GameObject.SetActive(true);
        // Both catalogues must start hidden, because the scene's back button takes an active one
        // as the view to close instead of going home.
        characterViewer.GameObject.SetActive(false);
        skillViewer.GameObject.SetActive(false);
        // Listeners add up, so Initialize is meant to run once per instance.
        characterButton.OnClick.AddListener(() => Open(characterViewer.GameObject));
        skillButton.OnClick.AddListener(() => Open(skillViewer.GameObject));
    }

    private void Open(GameObject? catalogue)
    {
        catalogue?.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupAppeal);
        GameObject.SetActive(false);
    }
}
