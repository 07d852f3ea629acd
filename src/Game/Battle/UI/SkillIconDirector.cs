using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Common;
using Engine;
using Engine.Content;

namespace Battle.UI;

/// <summary>
/// The player's hand on the battle's interface: one card icon in each place, dealt again whenever the rules turn a
/// card over, and put away while a special move's cut-in plays. The tutorial battles without cards show none.
/// </summary>
public sealed class SkillIconDirector : BattleComponent
{
    [FileField] private GameObject skillBack = null!;
    [FileField] private SkillIcon skillIconPrefab = null!;
    [FileField] private List<SkillIconHand> skillIconHands = [];

    private readonly List<SkillIcon> skillIcons = [];
    private readonly List<IDisposable> charges = [];
    private BattleManager? manager;

    public IReadOnlyList<SkillIcon> SkillIcons => skillIcons;

    public IReadOnlyList<SkillIconHand> SkillIconHands => skillIconHands;

    public GameObject? SkillBack => skillBack;

    /// <summary>The rules' hand.</summary>
    public List<CardData> Hands => Hub.Skill.Hands;

    private BattleManager Hub => manager ?? throw new InvalidOperationException("The hand is not initialised.");

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        if (manager.Env.Stage.ShareData.BattleType is BattleType.Tutorial01 or BattleType.Tutorial03 or BattleType.Tutorial04)
        {
            GameObject.SetActive(false);
            return;
        }
        if (skillIconHands.Count < Hands.Count)
        {
            throw new InvalidOperationException($"The hand '{Transform.Path}' needs a card template and {Hands.Count} places.");
        }
        for (var i = 0; i < Hands.Count; i++)
        {
            var icon = GameObject.Instantiate(skillIconPrefab, skillIconHands[i].Transform, worldPositionStays: false);
            icon.GameObject.SetActive(true);
            icon.Transform.SetSiblingIndex(0);
            icon.Initialize(manager);
            charges.Add(icon.SetChargePoint(manager.Env.Player.Params.SP));
            skillIcons.Add(icon);
            skillIconHands[i].Initialize(manager, icon);
        }
        DealCards();
        manager.Skill.OnUseCard.AddListener(DealCards);
        manager.Phase.AddObserver<ISkillPhase>(SkillPhaseObserver);
    }

    /// <summary>Icon i shows card i of the rules' hand.</summary>
    public void DealCards()
    {
        for (var i = 0; i < Hands.Count && i < skillIcons.Count; i++)
        {
            skillIcons[i].SetCard(Hands[i]);
        }
    }

    /// <summary>The hand goes with the cut-in (with the pose already when the player played first) and comes back after it.</summary>
    public void SkillPhaseObserver(ISkillPhase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        phase.PoseTextTask.AddAction(token =>
        {
            token.Dispose();
            if (phase.IsPlayerFirst)
            {
                SetShown(false);
            }
        });
        phase.CutinTask.AddAction(token =>
        {
            token.Dispose();
            SetShown(false);
        });
        phase.OnEndCutin.AddListener(() => SetShown(true));
    }

    protected override void OnDestroy()
    {
        charges.ForEach(static charge => charge.Dispose());
        charges.Clear();
    }

    private void SetShown(bool shown)
    {
        skillBack.SetActive(shown);
        GameObject.SetActive(shown);
    }
}
