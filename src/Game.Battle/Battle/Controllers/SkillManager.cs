using Battle.Data;
using Battle.Interface;
using Common;
using Engine.UI;

namespace Battle.Controllers;

/// <summary>
/// The player's cards during a battle: a hand of four, a draw stack with the rest of the deck, and at most one
/// requested card. It decides whether a card may be played now, turns a played card over into the stack and drops
/// a request that can no longer be served.
/// </summary>
public sealed class SkillManager : IDisposable
{
    public const int HandsMax = 4;

    /// <summary>The sound of a tapped card icon.</summary>
    public const string TapSoundID = "se_3041_hissatsu_tap";

    private BattleManager? manager;

    /// <summary>Raised when a card becomes the requested card.</summary>
    public UIEvent OnRequest { get; } = new();

    /// <summary>Raised when the hand changed.</summary>
    public UIEvent OnUseCard { get; } = new();

    /// <summary>The card the player asked to play next.</summary>
    public CardData? Requested { get; set; }

    public List<CardData> Hands { get; } = [];

    public Queue<CardData> StackCards { get; } = new();

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The skill manager is not initialised.");

    /// <summary>Deals the deck, shuffled except in the first two tutorial battles, and follows the phases.</summary>
    public void Initialize(BattleManager manager)
    {
        this.manager = manager;
        var cards = new List<CardData>(manager.Env.Deck.Cards);
        if (manager.Env.Stage.ShareData.BattleType is not (BattleType.Tutorial01 or BattleType.Tutorial02))
        {
            Shuffle(cards);
        }
        Hands.Clear();
        Hands.AddRange(cards.Take(HandsMax));
        StackCards.Clear();
        foreach (var card in cards.Skip(HandsMax))
        {
            StackCards.Enqueue(card);
        }
        manager.Phase.AddObserver<ISkillPhase>(phase => phase.OnEndCutin.AddListener(() =>
        {
            UseCard(Requested);
            Requested = null;
        }));
        manager.Phase.OnEndPhase.AddListener(phase =>
        {
            if (phase is IRoundEndPhase or IRushPhase)
            {
                Requested = null;
            }
        });
    }

    /// <summary>Asks to play a card; the first request stands until it is played or dropped.</summary>
    public void Request(CardData skill)
    {
        Manager.Sound.PlaySE(TapSoundID);
        if (Requested is not null)
        {
            return;
        }
        Requested = skill;
        OnRequest.Invoke();
    }

    /// <summary>
    /// Turns a played card over: its slot is refilled in place from the head of the stack and the card goes to the
    /// stack's tail. The card is queued before the draw, so a deck of four or fewer, whose stack is empty, gets
    /// the same card back in its slot. A card that is not in the hand changes nothing, so no card is lost from the
    /// deck or held twice.
    /// </summary>
    public void UseCard(CardData? card)
    {
        if (card is null || Hands.FindIndex(hand => hand.Index == card.Index) is not (>= 0 and var slot))
        {
            return;
        }
        Hands.RemoveAt(slot);
        StackCards.Enqueue(card);
        Hands.Insert(slot, StackCards.Dequeue());
        OnUseCard.Invoke();
    }

    /// <summary>Whether the current phase accepts <paramref name="skill"/> now.</summary>
    public bool CanUseAttackSkill(CardData skill) => Manager.Phase.CurrentPhase switch
    {
        IAttackPhase attack => attack.CanUseSkill,
        ISkillPhase clash => clash.CanUseSkill && (Requested is null || Requested == skill),
        IExtraAttackPhase extra => extra.CanUseSkill,
        _ => false,
    };

    /// <summary>The card is blocked by the battle's state, the gauge aside; a start phase does not show it blocked.</summary>
    public bool IsSystemDisable(Fighter fighter, CardData skill)
    {
        if (IsEitherDead)
        {
            return true;
        }
        return Manager.Phase.CurrentPhase is not IStartPhase && !CanUseAttackSkill(skill);
    }

    /// <summary>The card may be requested now and the fighter's gauge covers it.</summary>
    public bool CanUseSkill(Fighter fighter, CardData skill) => !IsEitherDead && CanUseAttackSkill(skill) && IsOverCost(fighter, skill);

    /// <summary>The fighter's gauge covers the card's cost.</summary>
    public bool IsOverCost(Fighter fighter, CardData skill) => fighter.Params.SP.Value >= skill.Cost * Manager.Settings.BaseValueSP;

    /// <summary>Replaces the hand with the deck's cards of the saved indexes.</summary>
    public void SetHands(IEnumerable<int> hands)
    {
        Hands.Clear();
        Hands.AddRange(hands.Select(CardAt));
        OnUseCard.Invoke();
    }

    /// <summary>Replaces the stack with the deck's cards of the saved indexes, in order.</summary>
    public void SetStackCards(IEnumerable<int> stackCards)
    {
        StackCards.Clear();
        foreach (var card in stackCards.Select(CardAt))
        {
            StackCards.Enqueue(card);
        }
    }

    public void Dispose()
    {
        OnRequest.RemoveAllListeners();
        OnUseCard.RemoveAllListeners();
    }

    private bool IsEitherDead => Manager.Env.Player.IsDied(0) || Manager.Env.Enemy?.IsDied(0) != false;

    /// <summary>One draw over all places per place, in order, each swapped with the place drawn.</summary>
    private void Shuffle(List<CardData> cards)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            var j = Manager.Random.Range(0, cards.Count);
            (cards[i], cards[j]) = (cards[j], cards[i]);
        }
    }

    private CardData CardAt(int index) =>
        Manager.Env.Deck.Cards.Find(card => card.Index == index)
            ?? throw new InvalidDataException($"The saved hand names card {index}, which the deck does not hold.");
}
