using Engine;
using Engine.Tweening;
using Engine.UI;
using R3;

namespace Battle.UI;

/// <summary>
/// A filled image easing from the fill it shows to a new one over a third of a second on the scaled clock: the
/// first frame already goes 3 × its frame time of the way, the end value is set when the time is up, and a new value
/// ends the running ease (its end action runs) and eases on from the fill shown. The gauges and the cards' charge shadow move so.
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
        // The running ease ends with its end values, but the new one starts from the fill shown, without a jump.
        var from = image.FillAmount;
        End();
        image.FillAmount = from;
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
