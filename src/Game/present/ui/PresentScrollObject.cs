using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Present.UI;

/// <summary>One page object of the page carousel: placed at a slot, moved by drags, settled back to a slot.</summary>
public class PresentScrollObject : Component
{
    public const int Width = 1280;
    public const int AutoMoveOffset = 10;

    private const float SettleSeconds = 0.5f;

    /// <summary>Raised when a settle has ended.</summary>
    public UIEvent EndScroll { get; } = new();

    public RectTransform? MyRectTransform { get; private set; }

    public Vector2 StartPosition { get; private set; }

    public float StartPercent { get; private set; }

    public float X => MyRectTransform?.AnchoredPosition.X ?? 0f;

    public void Initialize() => MyRectTransform = GameObject.RectTransform;

    /// <summary>Places the page at the slot; the slot's x becomes the start of its next movement.</summary>
    public void SetPage(PresentScrollData data, float intervalValue)
    {
        if (MyRectTransform is not { } rect)
        {
            return;
        }
        rect.AnchoredPosition = new Vector2(data.Position, rect.AnchoredPosition.Y);
        StartPosition = rect.AnchoredPosition;
        StartPercent = intervalValue;
    }

    /// <summary>Moves the page by a drag of <paramref name="moveValue"/> from its start.</summary>
    public void MovePage(float moveValue)
    {
        if (MyRectTransform is { } rect)
        {
            rect.AnchoredPosition = new Vector2(StartPosition.X - moveValue + StartPercent, rect.AnchoredPosition.Y);
        }
    }

    /// <summary>Eases the page toward the slot for half a second, then places it there exactly.</summary>
    public IEnumerator SetPageAnimation(PresentScrollData data)
    {
        var elapsed = 0f;
        while (elapsed < SettleSeconds && MyRectTransform is { } rect)
        {
            elapsed += Time.DeltaTime;
            var x = MathUtil.Lerp(rect.AnchoredPosition.X, data.Position, Math.Min(1f, 2f * elapsed));
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            yield return null;
        }
        SetPage(data, 0f);
        EndScroll.Invoke();
    }

    protected override void OnDestroy() => EndScroll.RemoveAllListeners();
}
