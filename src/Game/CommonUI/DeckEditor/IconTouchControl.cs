using Common;
using Engine;
using Engine.Content;
using Sound.Data;

namespace CommonUI.DeckEditor;

/// <summary>
/// Routes the taps on the skill screen's card icons. Outside change mode a deck slot or a list card opens the card's
/// detail (clearing its new mark on every icon and noting its id for the leave); in change mode a tap on a deck slot
/// puts the chosen list card there, and a drag between slots swaps them. Either change is written into the shown
/// deck at once, so the next registration sends what the slots show.
/// </summary>
public sealed class IconTouchControl : Component
{
    [FileField] private DeckViewer deckViewer = null!;
    [FileField] private ChangeViewer changeViewer = null!;
    [FileField] private SkillDetailViewer detailViewer = null!;
    [FileField] private ChangeDetail changeDetail = null!;

    private readonly List<int> openNewSkillList = [];
    private Action? changeOnAction;
    private UILockToken? token;

    /// <summary>The icon whose detail was opened last: in change mode, the list card to put into a slot.</summary>
    public SkillIcon? SelectIcon { get; private set; }

    /// <summary>The last card change has finished its animation.</summary>
    public bool IsChangeEnd { get; private set; }

    /// <summary>The cards whose new mark was cleared on this visit, each once.</summary>
    public IReadOnlyList<int> OpenNewSkillList => openNewSkillList;

    public void Initialize(Action onChangeOn)
    {
        changeOnAction = onChangeOn;
        SelectIcon = null;
        IsChangeEnd = false;
    }

    public void ClearOpenNewSkillList() => openNewSkillList.Clear();

    public void TouchSkillIcon(SkillIcon icon, IconStatus status)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (deckViewer.IsChange == true)
        {
            if (status == IconStatus.Deck)
            {
                ChangeDeckIcon(icon);
            }
            return;
        }
        if (status is IconStatus.Deck or IconStatus.Change && icon.Skill is not null)
        {
            OpenDetailViewer(icon);
        }
    }

    /// <summary>Puts the chosen list card into the tapped slot (or, for an empty slot, the first empty one) with a turn-over.</summary>
    public void ChangeDeckIcon(SkillIcon icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (SelectIcon?.Skill is not { } incoming || deckViewer.GetDeckSet() is not { } deckSet)
        {
            return;
        }
        var target = icon.Skill is null ? deckSet.IconList.FirstOrDefault(slot => slot.Skill is null) ?? icon : icon;
        var outgoing = target.Skill;
        ActiveUILock();
        SkillBackKey.Off();
        changeOnAction?.Invoke();
        changeViewer.Exchange(outgoing, incoming);
        target.SwitchIcon(incoming, isHalf: false, DisposeUILock);
        UISound.Play(SoundIDWork.SEDeckChange02);
        deckViewer.SetSkill(outgoing?.SkillID ?? 0, incoming.SkillID, incoming.Level);
        changeDetail.OnCancelButton();
        IsChangeEnd = false;
    }

    /// <summary>Swaps the dragged slot's card with the slot it was dropped on; a drop outside every slot, or on an empty one, changes nothing.</summary>
    public void MoveDeckIcon(SkillIcon selectIcon, int changeIndex)
    {
        ArgumentNullException.ThrowIfNull(selectIcon);
        if (deckViewer.GetDeckSet() is not { } deckSet || changeIndex >= deckSet.IconList.Count)
        {
            return;
        }
        var other = deckSet.IconList[changeIndex];
        if (other == selectIcon || other.Skill is not { } dropped || selectIcon.Skill is not { } dragged)
        {
            return;
        }
        other.ChangeSkill(dragged);
        selectIcon.ChangeSkill(dropped);
        deckSet.GetActiveDeckList();
    }

    /// <summary>Clears the card's new mark on every deck and list icon that shows it.</summary>
    public void ReleaseSkillNewBadge(Data.Player.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        var icons = (deckViewer.GetDeckSet()?.IconList ?? []).Concat(changeViewer.Icons ?? []);
        foreach (var icon in icons.Where(icon => icon.Skill?.SkillID == skill.SkillID))
        {
            icon.ReleaseNewBadge();
        }
        skill.IsNew = false;
    }

    public void ActiveUILock()
    {
        if (token is null && CommonModule.Exists)
        {
            token = CommonModule.UiLockNotCover();
        }
    }

    /// <summary>The end of a card change's turn-over: the lock goes, the back key returns once the skill lecture is done.</summary>
    public void DisposeUILock()
    {
        token?.Dispose();
        token = null;
        SkillBackKey.Restore();
        deckViewer.SetAverageCost();
        IsChangeEnd = true;
    }

    public void OnChangeDetailCancelButton() => changeDetail.OnCancelButton();

    private void OpenDetailViewer(SkillIcon icon)
    {
        if (icon.Skill is { IsNew: true } skill)
        {
            if (!openNewSkillList.Contains(skill.SkillID))
            {
                openNewSkillList.Add(skill.SkillID);
            }
            ReleaseSkillNewBadge(skill);
        }
        SelectIcon = icon;
        detailViewer.OpenViewer(icon);
    }
}
