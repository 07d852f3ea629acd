using Engine;
using Engine.Content;
using Engine.UI;

namespace Collection;

/// <summary>
/// The button on a card's page that stands for the card's illustration: open for a card the player may look at,
/// closed (the lock showing, not pressable) for one not owned.
/// </summary>
public sealed class IllustrationOpenButton : Component
{
    [FileField] private Button? button = null;
    [FileField] private GameObject? openLook = null;
    [FileField] private GameObject? closedLook = null;

    public int SkillID { get; private set; }

    public bool IsOpen { get; private set; }

    public void Initialize() => SetIsOpen(false);

    public void SetSkillId(int skillId) => SkillID = skillId;

    public void SetIsOpen(bool isOpen)
    {
        IsOpen = isOpen;
        button?.Interactable = isOpen;
        openLook?.SetActive(isOpen);
        closedLook?.SetActive(!isOpen);
    }
}
