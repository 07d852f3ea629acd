using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Orvik.Utility;

/// <summary>One page of a side-scrolling pager: its transform, its easing, and where its last movement began.</summary>
public sealed class ScrollData
{
    public const float AnimationSeconds = 0.4f;

    public Curve AnimationCurve;

    public RectTransform Transform;

    /// <summary>The anchored position when the last movement began or settled; drags and animations add an offset to it.</summary>
    public Vector2 StartPositon;

    public ScrollData(RectTransform transform, Curve curve)
    {
        Transform = transform;
        AnimationCurve = curve;
        StartPositon = transform.AnchoredPosition;
    }

    /// <summary>Moves the page from <see cref="StartPositon"/> to x = <paramref name="endValue"/> over 0.4 s.</summary>
    public IEnumerator AutoScroll(float endValue)
    {
        var end = new Vector2(endValue, StartPositon.Y);
        var time = 0f;
        while (time < AnimationSeconds)
        {
            Transform.AnchoredPosition = Vector2.Lerp(StartPositon, end, Progress(AnimationCurve, time));
            time += Time.DeltaTime;
            yield return null;
        }
        Transform.AnchoredPosition = end;
    }

    /// <summary>How far an animation eased by <paramref name="curve"/> is, <paramref name="time"/> seconds after it began.</summary>
    internal static float Progress(Curve curve, float time) => curve.Evaluate(Math.Clamp(time / AnimationSeconds, 0f, 1f));
}
