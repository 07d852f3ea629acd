/*
 * Runs a coroutine that moves the advice icon's local Y between two bounds, one step per frame,
 * until the icon is destroyed or this component goes and stops it.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Content;

namespace MyPage.UI;

/// <summary>The advice icon bobbing 3 up and 3 down from where it stands, at 15 a second.</summary>
public sealed class AdviceIconAnimation : Component
{
    public const float Range = 3f;
    public const float Speed = 15f;

    [FileField] private Transform adviceIcon = null!;

    private Coroutine? moveIconCoroutine;

    public void Initialize()
    {
        // AdviceWindow.Initialize hides the icon first when there is no advice, so no bobbing
        // starts then.
        if (adviceIcon.GameObject.ActiveInHierarchy)
        {
            moveIconCoroutine = StartCoroutine(IconAnimation());
        }
    }

    public IEnumerator IconAnimation()
    {
        if (adviceIcon is not { } icon)
        {
            yield break;
        }
        var start = icon.LocalPosition;
        var speed = Speed;
        while (!icon.GameObject.IsDestroyed)
        {
            var y = icon.LocalPosition.Y + (speed * Time.DeltaTime);
            // An overshoot is clamped to the bound before turning: from a start of 100, 103.1
            // becomes 103 and the speed -15.
            if (y > start.Y + Range)
            {
                y = start.Y + Range;
                speed = -speed;
            }
            else if (y < start.Y - Range)
            {
                y = start.Y - Range;
                speed = -speed;
            }
            icon.LocalPosition = new Vector3(start.X, y, start.Z);
            yield return null;
        }
    }

    protected override void OnDestroy() => StopCoroutine(moveIconCoroutine);
}
