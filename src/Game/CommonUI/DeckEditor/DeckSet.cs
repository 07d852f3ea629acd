using Common;
using Engine;
using Engine.Content;
using Owned = Data.Player;

namespace CommonUI.DeckEditor;

/// <summary>
/// The row of a deck's eight slot icons. Showing another deck turns the slots over (the short turn) under a lock
/// without cover; the first slot to finish releases it. Slots past the deck's last card show no card.
/// </summary>
public sealed class DeckSet : Component
{
    [FileField] private List<SkillIcon> iconList = [];

    private Owned.Deck? deck;
    private UILockToken? token;
    private Action? avarageCostAction;

    public IReadOnlyList<SkillIcon> IconList => iconList;

    public Owned.Deck? Deck => deck;

    /// <summary>A turn-over holds the lock.</summary>
    public bool IsTurning => token is not null;

    public void Initialize(IViewAssetLoader assets, Action averageCost)
    {
        token = null;
        avarageCostAction = averageCost;
        foreach (var icon in iconList)
        {
            icon.Initialize(assets, IconStatus.Deck);
        }
    }

    /// <summary>Shows the deck's cards at once.</summary>
    public void SetDeckSet(Owned.Deck shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        deck = shown;
        var cards = OwnedCards(shown);
        for (var i = 0; i < iconList.Count; i++)
        {
            if (i < cards.Count)
            {
                iconList[i].ChangeSkill(cards[i]);
            }
            else
            {
                iconList[i].Clear();
            }
        }
        avarageCostAction?.Invoke();
    }

    /// <summary>Turns the slots over to the deck's cards with the short turn.</summary>
    public void ChangeDeckSet(Owned.Deck shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        deck = shown;
        if (token is not null)
        {
            return;
        }
        Turn(OwnedCards(shown));
    }

    /// <summary>Writes the slots, in order, into the shown deck's cards and returns the deck.</summary>
    public Owned.Deck? GetActiveDeckList()
    {
        if (deck is not null)
        {
            deck.Cards = [.. iconList.Where(icon => icon.Skill is not null).Select(icon => new Owned.Deck.Skill { SkillID = icon.Skill!.SkillID, Level = icon.Skill.Level })];
        }
        return deck;
    }

    public void EndChangeEvent()
    {
        if (token is null)
        {
            return;
        }
        token.Dispose();
        SkillBackKey.Restore();
        avarageCostAction?.Invoke();
        token = null;
    }

    /// <summary>The owned card records of a deck's cards in slot order; a card no longer owned is left out.</summary>
    public static List<Owned.Skill> OwnedCards(Owned.Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        return [.. deck.Cards.Select(card => Owned.Skill.Manager.Get(card.SkillID)).OfType<Owned.Skill>()];
    }

    private void Turn(List<Owned.Skill> cards)
    {
        token = CommonModule.Exists ? CommonModule.UiLockNotCover() : new UILockToken(_ => { });
        SkillBackKey.Off();
        for (var i = 0; i < iconList.Count; i++)
        {
            if (i < cards.Count)
            {
                iconList[i].SwitchIcon(cards[i], isHalf: true, EndChangeEvent);
            }
            else
            {
                iconList[i].Clear();
            }
        }
        // A deck without cards turns nothing over, so nothing else would release the lock.
        if (cards.Count == 0)
        {
            EndChangeEvent();
        }
    }
}
