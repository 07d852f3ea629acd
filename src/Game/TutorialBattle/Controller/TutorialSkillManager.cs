using System.Numerics;
using Battle.Controllers;
using Battle.UI;
using Common;
using Common.Tutorial;
using Engine;
using TutorialBattle.Phases;
using TutorialBattle.UI;

namespace TutorialBattle.Controller;

/// <summary>
/// The second battle's skill lectures on the screen: the card hand and then the gauge spotlighted while the first
/// lecture talks of them, and at every step that waits for a card the lecture's own icon of the first card in hand
/// under a dark cover with the pointing hand on it, until the player taps it; the icon stands over the real card
/// wherever the hand has slid it (a card it cannot pay for stands to the right). The other tutorial battles only
/// show the player's disabled gauge.
/// </summary>
public sealed class TutorialSkillManager : BattleComponent
{
    private BattleManager? manager;
    private Vector3 attentionPosition;
    private SkillIconDirector? skillIconDirector;
    private Transform? directorParent;
    private int directorSiblingIndex;

    /// <summary>The dark cover under the lecture icon while a card is awaited.</summary>
    public GameObject? BlackCover { get; set; }

    /// <summary>The dark cover over the rest while a part is spotlighted.</summary>
    public GameObject? NonAttentionBlackCover { get; set; }

    /// <summary>The lecture's gauge, shown while the gauge is spotlighted.</summary>
    public GameObject? GaugeParent { get; set; }

    /// <summary>The lecture's icon of the first card in hand.</summary>
    public TutorialSkillIcon? SkillIcon { get; set; }

    /// <summary>The lecture's gauge, following the player's points.</summary>
    public SkillGauge? SkillGauge { get; set; }

    /// <summary>The lecture gauge's whole points.</summary>
    public SkillCost? SkillCost { get; set; }

    /// <summary>The player's gauge shown out of use, in the battles that teach no cards.</summary>
    public GameObject? PlayerDisableGauge { get; set; }

    /// <summary>The pointing hand; where the scene puts it is the lecture icon's spot.</summary>
    public TutorialTapAttention? Attention { get; set; }

    /// <summary>The card hand's display of the battle's interface, lifted over the cover while it is spotlighted.</summary>
    public SkillIconDirector? SkillIconDirector => FindHand() ? skillIconDirector : null;

    /// <summary>Where the scene put the pointer: the spot of the lecture icon.</summary>
    public Vector3 AttentionPosition => attentionPosition;

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The tutorial skill manager is not initialised.");

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        BlackCover?.SetActive(false);
        NonAttentionBlackCover?.SetActive(false);
        PlayerDisableGauge?.SetActive(manager.Env.Stage.ShareData.BattleType != BattleType.Tutorial02);
        SkillIcon?.Initialize(manager);
        var sp = manager.Env.Player.Params.SP;
        if (SkillGauge is { } gauge)
        {
            gauge.Initialize(manager, sp.MaxValue, enableMaxSE: false);
            manager.Disposables.Add(gauge.SetSkillPoint(sp));
        }
        if (SkillCost is { } cost)
        {
            cost.Initialize();
            cost.SetPoint(sp);
        }
        if (Attention is not null)
        {
            attentionPosition = Attention.Transform.Position;
        }
        var phases = manager.Phase;
        phases.AddObserver<TutorialLectureSkillPhase>(TutorialLectureSkillPhaseObserver);
        phases.AddObserver<TutorialLectureRobTurnPhase>(phase => ObserveWait(phase, withOverlay: false));
        phases.AddObserver<TutorialSkillPhase>(phase => ObserveWait(phase, withOverlay: false));
        phases.AddObserver<TutorialSkillResultPhase>(phase => ObserveWait(phase, withOverlay: false));
    }

    /// <summary>A tap on the lecture icon: its sound, and the icon, its cover, the gauge and the pointer hidden.</summary>
    public void OnIconTapAction()
    {
        Manager.Sound.PlaySE(SkillManager.TapSoundID);
        BlackCover?.SetActive(false);
        SkillIcon?.GameObject.SetActive(false);
        GaugeParent?.SetActive(false);
        Attention?.GameObject.SetActive(false);
    }

    private void TutorialLectureSkillPhaseObserver(TutorialLectureSkillPhase phase)
    {
        ObserveWait(phase, withOverlay: true);
        phase.OnStartSkillIconActive.AddListener(() =>
        {
            NonAttentionBlackCover?.SetActive(true);
            if (FindHand() && skillIconDirector is { } hand)
            {
                directorSiblingIndex = hand.Transform.GetSiblingIndex();
                hand.Transform.SetParent(Transform, worldPositionStays: false);
                // The pointer stays drawn over the lifted hand it points at.
                Attention?.Transform.SetAsLastSibling();
            }
            // The fingertip on the hand's first card, the lowest of the column, or on the lecture icon's spot without one.
            var spot = skillIconDirector?.SkillIcons is [{ GameObject.RectTransform: { } card }, ..] ? card.WorldCenter : new Vector2(attentionPosition.X, attentionPosition.Y);
            PointAt(spot.X, spot.Y, overlay: false);
        });
        phase.OnEndSkillIconActive.AddListener(() =>
        {
            NonAttentionBlackCover?.SetActive(false);
            Attention?.GameObject.SetActive(false);
            if (directorParent is not null && skillIconDirector is { } hand)
            {
                hand.Transform.SetParent(directorParent, worldPositionStays: false);
                hand.Transform.SetSiblingIndex(directorSiblingIndex);
            }
        });
        phase.OnStartSkillGaugeActive.AddListener(() =>
        {
            NonAttentionBlackCover?.SetActive(true);
            if (SkillGauge is { } gauge)
            {
                PointAt(gauge.Transform.Position.X, gauge.Transform.Position.Y, overlay: false);
            }
            GaugeParent?.SetActive(true);
        });
        phase.OnEndSkillGaugeActive.AddListener(() =>
        {
            NonAttentionBlackCover?.SetActive(false);
            Attention?.GameObject.SetActive(false);
            GaugeParent?.SetActive(false);
        });
    }

    /// <summary>The hand's display and its own parent, from the interface's layout beneath the battle scene, found once.</summary>
    private bool FindHand()
    {
        if (skillIconDirector is null && Manager.Scene.GameObject.GetComponentInChildren<UILayout>(includeInactive: true) is { SkillIconDirector: { } hand } layout)
        {
            skillIconDirector = hand;
            directorParent = layout.SkillParent ?? hand.Transform.Parent;
        }
        return skillIconDirector is not null;
    }

    /// <summary>Shows the first card in hand on the icon; when the phase waits for a card, the icon under its cover until tapped.</summary>
    private void ObserveWait(IWaitUseSkillPhase phase, bool withOverlay)
    {
        if (Manager.Skill.Hands.FirstOrDefault() is { } card)
        {
            SkillIcon?.SetCard(card);
        }
        phase.WaitUseSkillTask.AddAction(token => WaitUseSkill(token, withOverlay));
    }

    private void WaitUseSkill(IDisposable token, bool withOverlay)
    {
        TutorialStatusController.SetAutoCharge(Manager, enabled: false);
        BlackCover?.SetActive(true);
        SkillIcon?.GameObject.SetActive(true);
        var spot = OverFirstCard() ?? new Vector2(attentionPosition.X, attentionPosition.Y);
        PointAt(spot.X, spot.Y, overlay: withOverlay ? true : null);
        if (SkillIcon is not { } icon)
        {
            token.Dispose();
            return;
        }
        // Each wait takes one tap: its handler leaves with it, so a later wait's tap sounds and hides once.
        void Tapped()
        {
            icon.OnTapIcon.RemoveListener(Tapped);
            token.Dispose();
            OnIconTapAction();
        }
        icon.OnTapIcon.AddListener(Tapped);
    }

    /// <summary>While the lecture icon is shown, it and the pointer on it keep over the real card as the hand slides it.</summary>
    protected override void LateUpdate()
    {
        if (SkillIcon is { GameObject.ActiveSelf: true } && OverFirstCard() is { } spot && Attention is { GameObject.ActiveSelf: true } hand)
        {
            hand.SetPosition(spot.X, spot.Y);
        }
    }

    /// <summary>Lays the lecture icon over the first card of the hand; where its centre now stands, or none without a hand.</summary>
    private Vector2? OverFirstCard()
    {
        if (SkillIcon?.GameObject.RectTransform is not { } icon || !FindHand() || skillIconDirector!.SkillIcons is not [{ GameObject.RectTransform: { } card }, ..])
        {
            return null;
        }
        var shift = card.WorldCenter - icon.WorldCenter;
        icon.Position += new Vector3(shift, 0f);
        return card.WorldCenter;
    }

    /// <summary>Puts the pointer at a world x and y and shows it; its own dark overlay switched as asked, or left as it is.</summary>
    private void PointAt(float x, float y, bool? overlay)
    {
        if (Attention is not { } hand)
        {
            return;
        }
        hand.SetPosition(x, y);
        if (overlay is { } on)
        {
            hand.SetBlackOverlayActive(on);
        }
        hand.GameObject.SetActive(true);
    }
}
