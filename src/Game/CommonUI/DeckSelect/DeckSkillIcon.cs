using Common;
using CommonUI.DeckEditor;
using Engine;
using Engine.Content;
using Engine.UI;
using Owned = Data.Player;

namespace CommonUI.DeckSelect;

/// <summary>
/// One card of the PVP deck: the skill screen's card icon (face, stock bar towards the next level and the level-up
/// mark) with a button. A tap opens the read-only card detail when the owner gave one, else the owner's PVP detail.
/// With a read-only detail the stock bar is not shown.
/// </summary>
public sealed class DeckSkillIcon : Component
{
    [FileField] private SkillIcon face = null!;
    [FileField] private Button iconButton = null!;

    private UserSkillDetailViewer? commonDetailViewer;
    private Action<DeckSkillIcon>? tapped;

    /// <summary>The card icon, which the PVP card detail reads.</summary>
    public SkillIcon? Face => face;

    public Button? IconButton => iconButton;

    public Owned.Skill? Skill => face.Skill;

    /// <summary>The card can be levelled up now: below its cap, with the copies and skill points the next level takes.</summary>
    public bool IsLevelUp => face.IsLevelUp;

    public StockBarLook BarLook => face.BarLook;

    public string StockText => face.StockText ?? string.Empty;

    public bool IsTurning => !face.IsAnimationEnd;

    public void Initialize(IViewAssetLoader assets, UserSkillDetailViewer? argCommonDetailViewer, Action<DeckSkillIcon>? onTap)
    {
        ArgumentNullException.ThrowIfNull(assets);
        commonDetailViewer = argCommonDetailViewer;
        tapped = onTap;
        face.Initialize(assets, IconStatus.None);
        face.ShowsStock = argCommonDetailViewer is null;
        face.Clear();
        iconButton.OnClick.AddListener(OnTap);
    }

    public void ChangeSkillIcon(Owned.Skill skill) => face.ChangeSkill(skill);

    public void CheckSkillPoint() => face.CheckSkillPoint();

    public void Clear() => face.Clear();

    /// <summary>Turns the card half over to <paramref name="skill"/>, its face changing while edge-on; <paramref name="endAction"/> runs at the turn's end.</summary>
    public void StartAnimation(Owned.Skill skill, Action endAction) => face.SwitchIcon(skill, true, endAction);

    private void OnTap()
    {
        if (Skill is not { } skill)
        {
            return;
        }
        if (commonDetailViewer is not null)
        {
            commonDetailViewer.OpenViewer(skill.SkillID, skill.Level);
        }
        else
        {
            tapped?.Invoke(this);
        }
    }
}
