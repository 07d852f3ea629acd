using Engine;
using Engine.Animation;

namespace TapAdjust.Marker;

/// <summary>
/// The latest grade effect of a marker manager: a copy of the template playing one state, gone once the state has
/// played to its end, or when the manager clears it.
/// </summary>
internal sealed class EvaluationEffect
{
    public Animator? Current { get; private set; }

    /// <summary>Plays <paramref name="state"/> on a new copy of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public void Show(Animator? template, Transform parent, string state)
    {
        if (template is null)
        {
            return;
        }
        var effect = Current = GameObject.Instantiate(template, parent);
        // Played before it shows: a first enabling would otherwise play the first state, whose word stays lit.
        effect.Play(state, 0, 0f);
        effect.GameObject.SetActive(true);
        effect.OnComplete(() =>
        {
            if (Current == effect)
            {
                Current = null;
            }
            GameObject.Destroy(effect.GameObject);
        });
    }

    public void Clear()
    {
        if (Current is not null)
        {
            GameObject.Destroy(Current.GameObject);
            Current = null;
        }
    }
}
