using CommonUI.DeckEditor;
using Engine;
using Engine.Content;

namespace SkillScene;

/// <summary>
/// The lecture's icon of a deck slot: a tap hides the lecture's deck row, change icon and layer and hands the tap to
/// the screen's slot of the same card, which takes the chosen card in change mode and opens its detail otherwise.
/// </summary>
public sealed class TutorialDeckIcon : TutorialIcon
{
    [FileField] private DeckViewer? deckViewer = null;
    [FileField] private GameObject? tutorialDeckSet = null;
    [FileField] private GameObject? tutorialChangeIcon = null;
    [FileField] private GameObject? tutorialManager = null;

    protected override void OnTap()
    {
        if (deckViewer?.GetDeckSet()?.IconList.FirstOrDefault(icon => icon.Skill?.SkillID == Skill?.SkillID) is not { } slot)
        {
            return;
        }
        tutorialDeckSet?.SetActive(false);
        tutorialChangeIcon?.SetActive(false);
        tutorialManager?.SetActive(false);
        TouchControl?.TouchSkillIcon(slot, Status);
    }
}
