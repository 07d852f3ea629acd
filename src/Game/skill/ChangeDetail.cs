using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace SkillScene;

/// <summary>
/// The panel of a running card change: the chosen list card and the way out. While it is open the deck is in change
/// mode: a tap on a slot puts the card there, and the slots can be dragged.
/// </summary>
public sealed class ChangeDetail : Component
{
    [FileField] private SkillIcon? skillIcon = null;
    [FileField] private Text? messageText = null;
    [FileField] private Button? cancelButton = null;
    [FileField] private DeckViewer? deckViewer = null;

    private Action? changeOnAction;

    public bool IsOpen => GameObject.ActiveSelf;

    public Button? CancelButton => cancelButton;

    public void Initialize(IViewAssetLoader assets, Action changeOn)
    {
        changeOnAction = changeOn;
        skillIcon?.Initialize(assets, IconStatus.None);
        cancelButton?.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SECancel);
            OnCancelButton();
        });
    }

    public void Open(SkillIcon chosen)
    {
        ArgumentNullException.ThrowIfNull(chosen);
        if (chosen.Skill is { } skill)
        {
            skillIcon?.ChangeSkill(skill);
        }
        messageText?.Content = "入れ替えるデッキの必殺技を選んでください";
        GameObject.SetActive(true);
        deckViewer?.ChangeDeckIconMoveMode(true);
        if (cancelButton is not null && CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(cancelButton);
        }
    }

    /// <summary>Closes the panel and ends change mode; the screen's buttons come back.</summary>
    public void OnCancelButton()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        GameObject.SetActive(false);
        deckViewer?.ChangeDeckIconMoveMode(false);
        changeOnAction?.Invoke();
    }
}
