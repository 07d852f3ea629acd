/*
 * Plays the opening title as one coroutine: a short wait, the jingle, polling until the "on"
 * animation ends, then a hold with the skip button shown. The waits run through CoroutineManager,
 * so that a skip can destroy them, and SkipFlag makes a Wait begun afterwards end at once.
 */
using System.Collections;
using Common;
using Common.Talk;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace LoginBonus;

/// <summary>The opening title: its "on" animation with the bonus jingle, then a hold the skip button cuts short.</summary>
public sealed class LoginBonusFirstStep : Component
{
    public const string ConstStartAnimName = "on";
    public const float ConstWaitCount = 3f;

    private const float JingleWait = 0.7f;
    private const float PollWait = 0.1f;

    [FileField] private Animator animData = null!;
    [FileField] private Button skipButton = null!;

    public bool SkipFlag { get; private set; }

    public EXCoroutineManager? CoroutineManager { get; private set; }

    public IEnumerator StartFunc()
    {
        // Added on each run of StartFunc, so the step is meant to be started once.
        skipButton.OnClick.AddListener(OnClickSkipButton);
        CoroutineManager = EXCoroutineManager.SetInit(GameObject);
        yield return CoroutineManager.SetCoroutine(Wait(JingleWait), true);
        UISound.PlayOne(SoundIDWork.JingleBonus);
        // The animation is checked every 0.1 seconds, so the skip button may appear slightly after
        // its end.
        while (!EventTalkUtil.IsAnimEnd(animData, ConstStartAnimName, 0))
        {
            yield return CoroutineManager.SetCoroutine(Wait(PollWait), true);
        }
        skipButton.GameObject.SetActive(true);
        yield return CoroutineManager.SetCoroutine(Wait(ConstWaitCount), true);
    }

    /// <summary>Waits the seconds, or not at all once the step was skipped.</summary>
    public IEnumerator Wait(float argWaitTime)
    {
        if (SkipFlag)
        {
            yield break;
        }
        yield return new WaitForSeconds(argWaitTime);
    }

    public void OnClickSkipButton()
    {
        // A second press changes nothing, as the flag is never cleared here.
        if (SkipFlag)
        {
            return;
        }
        CoroutineManager?.AllDestroy();
        skipButton.GameObject.SetActive(false);
        SkipFlag = true;
    }
}
