using Common.Tutorial;
using CommonUI.DeckEditor;
using Engine;
using Engine.Content;

namespace SkillScene;

/// <summary>The lecture's icon of a card of the list: a tap hides the pointing hand, covers the level-up button and opens that list card's detail.</summary>
public sealed class TutorialChangeIcon : TutorialIcon
{
    [FileField] private ChangeViewer? changeViewer = null;
    [FileField] private TutorialTapAttention? attention = null;
    [FileField] private GameObject? levelUpButtonCover = null;

    protected override void OnTap()
    {
        if (changeViewer?.Icons.FirstOrDefault(icon => icon.Skill?.SkillID == Skill?.SkillID) is not { } listed)
        {
            return;
        }
        attention?.GameObject.SetActive(false);
        levelUpButtonCover?.SetActive(true);
        TouchControl?.TouchSkillIcon(listed, Status);
    }
}
