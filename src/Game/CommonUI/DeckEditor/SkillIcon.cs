using System.Globalization;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.Utility;

namespace CommonUI.DeckEditor;

/// <summary>
/// An owned card's icon on the skill screen and in the windows that show one card: the menu card face (picture,
/// rarity frame, cost on its attribute's back), the stock bar towards the next level, the new badge and the detail
/// label. A deck slot or a list card routes its taps to the screen's touch control; a deck slot also carries the drag
/// component that swaps slots in change mode. A slot of a deck with fewer cards shows no card.
/// </summary>
public sealed class SkillIcon : Component
{
    public const string RotateState = "Rotate";
    public const string HalfRotateState = "HalfRotate";
    public const string LoopState = "loop";
    public const string IdleState = "idle";

    [FileField] private CommonMenuSkillIcon menuIcon = null!;
    [FileField] private GameObject stock = null!;
    [FileField] private Text countText = null!;
    [FileField] private Image countBar = null!;
    [FileField] private Animator countAnimator = null!;
    [FileField] private Animator animator = null!;
    [FileField] private GameObject newBadge = null!;
    [FileField] private Image detailFrame = null!;
    [FileField] private Text detailText = null!;
    [FileField] private UIScrollObjectTouch touch = null!;
    [FileField] private Sprite? fillImage = null;
    [FileField] private Sprite? fillMaxImage = null;
    [FileField] private Sprite? fillLevelMaxImage = null;
    [FileField] private Sprite? powerFrameImage = null;
    [FileField] private Sprite? levelFrameImage = null;
    [FileField] private Sprite? attributeFrameImage = null;

    private IViewAssetLoader assets = new LookupAssetLoader();
    private IconMove? iconMove;
    private Data.Player.Skill? changeSkill;
    private Action? switchEnd;
    private IDisposable? switchWatch;

    public IconStatus Status { get; private set; } = IconStatus.None;

    /// <summary>The card shown, the card store's own record; none on an empty slot.</summary>
    public Data.Player.Skill? Skill { get; private set; }

    /// <summary>The card can be levelled up now.</summary>
    public bool IsLevelUp { get; private set; }

    /// <summary>The stock bar shows with the card; a read-only deck shows the card alone.</summary>
    public bool ShowsStock { get; set; } = true;

    /// <summary>The card passes the card list's filter.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>No switch animation is running.</summary>
    public bool IsAnimationEnd { get; private set; } = true;

    public DetailStatus DetailType { get; private set; }

    public StockBarLook BarLook { get; private set; }

    public float BarFill => countBar.FillAmount;

    public string StockText => countText.Content;

    public string DetailText => detailText.Content;

    public bool IsDetailShown => detailFrame.GameObject.ActiveSelf;

    public bool IsNewShown => newBadge.ActiveSelf;

    public IconMove? Move => iconMove;

    public Animator? Animator => animator;

    public RectTransform SelfTransform => GameObject.RectTransform ?? throw new InvalidOperationException("A card icon is a rect.");

    public void Initialize(IViewAssetLoader loader, IconStatus status)
    {
        ArgumentNullException.ThrowIfNull(loader);
        assets = loader;
        Status = status;
        IsAnimationEnd = true;
        IsLevelUp = false;
        iconMove = GameObject.AddComponent<IconMove>();
        iconMove.Initialize(SelfTransform, animator);
        if (status != IconStatus.None && GameObject.GetComponentInParent<IconTouchControl>() is { } control)
        {
            touch.OnTap += () => control.TouchSkillIcon(this, Status);
            iconMove.RightOverEvent.AddListener(() => control.TouchSkillIcon(this, Status));
            var slots = GameObject.GetComponentInParent<IconMoveControl>();
            iconMove.EndEvent.AddListener(() => control.MoveDeckIcon(this, slots?.GetIconIndex(this) ?? 0));
        }
        iconMove.Enabled = false;
        SetDetailText(DetailStatus.None);
    }

    /// <summary>Shows the card: its picture, stock bar, new badge, frames and the current label.</summary>
    public void ChangeSkill(Data.Player.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        Skill = skill;
        IsLevelUp = false;
        menuIcon.Initialize(skill.SkillID, assets.GetTexture(CommonMenuSkillIcon.IconPath(skill.SkillID)));
        stock.SetActive(ShowsStock);
        var state = ShowStock(skill);
        countText.Content = state.Text;
        newBadge.SetActive(skill.IsNew);
        if (GameObject.ActiveInHierarchy)
        {
            SetAnimation();
        }
        SetDetailText(DetailType);
    }

    /// <summary>Weighs the card's readiness again against the player's skill points, which a level-up elsewhere may have spent.</summary>
    public void CheckSkillPoint()
    {
        if (Skill is not { } skill)
        {
            return;
        }
        countText.Content = ShowStock(skill).Text;
        if (GameObject.ActiveInHierarchy)
        {
            SetAnimation();
        }
    }

    /// <summary>Shows no card: an empty slot.</summary>
    public void Clear()
    {
        Skill = null;
        IsLevelUp = false;
        menuIcon.Initialize();
        stock.SetActive(false);
        newBadge.SetActive(false);
        SetDetailText(DetailType);
    }

    /// <summary>Turns the icon over to another card, shown from the turn's middle; <paramref name="disposeAction"/> runs at its end. A second call meanwhile is ignored.</summary>
    public void SwitchIcon(Data.Player.Skill nextSkill, bool isHalf, Action? disposeAction)
    {
        ArgumentNullException.ThrowIfNull(nextSkill);
        if (!IsAnimationEnd)
        {
            return;
        }
        IsAnimationEnd = false;
        changeSkill = nextSkill;
        switchEnd = disposeAction;
        animator.Play(isHalf ? HalfRotateState : RotateState, 0, 0f);
        switchWatch?.Dispose();
        switchWatch = animator.OnComplete(EndSwitch);
    }

    /// <summary>Called by the switch animations' middle event: the incoming card's face comes up.</summary>
    public void MiddleAnimation()
    {
        if (changeSkill is { } next)
        {
            ChangeSkill(next);
        }
    }

    /// <summary>Clears the card's new mark in the card store and on the icon.</summary>
    public void ReleaseNewBadge()
    {
        if (Skill is { } skill)
        {
            skill.IsNew = false;
            if (Data.Player.Skill.Manager.Get(skill.SkillID) is { } stored)
            {
                stored.IsNew = false;
            }
        }
        newBadge.SetActive(false);
    }

    public void SetDetailText(DetailStatus type)
    {
        DetailType = type;
        if (type == DetailStatus.None || Skill is not { } skill)
        {
            detailFrame.GameObject.SetActive(false);
            return;
        }
        detailFrame.GameObject.SetActive(true);
        var card = SkillBaseMaster.Manager.Get(skill.SkillID);
        switch (type)
        {
            case DetailStatus.Attribute:
                SetFrame(attributeFrameImage);
                var attribute = card?.Attribute ?? 0;
                detailText.Content = attribute == 0 ? "特殊" : Common.Data.DamageAttribute.GetAttributeName(attribute);
                break;
            case DetailStatus.Level:
                SetFrame(levelFrameImage);
                detailText.Content = skill.Level.ToString(CultureInfo.InvariantCulture);
                break;
            default:
                SetFrame(powerFrameImage);
                detailText.Content = card?.Type == 1
                    ? BuildUpSkillCalculator.GetSkillPower(skill.SkillID, 1, skill.Level).ToString(CultureInfo.InvariantCulture)
                    : "--";
                break;
        }
    }

    /// <summary>Plays the stock bar's pulse while the card can be levelled up, its rest otherwise.</summary>
    public void SetAnimation()
    {
        if (countAnimator.HasState(IsLevelUp ? LoopState : IdleState))
        {
            countAnimator.Play(IsLevelUp ? LoopState : IdleState, 0, 0f);
        }
    }

    /// <summary>Lets the icon be long-pressed and dragged, or not.</summary>
    public void SetIsChange(bool isChange) => iconMove?.Enabled = isChange && Skill is not null;

    protected override void OnEnable()
    {
        if (Skill is not null)
        {
            SetAnimation();
        }
    }

    protected override void OnDestroy() => switchWatch?.Dispose();

    private SkillStock ShowStock(Data.Player.Skill skill)
    {
        var state = SkillStock.Of(skill, PlayerData.Manager.Get()?.SkillPoint ?? 0);
        IsLevelUp = state.IsLevelUp;
        BarLook = state.Look;
        countBar.FillAmount = state.Fill;
        PaintBar(countBar, state.Look, fillImage, fillMaxImage, fillLevelMaxImage);
        return state;
    }

    /// <summary>Gives a stock bar the sprite and tint of its look.</summary>
    public static void PaintBar(Image bar, StockBarLook look, Sprite? filling, Sprite? ready, Sprite? levelMax)
    {
        ArgumentNullException.ThrowIfNull(bar);
        bar.Sprite = look switch
        {
            StockBarLook.Ready => ready,
            StockBarLook.LevelMax => levelMax,
            _ => filling,
        };
        bar.Color = GameTheme.Tint(look switch
        {
            StockBarLook.Ready => ThemeColor.StockReady,
            StockBarLook.LevelMax => ThemeColor.StockLevelMax,
            _ => ThemeColor.StockFilling,
        });
    }

    private void SetFrame(Sprite? sprite)
    {
        if (sprite is not null)
        {
            detailFrame.Sprite = sprite;
        }
    }

    private void EndSwitch()
    {
        switchWatch?.Dispose();
        switchWatch = null;
        IsAnimationEnd = true;
        var end = switchEnd;
        switchEnd = null;
        end?.Invoke();
    }
}
