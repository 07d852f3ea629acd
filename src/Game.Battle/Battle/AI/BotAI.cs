using Battle.Controllers;
using Battle.Data;
using Common;
using Common.Data;
using Data.Master;

namespace Battle.AI;

/// <summary>
/// Plays the enemy's cards as a player would: it deals the deck into a hand of four and a stack, and when asked at
/// a timing answers with the card to play, or none, through the chains of logics its AI rows switch on.
/// </summary>
public sealed partial class BotAI
{
    public const int HandsCapacity = 4;

    private readonly List<LogicBase> attackPrimaryLogics = [];
    private readonly List<LogicBase> attackLogics = [];
    private readonly List<LogicBase> defensePrimaryLogics = [];
    private readonly List<LogicBase> defenseLogics = [];
    private BattleManager? manager;
    private Fighter? fighter;

    public List<CardData> Hands { get; private set; } = [];

    /// <summary>Every card of the enemy, in the order given.</summary>
    public List<CardData> Deck { get; private set; } = [];

    public Queue<CardData> StackCards { get; private set; } = new();

    public AIMaster? AIData { get; private set; }

    public AttackTimingAIMaster? AttackTimingAI { get; private set; }

    public BuffTimingAIMaster? BuffTimingAI { get; private set; }

    public SkillLogicMaster? AttackLogicAI { get; private set; }

    public SkillLogicMaster? DefenseLogicAI { get; private set; }

    public MarkerAIMaster? AttackMarkerAI { get; private set; }

    public MarkerAIMaster? ExtraAttackMarkerAI { get; private set; }

    internal BattleManager Manager => manager ?? throw new InvalidOperationException("The bot is not initialised.");

    internal Fighter Fighter => fighter ?? throw new InvalidOperationException("The bot is not initialised.");

    /// <summary>The bot's whole gauge bars.</summary>
    internal int Bars => BarsOf(Fighter);

    /// <summary>The player's whole gauge bars.</summary>
    internal int RivalBars => BarsOf(Manager.Env.Player);

    /// <summary>The bot's HP as a percentage of its base HP.</summary>
    internal float HPPercent => Fighter.Params.CurrentHP.Value / Fighter.Params.BaseHP * 100f;

    /// <summary>The highest cost in the whole hand; 0 for an empty hand.</summary>
    internal int HighestHandCost => Hands.Count == 0 ? 0 : Hands.Max(card => card.Cost);

    public void Initialize(BattleManager manager, Fighter fighter, int aiID)
    {
        this.manager = manager;
        this.fighter = fighter;
        AIData = AIMaster.Manager.Get(aiID) ?? throw new InvalidDataException($"The AI table has no row {aiID}.");
        AttackTimingAI = AttackTimingAIMaster.Manager.Get(AIData.AttackTimingAI);
        BuffTimingAI = BuffTimingAIMaster.Manager.Get(AIData.BuffTimingAI);
        AttackLogicAI = SkillLogicMaster.Manager.Get(AIData.AttackLogicAI);
        DefenseLogicAI = SkillLogicMaster.Manager.Get(AIData.DefenseLogicAI);
        AttackMarkerAI = MarkerAIMaster.Manager.Get(AIData.AttackMarkerAI);
        ExtraAttackMarkerAI = MarkerAIMaster.Manager.Get(AIData.ExtraAttackMarkerAI);
        Fill(attackPrimaryLogics, AttackLogicAI, SkillLogicChain.PrimaryPatterns);
        Fill(attackLogics, AttackLogicAI, SkillLogicChain.SecondaryPatterns);
        Fill(defensePrimaryLogics, DefenseLogicAI, SkillLogicChain.PrimaryPatterns);
        Fill(defenseLogics, DefenseLogicAI, SkillLogicChain.SecondaryPatterns);
    }

    /// <summary>
    /// Deals the deck: in its given order in the first two tutorial battles, else at random into the hand and then
    /// the stack; a round that builds no deck of its own plays on with the first round's very hand and stack.
    /// </summary>
    public void SetDeck(IEnumerable<CardData> cards, bool isCreateDeck)
    {
        Deck = [.. cards];
        if (Manager.Env.Stage.ShareData.BattleType is BattleType.Tutorial01 or BattleType.Tutorial02)
        {
            Hands = [.. Deck.Take(HandsCapacity)];
            StackCards = new Queue<CardData>(Deck.Skip(HandsCapacity));
        }
        else if (isCreateDeck)
        {
            var remaining = new List<CardData>(Deck);
            Hands = [];
            StackCards = new Queue<CardData>();
            while (Hands.Count < HandsCapacity && remaining.Count > 0)
            {
                Hands.Add(TakeAtRandom(remaining));
            }
            while (remaining.Count > 0)
            {
                StackCards.Enqueue(TakeAtRandom(remaining));
            }
        }
        else
        {
            var first = Manager.Env.RoundData[0].EnemyAI.BotAI;
            Hands = first.Hands;
            StackCards = first.StackCards;
        }
    }

    /// <summary>The card to play at <paramref name="timing"/>, or none.</summary>
    public CardData? GetRequestSkillAt(AISkillTiming timing)
    {
        var bars = Bars;
        var candidates = Hands.Where(card => card.Cost <= bars).ToList();
        if (candidates.Count == 0)
        {
            return null;
        }
        var offense = IsOffense(timing);
        foreach (var primary in offense ? attackPrimaryLogics : defensePrimaryLogics)
        {
            if (primary.IsEnable(candidates, timing) && primary.Select(candidates, timing).FirstOrDefault() is { } forced)
            {
                return forced;
            }
        }
        var attackAllowed = AttackTimingAI?.AllowsAttackCard(timing) ?? true;
        var buffAllowed = BuffTimingAI?.AllowsBuffCard(timing) ?? false;
        candidates = [.. candidates.Where(card => card.Type == SkillType.Buff ? buffAllowed : attackAllowed)];
        if (candidates.Count == 0)
        {
            return null;
        }
        var logics = offense ? attackLogics : defenseLogics;
        if (!logics.All(logic => logic.IsEnable(candidates, timing)))
        {
            return null;
        }
        foreach (var logic in logics)
        {
            candidates = logic.Select(candidates, timing);
            if (candidates.Count == 0)
            {
                return null;
            }
        }
        return candidates[0];
    }

    /// <summary>
    /// A played card leaves the hand, every copy of it; one copy goes to the back of the stack and the front card
    /// is drawn. The copy is queued before the draw, so a deck of four or fewer, whose stack is empty, draws the
    /// played card back. A skill that is not in the hand changes nothing, so the hand never grows past its size.
    /// </summary>
    public void DropHand(int skillID)
    {
        if (Hands.RemoveAll(card => card.SkillID == skillID) == 0)
        {
            return;
        }
        if (Deck.Find(card => card.SkillID == skillID) is { } copy)
        {
            StackCards.Enqueue(copy);
        }
        if (StackCards.Count > 0)
        {
            Hands.Add(StackCards.Dequeue());
        }
    }

    /// <summary>Replaces the hand with the deck's cards of the saved indexes.</summary>
    public void SetHands(IEnumerable<int> indexes)
    {
        Hands.Clear();
        Hands.AddRange(indexes.Select(CardAt));
    }

    /// <summary>Replaces the stack with the deck's cards of the saved indexes, in order.</summary>
    public void SetStackCards(IEnumerable<int> indexes)
    {
        StackCards.Clear();
        foreach (var card in indexes.Select(CardAt))
        {
            StackCards.Enqueue(card);
        }
    }

    /// <summary>Timings 0 to 3 fall in the bot's own attack, 4 to 7 in its defence; anything else counts as attack.</summary>
    public static bool IsOffense(AISkillTiming timing) => timing is not (>= AISkillTiming.TimingDefenseOnStartCombo and <= AISkillTiming.TimingDefenseOnInvokeSkill);

    private int BarsOf(Fighter side) => (int)(side.Params.SP.Value / Manager.Settings.BaseValueSP);

    private CardData TakeAtRandom(List<CardData> remaining)
    {
        var at = Manager.Random.Range(0, remaining.Count);
        var card = remaining[at];
        remaining.RemoveAt(at);
        return card;
    }

    /// <summary>
    /// The deck's card of a saved index. Cards keep their slot numbers as indexes, which may leave gaps, so the card
    /// is found by its index rather than by its place in the deck.
    /// </summary>
    private CardData CardAt(int index) =>
        Deck.Find(card => card.Index == index)
            ?? throw new InvalidDataException($"The saved enemy hand names card {index}, which the deck does not hold.");

    private void Fill(List<LogicBase> chain, SkillLogicMaster? row, IEnumerable<AILogicPattern> patterns)
    {
        chain.Clear();
        if (row is null)
        {
            return;
        }
        foreach (var (pattern, parameter) in SkillLogicChain.Build(row, patterns))
        {
            var logic = LogicBase.Create(pattern);
            logic.Initialize(this, parameter);
            chain.Add(logic);
        }
    }
}
