using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Collection;

/// <summary>
/// The button on a card's page that opens the card's illustration: open for a card the player may look at, closed
/// (the lock showing) for one not owned, where a press only sounds that it cannot.
/// </summary>
public sealed class IllustrationOpenButton : Component
{
    [FileField] private Button button = null!;
    [FileField] private GameObject openLook = null!;
    [FileField] private GameObject closedLook = null!;
    [FileField] private Illustration? illustration = null;

    public int SkillID { get; private set; }

    public bool IsOpen { get; private set; }

    public Button? Button => button;

    public void Initialize()
    {
        SetIsOpen(true);
        button.OnClick.AddListener(OnClick);
    }

    public void SetSkillId(int skillId) => SkillID = skillId;

    public void SetIsOpen(bool isOpen)
    {
        IsOpen = isOpen;
        openLook.SetActive(isOpen);
        closedLook.SetActive(!isOpen);
    }

    private void OnClick()
    {
        if (!IsOpen || illustration is null)
        {
            UISound.PlayOne(SoundIDWork.SEPushNGButton);
            return;
        }
        illustration.OpenIllustration(SkillID);
        UISound.PlayOne(SoundIDWork.SEPopupAppeal);
    }
}
