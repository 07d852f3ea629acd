using Common.Talk;
using Engine;
using Engine.Animation;
using Engine.Content;

namespace Story.UI;

/// <summary>One lightning flash behind the map: a copy of the flash template that goes once its animation has played.</summary>
public sealed class OneThunderEffect : Component
{
    [FileField] private Animator effectAnimator = null!;

    /// <summary>Places a copy of <paramref name="effectData"/> under <paramref name="parent"/> and shows it.</summary>
    public static OneThunderEffect Initialize(OneThunderEffect effectData, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(effectData);
        var flash = GameObject.Instantiate(effectData, parent, false);
        flash.GameObject.SetActive(true);
        return flash;
    }

    protected override void Update()
    {
        if (EventTalkUtil.IsAnimEnd(effectAnimator, string.Empty, 0))
        {
            GameObject.Destroy(GameObject);
        }
    }
}
