using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.Utility;
using R3;

namespace Battle.UI;

/// <summary>
/// One card of the player's hand: its face, a shadow over the part of its cost not yet charged, the art dimmed while
/// the gauge falls short, a glow while its slot stands raised, and the touches: a press enlarges it and shows the
/// share of the gauge it would spend, a long press opens its detail, a tap or a swipe to the right plays it.
/// </summary>
public sealed class SkillIcon : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>The sound of a card rising into reach.</summary>
    public const string FullSoundID = "se_3040_hissatsu_timing";

    /// <summary>How far right a swipe must go to play the card.</summary>
    public const float SwipeDistance = 50f;

    [FileField] private CommonSkillIcon commonSkillIcon = null!;
    [FileField] private RawImage cutinImage = null!;
    [FileField] private SkillIconHelper helper = null!;
    [FileField] private BuffIconHelper buffHelper = null!;
    [FileField] private Image chargeShadow = null!;
    [FileField] private GameObject fullEffect = null!;
    [FileField] private Material disableMaterial = null!;
    [FileField] private SkillDetail detail = null!;
    [FileField] private SkillUseGauge useGauge = null!;
    [FileField] private UIGameTouch touch = null!;

    private BattleManager? manager;
    private float cost;
    private bool isLongTapped;
    private bool isSwiped;
    private FillTween? shadowTween;
    private IDisposable? dimming;

    /// <summary>Raised to enlarge the card.</summary>
    public event Action? OnBigSizeIcon;

    /// <summary>Raised to give the card its normal size.</summary>
    public event Action? OnNormalSizeIcon;

    public CardData? Card { get; set; }

    public Image? ChargeShadow => chargeShadow;

    public GameObject? FullEffect => fullEffect;

    public RawImage? CutinImage => cutinImage;

    public bool IsFullEffectShown => fullEffect.ActiveSelf == true;

    /// <summary>Also wired by the hand for every card it makes.</summary>
    public void Initialize(BattleManager manager)
    {
        this.manager = manager;
        SetIconEnable();
        SetTouchAction();
        isLongTapped = false;
    }

    /// <summary>Shows <paramref name="card"/>: face, art, cost, effect icons and the shadow of the part not charged.</summary>
    public void SetCard(CardData card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var hub = Hub;
        Card = card;
        cost = card.Cost * hub.Settings.BaseValueSP;
        commonSkillIcon.SetCoverImage(helper.GetCoverImage((int)card.Rarity));
        commonSkillIcon.SetCutinImage(BattlePictures.Texture(hub.Assets, CardArtPaths.Icon(card)));
        commonSkillIcon.SetCost(card.Cost);
        commonSkillIcon.SetCostBack(helper.GetCostBackImage((int)card.Attribute));
        commonSkillIcon.SetEffectIcons(buffHelper.GetBuffIconList(SkillParamsMaster.GetParams(card.SkillID), card.Level) ?? []);
        shadowTween?.Dispose();
        chargeShadow.FillAmount = Uncharged(hub.Env.Player.Params.SP.Value);
    }

    /// <summary>Eases the shadow with every change of the points while a card is shown.</summary>
    public IDisposable SetChargePoint(Observable<float> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        return points.Subscribe(value =>
        {
            if (Card is null)
            {
                return;
            }
            shadowTween ??= new FillTween(chargeShadow);
            shadowTween.MoveTo(Uncharged(value));
        });
    }

    /// <summary>Shows or hides the glow; it sounds when it comes on.</summary>
    public void SetFullEffectEnable(bool enable)
    {
        var was = fullEffect.ActiveSelf;
        fullEffect.SetActive(enable);
        if (enable && !was)
        {
            Hub.Sound.PlaySE(FullSoundID);
        }
    }

    /// <summary>Every frame the art is dimmed while the gauge falls short of the card.</summary>
    public void SetIconEnable()
    {
        dimming?.Dispose();
        dimming = Observable.EveryUpdate().TakeWhile(_ => !IsDestroyed).Subscribe(_ =>
        {
            if (Card is { } card && manager is { } hub)
            {
                cutinImage.Material = hub.Skill.IsOverCost(hub.Env.Player, card) ? null : disableMaterial;
            }
        });
    }

    public void SetTouchAction()
    {
        touch.OnLongPress -= OnLongTouchAction;
        touch.OnLongPress += OnLongTouchAction;
        touch.OnTap -= OnTouchTap;
        touch.OnTap += OnTouchTap;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isSwiped = false;
        OnIconTouchAction();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        OnIconReleaseAction();
        if (isLongTapped)
        {
            InvokeNormalSize();
        }
        isLongTapped = false;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        OnIconReleaseAction();
        InvokeNormalSize();
        isLongTapped = false;
    }

    /// <summary>A press that moves is a swipe, never a tap.</summary>
    public void OnBeginDrag(PointerEventData eventData) => isSwiped = true;

    /// <summary>A swipe more right than up or down, past <see cref="SwipeDistance"/>, plays the card as a tap does.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var moved = eventData.Position - eventData.PressPosition;
        if (moved.X > SwipeDistance && MathF.Abs(moved.X) >= MathF.Abs(moved.Y))
        {
            CallSkillRequest();
        }
    }

    /// <summary>Enlarges the card and shows the share of the gauge it would spend.</summary>
    public void OnIconTouchAction()
    {
        OnBigSizeIcon?.Invoke();
        if (Card is { } card)
        {
            useGauge.ShowGauge(card.Cost);
        }
    }

    public void OnLongTouchAction()
    {
        if (Card is { } card)
        {
            detail.ShowDetail(card, Transform.Position);
        }
        isLongTapped = true;
    }

    public void OnIconReleaseAction()
    {
        detail.HideDetail();
        useGauge.HideGauge();
    }

    /// <summary>Asks the rules to play the card when they allow it; the card then keeps its size until the hand returns.</summary>
    public void CallSkillRequest()
    {
        if (Card is { } card && manager is { } hub && hub.Skill.CanUseSkill(hub.Env.Player, card))
        {
            hub.Skill.Request(card);
        }
        InvokeNormalSize();
    }

    /// <summary>Normal size, unless this card is the one requested while the battle is past its start.</summary>
    public void InvokeNormalSize()
    {
        if (manager is { } hub && Card is { } card && hub.Skill.Requested == card && hub.Phase.CurrentPhase is not IStartPhase)
        {
            return;
        }
        OnNormalSizeIcon?.Invoke();
    }

    protected override void OnEnable()
    {
        OnIconReleaseAction();
        OnNormalSizeIcon?.Invoke();
    }

    protected override void OnDestroy()
    {
        OnBigSizeIcon = null;
        OnNormalSizeIcon = null;
        shadowTween?.Dispose();
        dimming?.Dispose();
    }

    protected override void OnCloned()
    {
        OnBigSizeIcon = null;
        OnNormalSizeIcon = null;
        shadowTween = null;
        dimming = null;
    }

    private BattleManager Hub => manager ?? throw new InvalidOperationException("The card icon is not initialised.");

    private void OnTouchTap()
    {
        if (!isSwiped)
        {
            CallSkillRequest();
        }
    }

    private float Uncharged(float points) => cost <= 0f ? 0f : 1f - Math.Clamp(points / cost, 0f, 1f);
}
