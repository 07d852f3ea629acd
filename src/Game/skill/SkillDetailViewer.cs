using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace SkillScene;

/// <summary>
/// The detail of a card tapped on the skill screen: the shared card detail, with a button that starts a card change
/// for a card of the list. The change hides the screen's other buttons until it ends.
/// </summary>
public sealed class SkillDetailViewer : Component
{
    [FileField] private UserSkillDetailViewer? detail = null;
    [FileField] private Button? changeButton = null;
    [FileField] private ChangeDetail? changeDetail = null;

    private SkillIcon? shown;
    private Action? changeOffAction;

    public UserSkillDetailViewer? Detail => detail;

    public Button? ChangeButton => changeButton;

    public void Initialize(IViewAssetLoader assets, Action changeOff, Action changeOn)
    {
        changeOffAction = changeOff;
        detail?.Initialize(assets);
        changeDetail?.Initialize(assets, changeOn);
        changeButton?.OnClick.AddListener(StartChange);
    }

    public void OpenViewer(SkillIcon icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (icon.Skill is not { } skill || detail is null)
        {
            return;
        }
        shown = icon;
        changeButton?.GameObject.SetActive(icon.Status == IconStatus.Change);
        detail.OpenViewer(skill.SkillID, skill.Level);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }

    private void StartChange()
    {
        if (shown is not { } icon || changeDetail is null)
        {
            return;
        }
        detail?.GameObject.SetActive(false);
        changeOffAction?.Invoke();
        changeDetail.Open(icon);
        UISound.Play(SoundIDWork.SEOK);
    }
}
