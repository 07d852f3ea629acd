using System.Collections;
using Common;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CharacterScene;

/// <summary>
/// The fighter screen's strip of every fighter, six at a time, paged one button at a time by a drag, a flick or the
/// two arrows; a drag that ends between slots snaps to the nearer (the lower on a tie). Owned fighters can be tapped,
/// the others show their lock picture. Dragging is allowed only with more than six fighters.
/// </summary>
public sealed class CharacterSelectOneScroll : Component
{
    public const int VisibleCount = 6;

    /// <summary>How long one paging moves the content.</summary>
    public const float PagingSeconds = 0.1f;

    /// <summary>A drag shorter than this and than one slot is a flick.</summary>
    public const float FlickSeconds = 0.5f;

    [FileField] private CharacterScroll characterScroll = null!;
    [FileField] private CharacterSelectViewer selectViewer = null!;
    [FileField] private Button rightButton = null!;
    [FileField] private Button leftButton = null!;
    [FileField] private GameObject rightAnimation = null!;
    [FileField] private GameObject leftAnimation = null!;

    private int? shownCount;

    /// <summary>A paging animation runs; paging requests are ignored meanwhile.</summary>
    public bool IsScroll { get; private set; }

    /// <summary>The index of the first visible button.</summary>
    public int ScrollCount { get; private set; }

    public float OneButtonWidth { get; private set; }

    public IReadOnlyList<CharacterButton> Buttons => selectViewer.Buttons ?? [];

    public CharacterScroll? Scroll => characterScroll;

    public Button? RightButton => rightButton;

    public Button? LeftButton => leftButton;

    private RectTransform? Content => characterScroll.Content;

    private int LastCount => Buttons.Count - VisibleCount;

    public void Initialize(IViewAssetLoader assets, UIEvent tapEvent)
    {
        selectViewer.Initialize(assets, tapEvent);
        characterScroll.Enabled = Buttons.Count > VisibleCount;
        ScrollCount = 0;
        IsScroll = false;
        shownCount = null;
        characterScroll.ScrollEndEvent.AddListener(OnScrollEnd);
        characterScroll.RightOverEvent.AddListener(() => ScrollCount = 0);
        characterScroll.LeftOverEvent.AddListener(() => ScrollCount = LastCount);
        rightButton.OnClick.AddListener(() => Page(+1));
        leftButton.OnClick.AddListener(() => Page(-1));
    }

    public void SetSelectFrame(int characterId) => selectViewer.SetSelectFrame(characterId);

    public void SelectCharacter(int characterId) => selectViewer.SelectCharacter(characterId);

    public void LevelUpCharacter(int characterId, int level) => selectViewer.LevelUpCharacter(characterId, level);

    public void UpdateCharacterLevel() => selectViewer.UpdateCharacterLevel();

    public void UpdateLayout()
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>Picks the slot nearest the content's place (the lower on a tie) and returns its x.</summary>
    public float GetNearPosition()
    {
        var x = Content?.AnchoredPosition.X ?? 0f;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= LastCount; i++)
        {
            var distance = MathF.Abs(x + (i * OneButtonWidth));
            if (distance < bestDistance)
            {
                (best, bestDistance) = (i, distance);
            }
        }
        ScrollCount = best;
        return -(best * OneButtonWidth);
    }

    /// <summary>Moves the content to <paramref name="endPositionX"/> over a tenth of a second, with input held.</summary>
    public IEnumerator ScrollCharacterButton(float endPositionX)
    {
        IsScroll = true;
        var inputLock = CommonModule.Exists ? CommonModule.UiLockNotCover() : null;
        try
        {
            var from = Content?.AnchoredPosition.X ?? 0f;
            for (var elapsed = 0f; elapsed < PagingSeconds; elapsed += Time.DeltaTime)
            {
                SetX(from + ((endPositionX - from) * (elapsed / PagingSeconds)));
                yield return null;
            }
            SetX(endPositionX);
        }
        finally
        {
            inputLock?.Dispose();
            IsScroll = false;
        }
    }

    /// <summary>Shows the fighter's button: the start for one of the first six, else it as the last visible one.</summary>
    public IEnumerator FocusCharacterButton(int characterId)
    {
        var previous = ScrollCount;
        ScrollCount = 0;
        var position = 1;
        foreach (var button in Buttons)
        {
            if (button.CharacterId == characterId)
            {
                break;
            }
            position++;
        }
        if (position <= VisibleCount)
        {
            SetX(0f);
            yield break;
        }
        ScrollCount = position - VisibleCount;
        if (ScrollCount == previous)
        {
            yield break;
        }
        yield return null;
        MeasureSlot();
        SetX(-(OneButtonWidth * ScrollCount));
    }

    protected override void Update()
    {
        if (ScrollCount == shownCount)
        {
            return;
        }
        shownCount = ScrollCount;
        var right = ScrollCount < LastCount;
        var left = ScrollCount >= 1;
        rightAnimation.SetActive(right);
        rightButton.GameObject.SetActive(right);
        leftAnimation.SetActive(left);
        leftButton.GameObject.SetActive(left);
    }

    private void Page(int by)
    {
        if (IsScroll)
        {
            return;
        }
        MeasureSlot();
        ScrollCount += by;
        StartCoroutine(ScrollCharacterButton((Content?.AnchoredPosition.X ?? 0f) - (by * OneButtonWidth)));
    }

    private void OnScrollEnd()
    {
        MeasureSlot();
        if (IsScroll)
        {
            return;
        }
        float target;
        if (characterScroll.TapTime < FlickSeconds && characterScroll.GetMoveValue() < OneButtonWidth)
        {
            var back = (Content?.AnchoredPosition.X ?? 0f) > characterScroll.StartPositionX;
            ScrollCount += back ? -1 : 1;
            target = characterScroll.StartPositionX + (back ? OneButtonWidth : -OneButtonWidth);
        }
        else
        {
            target = GetNearPosition();
        }
        characterScroll.StopMovement();
        StartCoroutine(ScrollCharacterButton(target));
    }

    private void MeasureSlot()
    {
        var width = Content?.Rect.Width ?? 0f;
        if (width <= 0f)
        {
            width = selectViewer.GetParentWidth();
        }
        OneButtonWidth = Buttons.Count > 0 ? width / Buttons.Count : 0f;
    }

    private void SetX(float x)
    {
        if (Content is { } content)
        {
            content.AnchoredPosition = content.AnchoredPosition with { X = x };
        }
    }
}
