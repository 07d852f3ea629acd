/*
 * Initialize attaches this component to a button's object and passes it the animator; pointer
 * events then drive it. A press plays at once, while leaving starts a short coroutine that a new
 * press cancels.
 */
using System.Collections;
using Common;
using Engine;
using Engine.Animation;
using Engine.Drawing;
using Engine.UI;

namespace MyPage.UI;

/// <summary>A footer button's press: "Pressed" on the finger, back to "Normal" a moment after the finger leaves, none under an input lock.</summary>
public sealed class FooterButtonAnimation : Component, IPointerDownHandler, IPointerExitHandler
{
    public const string NonPushAnimName = "Normal";
    public const string PushAnimName = "Pressed";
    private const float ReturnDelay = 0.05f;

    /// <summary>
    /// Stays set after the coroutine has finished, so further exits do nothing until an accepted
    /// press clears it.
    /// </summary>
    private Coroutine? animationCoroutine;

    public Animator? AnimatorData { get; private set; }

    public static void Initialize(GameObject argButtonObject, Material? argMaterial)
    {
        if (argButtonObject.GetComponent<Graphic>() is not { } image)
        {
            Log.Warning("FooterButtonAnimation.Initialize() Imageが設定されていないObjectにボタンアニメは設定できません！" + argButtonObject.Name);
            return;
        }
        var animator = argButtonObject.GetComponent<Animator>();
        // A missing animator only warns: the component is still added, and presses then play
        // nothing.
        if (animator is null)
        {
            Log.Warning("FooterButtonAnimation.Initialize() ButtonInteraction01が設定されていません！" + argButtonObject.Name);
        }
        var added = argButtonObject.AddComponent<FooterButtonAnimation>();
        added.AnimatorData = animator;
        image.RaycastTarget = true;
        if (argMaterial is not null)
        {
            image.Material = argMaterial;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (CommonModule.IsAnyLocked)
        {
            return;
        }
        // Without this stop, a press 0.03 s after leaving would be overwritten by Normal 0.02 s
        // later.
        if (animationCoroutine is not null)
        {
            StopCoroutine(animationCoroutine);
            animationCoroutine = null;
        }
        if (AnimatorData is not null && !AnimatorData.GetCurrentAnimatorStateInfo(0).IsName(PushAnimName))
        {
            AnimatorData.Play(PushAnimName);
        }
    }

    /// <summary>
    /// The input lock is not checked here, so a button pressed before a lock still returns to
    /// Normal.
    /// </summary>
    public void OnPointerExit(PointerEventData eventData)
    {
        if (animationCoroutine is null)
        {
            animationCoroutine = StartCoroutine(ReturnToNormal());
        }
    }

    private IEnumerator ReturnToNormal()
    {
        yield return new WaitForSeconds(ReturnDelay);
        AnimatorData?.Play(NonPushAnimName);
    }
}
