using System.Collections;
using Common.Talk;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Color = Engine.Color;

namespace Story.UI;

/// <summary>
/// What the three stage icons share: the touch road that passes page drags on to the chapter map and turns a short
/// drag into a tap, and the animation states of a locked, newly unlocked, latest and completed stage.
/// </summary>
public abstract class StageIcon : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string AnimNameLockedLoop = "LockedLoop";
    public const string AnimNameUnlock = "Unlock";
    public const string AnimNameLatestLoop = "LatestLoop";
    public const string AnimNameCompletedLoop = "CompletedLoop";

    /// <summary>A drag's movement value up to which the touch is still a tap.</summary>
    public const float TapMovement = 10f;

    [FileField] private Button myButton = null!;
    [FileField] private Animator animData = null!;
    [FileField] private GameObject animObj = null!;

    // Made on first use, so copies of a template never share it.
    private Dictionary<Graphic, Color>? ownColors;

    /// <summary>Raised when a touch that moved a little ends on the icon: it counts as a tap.</summary>
    public UIEvent ClickEvent { get; } = new();

    /// <summary>The map the icon's drags go to.</summary>
    public ChapterViewer? ChapterViewer { get; set; }

    /// <summary>The side-story pager the icon's drags go to instead, for a stage of a side story.</summary>
    public SubStageViewer? SubStageViewer { get; set; }

    public bool IsDrag { get; private set; }

    public bool IsScroll { get; private set; }

    public bool IsClick { get; private set; }

    public bool IsOpen { get; protected set; }

    public Animator? AnimData => animData;

    public GameObject? AnimObj => animObj;

    public Button? GetMyButton() => myButton;

    public bool PageScrollFlag() => IsScroll;

    public void ResetScrollFlag() => IsScroll = false;

    public abstract void SetColor(Color color);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (SubStageViewer is { } pager)
        {
            pager.TapProcess();
        }
        else
        {
            ChapterViewer?.TapProcess(eventData);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Math.Abs((eventData.PressPosition.X - eventData.Position.X) / 3f) <= TapMovement)
        {
            IsClick = true;
            return;
        }
        IsClick = false;
        IsDrag = true;
        if (SubStageViewer is { } pager)
        {
            pager.DragProcess(eventData);
        }
        else
        {
            ChapterViewer?.DragProcess(eventData);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsDrag)
        {
            if (SubStageViewer is { } pager)
            {
                pager.PointerUpProcess(eventData);
            }
            else
            {
                ChapterViewer?.PointerUpProcess(eventData);
            }
            IsScroll = true;
        }
        else if (IsClick)
        {
            IsScroll = false;
            IsClick = false;
            ClickEvent.Invoke();
        }
        else
        {
            IsScroll = false;
        }
        IsDrag = false;
    }

    /// <summary>The completed loop on an open stage, else the locked loop.</summary>
    public void StartAnimation()
    {
        animObj.SetActive(true);
        EventTalkUtil.PlayAnim(animData, IsOpen ? AnimNameCompletedLoop : AnimNameLockedLoop, true);
    }

    public void StopAnimation() => animObj.SetActive(false);

    public void SetAnimLastestLoop()
    {
        animObj.SetActive(true);
        EventTalkUtil.PlayAnim(animData, AnimNameLatestLoop, true);
    }

    /// <summary>Plays the unlock once, then the latest-stage loop.</summary>
    public IEnumerator SetAnimUnlock()
    {
        animObj.SetActive(true);
        EventTalkUtil.PlayAnim(animData, AnimNameUnlock, true);
        yield return null;
        while (!EventTalkUtil.IsAnimEnd(animData, AnimNameUnlock, 0))
        {
            yield return null;
        }
        SetAnimLastestLoop();
    }

    protected override void OnDestroy() => ClickEvent.RemoveAllListeners();

    /// <summary>Switches on the first <paramref name="count"/> of three stars; any other count switches none.</summary>
    protected static void ShowStars(int count, params Graphic?[] stars)
    {
        ArgumentNullException.ThrowIfNull(stars);
        if (count is < 1 or > 3)
        {
            return;
        }
        foreach (var star in stars.Take(count))
        {
            star?.GameObject.SetActive(true);
        }
    }

    /// <summary>Colours the graphics: each one's own colour, as its layout gives it, times <paramref name="color"/>.</summary>
    protected void Tint(Color color, params Graphic?[] graphics)
    {
        ArgumentNullException.ThrowIfNull(graphics);
        ownColors ??= [];
        foreach (var graphic in graphics.OfType<Graphic>())
        {
            if (!ownColors.TryGetValue(graphic, out var own))
            {
                own = graphic.Color;
                ownColors.Add(graphic, own);
            }
            graphic.Color = own * color;
        }
    }
}
