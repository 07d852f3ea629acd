using Engine;
using Engine.Tweening;
using Engine.UI;
using R3;

namespace Battle.UI;

/// <summary>
/// A filled image easing from the fill it shows to a new one over a third of a second on the scaled clock: the
/// first frame already shows a third of a step, and the end value is set when the time is up or when a new value
/// replaces the running one. The gauges and the cards' charge shadow move so.
/// </summary>
public sealed class FillTween : IDisposable
{
    /// <summary>How many times a second the ease runs through.</summary>
    public const float TimeRate = 3f;

    private readonly Image image;
    private IDisposable? running;
    private Action? finish;

    public FillTween(Image image) => this.image = image;

    /// <summary>Eases towards <paramref name="to"/>; <paramref name="onEnd"/> runs when the end value is set.</summary>
    public void MoveTo(float to, Action? onEnd = null)
    {
        End();
        var from = image.FillAmount;
        var t = 0f;
        finish = () =>
        {
            image.FillAmount = to;
            onEnd?.Invoke();
        };
        running = Observable.EveryUpdate().TakeWhile(_ => !image.IsDestroyed).Subscribe(_ =>
        {
            t += TimeRate * Time.DeltaTime;
            if (t > 1f)
            {
                End();
                return;
            }
            image.FillAmount = MathUtil.Lerp(from, to, t);
        });
    }

    /// <summary>Ends the running ease at its end value.</summary>
    public void End()
    {
        running?.Dispose();
        running = null;
        var end = finish;
        finish = null;
        end?.Invoke();
    }

    /// <summary>Stops easing where it stands.</summary>
    public void Dispose()
    {
        running?.Dispose();
        running = null;
        finish = null;
    }
}
