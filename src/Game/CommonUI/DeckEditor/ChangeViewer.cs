using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Owned = Data.Player;

namespace CommonUI.DeckEditor;

/// <summary>
/// The card list beside the decks: one icon per owned card of the shown fighter, in the order of the list's sort,
/// those that pass its filter shown and the cards of the shown deck hidden whatever the filter; a card leaving the
/// deck shows again only when it passes the filter. The filter and sort panel comes with the list.
/// </summary>
public sealed class ChangeViewer : Component
{
    [FileField] private SkillIcon iconTemplate = null!;
    [FileField] private RectTransform iconParent = null!;
    [FileField] private ViewerWidthChange widthChange = null!;
    [FileField] private FilterSortViewer filterSortViewer = null!;

    private readonly List<SkillIcon> icons = [];
    private readonly HashSet<int> inDeck = [];
    private IViewAssetLoader assets = new LookupAssetLoader();

    public IReadOnlyList<SkillIcon> Icons => icons;

    public GridLayoutGroup? Grid => iconParent.GameObject.GetComponent<GridLayoutGroup>();

    public FilterSortViewer? FilterSortViewer => filterSortViewer;

    /// <summary>Readies the list and builds its filter and sort panel from the stored choices.</summary>
    public void Initialize(IViewAssetLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        assets = loader;
        widthChange.Initialize(this);
        filterSortViewer.Initialize();
    }

    /// <summary>Makes the list anew from the fighter's cards.</summary>
    public void ChangeSkillList(IEnumerable<Owned.Skill> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var icon in icons)
        {
            GameObject.Destroy(icon.GameObject);
        }
        icons.Clear();
        foreach (var card in cards.OrderBy(card => card.SkillID))
        {
            var icon = GameObject.Instantiate(iconTemplate.GameObject, iconParent, worldPositionStays: false).GetComponent<SkillIcon>()!;
            icon.GameObject.SetActive(true);
            icon.Initialize(assets, IconStatus.Change);
            icon.ChangeSkill(card);
            icons.Add(icon);
        }
        SetActiveSkillIconList();
    }

    /// <summary>Hides the cards of the shown deck, then sorts and filters the others.</summary>
    public void DisableSkillIcon(IEnumerable<Owned.Skill> deckCards)
    {
        ArgumentNullException.ThrowIfNull(deckCards);
        inDeck.Clear();
        inDeck.UnionWith(deckCards.Select(card => card.SkillID));
        filterSortViewer.FilterSortIconList();
    }

    /// <summary>Marks the icons of the cards that passed the filter; the others stay hidden.</summary>
    public void FilterSkillIconList(IEnumerable<Owned.Skill> activeSkillList)
    {
        ArgumentNullException.ThrowIfNull(activeSkillList);
        var passed = activeSkillList.Select(card => card.SkillID).ToHashSet();
        foreach (var icon in icons)
        {
            icon.IsActive = icon.Skill is { } card && passed.Contains(card.SkillID);
        }
    }

    /// <summary>Shows exactly the icons outside the shown deck whose cards pass the filter.</summary>
    public void SetActiveSkillIconList()
    {
        foreach (var icon in icons)
        {
            icon.GameObject.SetActive(icon.IsActive && icon.Skill is { } card && !inDeck.Contains(card.SkillID));
        }
    }

    /// <summary>Stands the icons in the order of the sorted cards.</summary>
    public void SortSkillIconList(IEnumerable<Owned.Skill> sortSkillList)
    {
        ArgumentNullException.ThrowIfNull(sortSkillList);
        foreach (var card in sortSkillList.ToList())
        {
            foreach (var icon in icons.Where(icon => icon.Skill?.SkillID == card.SkillID))
            {
                icon.Transform.SetAsLastSibling();
            }
        }
    }

    /// <summary>The cards of every list icon, in the list's own order.</summary>
    public IReadOnlyList<Owned.Skill> GetAllSkill() => [.. icons.Select(icon => icon.Skill).OfType<Owned.Skill>()];

    /// <summary>The icons in the order they stand.</summary>
    public IReadOnlyList<SkillIcon> ShownOrder => [.. icons.OrderBy(icon => icon.Transform.GetSiblingIndex())];

    /// <summary>A card change: the outgoing card rejoins the list, the incoming one leaves it.</summary>
    public void Exchange(Owned.Skill? outgoing, Owned.Skill incoming)
    {
        ArgumentNullException.ThrowIfNull(incoming);
        if (outgoing is not null)
        {
            inDeck.Remove(outgoing.SkillID);
        }
        inDeck.Add(incoming.SkillID);
        SetActiveSkillIconList();
    }

    /// <summary>The icons shown now.</summary>
    public int GetActiveSkillIconCount() => icons.Count(icon => icon.GameObject.ActiveSelf);
}
