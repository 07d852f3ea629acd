using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Owned = Data.Player;

namespace CommonUI.DeckSelect;

/// <summary>
/// The card row of the deck shown: one icon per slot in deck order, each card the player's own record. A switch to
/// another deck turns every card over under an input lock that the first card to finish releases; the average
/// gauge cost is taken at once.
/// </summary>
public sealed class DeckSet : Component
{
    [FileField] private List<DeckSkillIcon> iconList = [];

    private IDisposable? token;

    public Owned.Deck? Deck { get; private set; }

    /// <summary>The mean gauge cost of the deck's cards raised to the next tenth, as shown; "0" for no card.</summary>
    public string AvarageCost { get; private set; } = "0";

    /// <summary>The cards are turning to another deck.</summary>
    public bool IsTurning => token is not null;

    public IReadOnlyList<DeckSkillIcon> GetSkillIconList() => iconList;

    public void Initialize(IViewAssetLoader assets, UserSkillDetailViewer? argCommonDetailViewer, Action<DeckSkillIcon>? onTap)
    {
        foreach (var icon in iconList)
        {
            icon.Initialize(assets, argCommonDetailViewer, onTap);
        }
    }

    public void SetDeck(Owned.Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        Deck = deck;
        for (var i = 0; i < iconList.Count; i++)
        {
            if (CardAt(deck, i) is { } skill)
            {
                iconList[i].ChangeSkillIcon(skill);
            }
            else
            {
                iconList[i].Clear();
            }
        }
        AvarageCost = Average(deck);
    }

    /// <summary>The rotating switch to <paramref name="deck"/>.</summary>
    public void ChangeDeckSet(Owned.Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        token?.Dispose();
        token = CommonModule.Exists ? CommonModule.UiLockNotCover() : Orvik.WebAPI.EmptyDisposable.Instance;
        Deck = deck;
        AvarageCost = Average(deck);
        var turning = 0;
        for (var i = 0; i < iconList.Count; i++)
        {
            if (CardAt(deck, i) is { } skill)
            {
                turning++;
                iconList[i].StartAnimation(skill, EndChangeDeck);
            }
            else
            {
                iconList[i].Clear();
            }
        }
        if (turning == 0)
        {
            EndChangeDeck();
        }
    }

    /// <summary>Shows a levelled card anew and weighs every card's mark again against the points just spent.</summary>
    public void UpdateSkillIcon(Owned.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        foreach (var icon in iconList)
        {
            if (icon.Skill?.SkillID == skill.SkillID)
            {
                icon.ChangeSkillIcon(skill);
            }
            icon.CheckSkillPoint();
        }
    }

    public void EndChangeDeck()
    {
        token?.Dispose();
        token = null;
    }

    protected override void OnDestroy() => EndChangeDeck();

    private static Owned.Skill? CardAt(Owned.Deck deck, int index) =>
        index < deck.Cards.Count ? Owned.Skill.Manager.Get(deck.Cards[index].SkillID) : null;

    private static string Average(Owned.Deck deck) =>
        CommonUI.DeckEditor.DeckViewer.AverageCostText(deck.Cards.Select(card => SkillBaseMaster.Manager.Get(card.SkillID)?.GuageCost ?? 0));
}
