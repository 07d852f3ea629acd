using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>
/// A page of a sideways carousel: it stands in a slot, follows a drag from there and slides to a slot in a straight
/// line over half a second, then raises <see cref="EndScroll"/>. Passing the middle, it comes to the front.
/// </summary>
public abstract class CarouselPage : Component
{
    public const float SlideSeconds = 0.5f;

    /// <summary>The half-width of the band round the middle in which a page comes to the front.</summary>
    public const float AutoMoveOffset = 10f;

    /// <summary>Raised when a slide has ended.</summary>
    public UIEvent EndScroll { get; } = new();

    /// <summary>Where the page stood when it was last put in a slot: a drag moves it from here.</summary>
    public Vector2 StartPosition { get; private set; }

    /// <summary>The offset the viewer added when it put the page in its slot.</summary>
    public float StartPercent { get; private set; }

    public float X => GameObject.RectTransform?.AnchoredPosition.X ?? 0f;

    private RectTransform Rect => GameObject.RectTransform ?? throw new InvalidOperationException($"The carousel page {GameObject.Name} is not a rectangle.");

    /// <summary>Stands the page in a slot at once; <paramref name="intervalValue"/> shifts the drags that follow.</summary>
    public void SetPage(CarouselSlot slot, float intervalValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Place(slot.Position);
        StartPosition = Rect.AnchoredPosition;
        StartPercent = intervalValue;
    }

    /// <summary>Follows a drag: the page stands <paramref name="moveValue"/> left of where it was put.</summary>
    public void MovePage(float moveValue) => Place(StartPosition.X - moveValue + StartPercent);

    /// <summary>Slides the page from where it stands to a slot, stands it there and raises <see cref="EndScroll"/>.</summary>
    public IEnumerator SetPageAnimation(CarouselSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var from = X;
        OnSlideBegin();
        for (var elapsed = 0f; elapsed < SlideSeconds; elapsed += Time.DeltaTime)
        {
            Place(from + ((slot.Position - from) * 2f * elapsed));
            yield return null;
        }
        SetPage(slot);
        EndScroll.Invoke();
    }

    /// <summary>What the page lets go of when a slide begins.</summary>
    protected virtual void OnSlideBegin()
    {
    }

    protected override void OnDestroy() => EndScroll.RemoveAllListeners();

    private void Place(float x)
    {
        Rect.AnchoredPosition = new Vector2(x, Rect.AnchoredPosition.Y);
        if (MathF.Abs(x) < AutoMoveOffset)
        {
            Transform.SetAsLastSibling();
        }
    }
}
