/*
 * Runs an endless coroutine from Start that tweens the rect out and back, waiting for each tween
 * to finish before it begins the next.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace App.Gallery;

/// <summary>Moves its rect back and forth by <see cref="Distance"/> with an eased tween, for ever.</summary>
public sealed class TweenShuttle : Component
{
    public float Distance { get; set; } = 100f;

    public float Seconds { get; set; } = 1f;

    protected override void Start() => StartCoroutine(Shuttle());

    private IEnumerator Shuttle()
    {
        var rect = (RectTransform)Transform;
        // Read once, so both ends are fixed points and no error builds up over the rounds. The
        // position must be set before Start runs.
        var home = rect.AnchoredPosition;
        while (true)
        {
            // Distance and Seconds are read anew for each outward move, so a change takes effect
            // from the next one.
            yield return Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, home + new Vector2(Distance, 0f), Seconds, Easing.InOutQuad);
            yield return Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, home, Seconds, Easing.InOutQuad);
        }
    }
}
