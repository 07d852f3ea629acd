using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace LoginBonus;

/// <summary>The slides of the login bonus's windows: straight lines over a number of seconds, a sheet's three-leg entry.</summary>
public static class SheetSlide
{
    /// <summary>Where a sheet window comes to rest, on its way in overshooting to 205 and settling back.</summary>
    public const float RestX = 200f;

    public const float ParkedWidth = 460f;

    public const float OutSeconds = 0.4f;

    /// <summary>Moves the rect from where it is to <paramref name="endPositon"/> in <paramref name="speed"/> seconds, landing exactly.</summary>
    public static IEnumerator Move(RectTransform rect, Vector2 endPositon, float speed)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var start = rect.AnchoredPosition;
        var t = 0f;
        while (t < speed)
        {
            rect.AnchoredPosition = start + ((endPositon - start) * t / speed);
            t += Time.DeltaTime;
            yield return null;
        }
        rect.AnchoredPosition = endPositon;
    }

    /// <summary>A sheet window's entry at height <paramref name="y"/>: to 190 in 0.4 s, 205 in 0.2 s, 200 in 0.2 s, each leg waited for.</summary>
    public static IEnumerator MoveWindow(EXCoroutineManager group, RectTransform rect, float y)
    {
        ArgumentNullException.ThrowIfNull(group);
        yield return group.SetCoroutine(Move(rect, new Vector2(190f, y), 0.4f), true);
        yield return group.SetCoroutine(Move(rect, new Vector2(205f, y), 0.2f), true);
        yield return group.SetCoroutine(Move(rect, new Vector2(RestX, y), 0.2f), true);
    }
}
