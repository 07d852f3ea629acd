using Battle.AI;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Battle.Practice;
using Common;
using Data.Master;
using Engine.UI;
using R3;
using WebAPI;

namespace Battle.Controllers;

/// <summary>
/// The enemy's mind for one round: its cards, its AI rows and the bot that plays its hand. While its round runs it
/// watches the attack, extra-attack and skill phases and asks the bot at eight timings whether to play a card.
/// </summary>
public sealed class EnemyAI : IDisposable
{
    private BattleManager? manager;
    private Fighter? fighter;
    private bool isCreateDeck = true;

    /// <summary>Raised when the enemy requests a card.</summary>
    public UIEvent OnEnemyRequest { get; } = new();

    /// <summary>The card the enemy asked to play and has not played yet.</summary>
    public CardData? Requested { get; set; }

    public List<CardData> Skills { get; private set; } = [];

    public BotAI BotAI { get; private set; } = new();

    public AIMaster? Master { get; private set; }

    public MarkerAIMaster? NormalMarkerMaster { get; private set; }

    public MarkerAIMaster? ExtraMarkerMaster { get; private set; }

    /// <summary>Requests are allowed.</summary>
    public bool IsActive { get; set; }

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The enemy AI is not initialised.");

    private bool IsPVP => Manager.Env.Stage.ShareData.BattleType == BattleType.PVP;

    /// <summary>
    /// A story, event or resumed enemy: its cards keep their slot numbers as indexes, so an empty slot leaves a gap.
    /// A round that builds no deck takes the first round's cards when the battle starts.
    /// </summary>
    public void Parse(BeginBattle.EnemyInfo enemy, bool isCreateDeck)
    {
        this.isCreateDeck = isCreateDeck;
        Skills = isCreateDeck && enemy.skill_info is { } cards
            ? [.. cards.Slots().Select((card, slot) => card is null ? null : new CardData(card, slot)).OfType<CardData>()]
            : [];
        Master = Row(enemy.ai_pattern_id);
    }

    /// <summary>
    /// The rival of a PVP battle: the cards of its deck in slot order, empty slots left out, and its bot row (the
    /// table's first when the answer names none).
    /// </summary>
    public void Parse(BeginPvpBattle.ResponseParams response)
    {
        ArgumentNullException.ThrowIfNull(response);
        isCreateDeck = true;
        var cards = new List<CardData>();
        foreach (var slot in response.rival_deck_info?.Slots() ?? [])
        {
            if (slot is { id: { } skillId })
            {
                cards.Add(new CardData(skillId, slot.level ?? 0, cards.Count));
            }
        }
        Skills = cards;
        var rows = AIMaster.Manager.GetAll();
        Master = response.ai_pattern_id is { } id ? Row(id)
            : rows.Count > 0 ? rows[0]
            : throw new InvalidDataException("The AI table is empty.");
    }

    /// <summary>The practice enemy: its deck in order, the practice AI, active from the start.</summary>
    public void Parse(IEnumerable<PracticeSkillData> skills)
    {
        isCreateDeck = true;
        Skills = [.. skills.Select((skill, index) => new CardData(skill.SkillID, skill.Level, index))];
        Master = Row(PracticeStageData.PracticeEnemyAIID);
        IsActive = true;
    }

    /// <summary>Binds the round's enemy; the bot deals its deck.</summary>
    public void Initialize(BattleManager manager, Fighter fighter)
    {
        this.manager = manager;
        this.fighter = fighter;
        Requested = null;
        if (!isCreateDeck)
        {
            Skills = manager.Env.RoundData[0].EnemyAI.Skills;
        }
        var master = Master ?? throw new InvalidOperationException("The enemy AI was initialised before it was parsed.");
        BotAI = new BotAI();
        NormalMarkerMaster = MarkerAIMaster.Manager.Get(master.AttackMarkerAI);
        ExtraMarkerMaster = MarkerAIMaster.Manager.Get(master.ExtraAttackMarkerAI);
        BotAI.Initialize(manager, fighter, master.AIID);
        BotAI.SetDeck(Skills, isCreateDeck);
    }

    /// <summary>The enemy's round begins: requests are allowed (outside PVP) and the phases are watched.</summary>
    public void OnStartRoundAction()
    {
        if (!IsPVP)
        {
            IsActive = true;
        }
        var phases = Manager.Phase;
        phases.AddObserver<IRoundEndPhase>(_ =>
        {
            if (!IsPVP)
            {
                IsActive = false;
            }
        });
        phases.AddObserver<ISkillPhase>(OnStartSkill);
        phases.AddObserver<IAttackPhase>(phase => OnStartCombo(phase, AISkillTiming.TimingDefenseOnStartCombo, isExtra: false));
        phases.AddObserver<IExtraAttackPhase>(phase => OnStartCombo(phase, AISkillTiming.TimingDefenseOnStartExtraCombo, isExtra: true));
    }

    /// <summary>Asks the bot, unless requests are off, a fighter is down or a request is pending.</summary>
    public void RequestSkill(AISkillTiming timing)
    {
        if (!IsActive || Requested is not null || Manager.Env.Player.IsDied(0) || fighter?.IsDied(0) != false)
        {
            return;
        }
        if (BotAI.GetRequestSkillAt(timing) is { } card)
        {
            Requested = card;
            OnEnemyRequest.Invoke();
        }
    }

    public void Dispose() => OnEnemyRequest.RemoveAllListeners();

    private static AIMaster Row(int id) => AIMaster.Manager.Get(id) ?? throw new InvalidDataException($"The AI table has no row {id}.");

    private void OnStartSkill(ISkillPhase phase)
    {
        if (!IsActive)
        {
            return;
        }
        if (phase.IsPlayerFirst)
        {
            RequestSkill(Manager.Phase.IsByPlayer ? AISkillTiming.TimingDefenseOnInvokeSkill : AISkillTiming.TimingAttackOnInvokeSkill);
        }
        phase.OnEndCutin.AddListener(() =>
        {
            if (Requested is { } played)
            {
                BotAI.DropHand(played.SkillID);
                Requested = null;
            }
        });
    }

    /// <summary>
    /// Watches one combo: a request at its start and at its last blow in the enemy's turn, and at each bar the
    /// enemy's gauge gains; in the enemy's own turn a gained bar waits for the next blow that hits. The extra
    /// attack asks only while it accepts a card.
    /// </summary>
    private void OnStartCombo(IComboPhase phase, AISkillTiming defenseStart, bool isExtra)
    {
        if (!IsActive)
        {
            return;
        }
        RequestSkill(phase.IsAttackTurn ? defenseStart : AISkillTiming.TimingAttackOnStartCombo);
        var open = () => !isExtra || phase.CanUseSkill;
        phase.OnHitLastAttack.AddListener(() =>
        {
            if (!phase.IsAttackTurn && open())
            {
                RequestSkill(AISkillTiming.TimingAttackOnFinishCombo);
            }
        });
        var isGaugeUpped = false;
        var step = (float)Manager.Settings.BaseValueSP;
        var sp = (fighter ?? throw new InvalidOperationException("The enemy AI is not initialised.")).Params.SP;
        var ended = Observable.FromEvent<Phase>(Manager.Phase.OnEndPhase.AddListener, Manager.Phase.OnEndPhase.RemoveListener);
        Manager.Disposables.Add(sp.DistinctUntilChanged().Pairwise().TakeUntil(ended).Subscribe(pair =>
        {
            if (!IsBarGain(pair.Previous, pair.Current, step))
            {
                return;
            }
            if (phase.IsAttackTurn && open())
            {
                RequestSkill(AISkillTiming.TimingDefenseOnGainGauge);
            }
            else
            {
                isGaugeUpped = true;
            }
        }));
        phase.OnHitAttack.AddListener(_ =>
        {
            if (isGaugeUpped && open())
            {
                isGaugeUpped = false;
                RequestSkill(AISkillTiming.TimingAttackOnGainGauge);
            }
        });
    }

    /// <summary>The gauge rose across a bar boundary: it went up and its remainder within a bar went down.</summary>
    public static bool IsBarGain(float previous, float current, float step) => previous < current && current % step < previous % step;
}
