using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace CommonUI.DeckEditor;

/// <summary>
/// The long press and drag of a deck slot in change mode. Held past half a second the icon vibrates and may be
/// dragged; dropped beyond the right limit it counts as a tap (<see cref="RightOverEvent"/>), anywhere else it asks
/// for a swap with the slot under it (<see cref="EndEvent"/>); either way it returns to its place.
/// </summary>
public sealed class IconMove : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float RightLimit = 500f;
    public const float PushLimitTime = 0.5f;
    public const string VibrateState = "Vibrate";
    public const string IdleState = "Idle";
    public const string VibrateFlag = "IsVibrate";

    private Animator? animator;
    private RectTransform? selfRectTransform;
    private Vector3 startPos;
    private Vector2 startRectPos;
    private int siblingIndex;
    private bool isPush;
    private float pushTime;

    public UIEvent RightOverEvent { get; } = new();

    public UIEvent EndEvent { get; } = new();

    /// <summary>The press has lasted long enough: the next drag moves the icon.</summary>
    public bool CanDrag { get; private set; }

    public bool IsVibrating => animator?.GetBool(VibrateFlag) ?? false;

    public void Initialize(RectTransform rectTransform, Animator? iconAnimator)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        selfRectTransform = rectTransform;
        animator = iconAnimator;
        startPos = rectTransform.Position;
        startRectPos = rectTransform.AnchoredPosition;
        siblingIndex = rectTransform.GetSiblingIndex();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        pushTime = 0f;
        isPush = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isPush = false;
        StopVibrateAnimation();
        SkillBackKey.Restore();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isPush = false;
        if (CanDrag)
        {
            selfRectTransform?.SetAsLastSibling();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (CanDrag && selfRectTransform is not null)
        {
            selfRectTransform.AnchoredPosition += eventData.CanvasDelta;
        }
    }

    public void OnEndDrag(PointerEventData eventData) => EndDragAction();

    /// <summary>Ends a drag as a drop where the icon stands, then puts the icon back in its place.</summary>
    public void EndDragAction()
    {
        if (!CanDrag || selfRectTransform is null)
        {
            return;
        }
        StopVibrateAnimation();
        SkillBackKey.Restore();
        if (selfRectTransform.AnchoredPosition.X > RightLimit)
        {
            RightOverEvent.Invoke();
        }
        else
        {
            EndEvent.Invoke();
        }
        selfRectTransform.Position = startPos;
        selfRectTransform.AnchoredPosition = startRectPos;
        selfRectTransform.SetSiblingIndex(siblingIndex);
        CanDrag = false;
    }

    public void StartVibrateAnimation()
    {
        animator?.SetBool(VibrateFlag, true);
        if (animator?.HasState(VibrateState) == true && animator.GetCurrentAnimatorStateInfo(0).Name != VibrateState)
        {
            animator.Play(VibrateState, 0, 0f);
        }
    }

    /// <summary>Ends the shake, the face upright again.</summary>
    public void StopVibrateAnimation()
    {
        animator?.SetBool(VibrateFlag, false);
        if (animator?.HasState(IdleState) == true && animator.GetCurrentAnimatorStateInfo(0).Name == VibrateState)
        {
            animator.Play(IdleState, 0, 0f);
        }
    }

    protected override void Update()
    {
        if (!isPush)
        {
            return;
        }
        pushTime += Engine.Time.DeltaTime;
        if (pushTime > PushLimitTime)
        {
            CanDrag = true;
            SkillBackKey.Off();
            StartVibrateAnimation();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            EndDragAction();
        }
    }

    protected override void OnDestroy()
    {
        RightOverEvent.RemoveAllListeners();
        EndEvent.RemoveAllListeners();
    }
}
