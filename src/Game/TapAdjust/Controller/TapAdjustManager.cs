/*
 * Takes a run from the request to the moment its markers begin. StartAdjust notes the kind of run
 * in IsTry and starts the CountDown coroutine, which hooks StartRun to the end of the start
 * animation. StartRun reads IsTry back to pick the mode, stop button and marker manager, and that
 * AdjustMarkerManager spawns and grades the markers. It must have been initialised by then,
 * because its run works on the shared offset values.
 */
using System.Collections;
using Common;
using CommonUI;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using TapAdjust.Marker;

namespace TapAdjust.Controller;

/// <summary>
/// Starts the marker runs: every mode and the header hidden, a 3-2-1 count, the start animation with its jingle, then
/// the run's mode with its stop button on the back key. Every wait runs on the game clock, which a stop holds.
/// </summary>
public sealed class TapAdjustManager : Component
{
    public const string CountDownAnimationName = "CountDownLv01";
    public const string CountSound = SoundIDWork.SEBattleCountDown;
    public const string StartJingle = SoundIDWork.JingleStartGong;

    /// <summary>Seconds after the start animation shows when its jingle sounds.</summary>
    public const float JingleDelay = 0.45f;

    private static readonly string[] countDigits = ["3", "2", "1"];

    [FileField] private GameObject manualAdjustMode = null!;
    [FileField] private GameObject autoAdjustMode = null!;
    [FileField] private GameObject tryAdjustMode = null!;
    [FileField] private Header header = null!;
    [FileField] private AdjustMarkerManager autoManager = null!;
    [FileField] private AdjustMarkerManager tryManager = null!;
    [FileField] private Animator startAnimator = null!;
    [FileField] private Animator countDownAnimator = null!;
    [FileField] private Text countText = null!;
    [FileField] private Button autoAdjustReturnButton = null!;
    [FileField] private Button tryAdjustReturnButton = null!;

    /// <summary>
    /// The pending call of StartRun; CountDown replaces it for each run, and destroying the
    /// component drops it.
    /// </summary>
    private IDisposable? startWatch;

    public bool IsTry { get; private set; }

    /// <summary>The digit the count shows.</summary>
    public string Count => countText.Content;

    public void StartAutoAdjust() => StartAdjust(isTry: false);

    public void StartTryAdjust() => StartAdjust(isTry: true);

    protected override void OnDestroy() => startWatch?.Dispose();

    private void StartAdjust(bool isTry)
    {
        IsTry = isTry;
        manualAdjustMode.SetActive(false);
        autoAdjustMode.SetActive(false);
        tryAdjustMode.SetActive(false);
        header.GameObject.SetActive(false);
        StartCoroutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        startAnimator.GameObject.SetActive(false);
        countDownAnimator.GameObject.SetActive(true);
        foreach (var digit in countDigits)
        {
            countText.Content = digit;
            UISound.Play(CountSound);
            // The digits share one state, so each beat rewinds it to 0. Three beats of 1 s put the
            // start animation 3 s after the count begins.
            countDownAnimator.Play(CountDownAnimationName, 0, 0f);
            yield return new WaitForSeconds(1f);
        }
        countDownAnimator.GameObject.SetActive(false);
        startAnimator.GameObject.SetActive(true);
        startAnimator.Play(startAnimator.GetCurrentAnimatorStateInfo(0).Name, 0, 0f);
        // The previous watch goes first, so that replaying the animation cannot start a run twice.
        startWatch?.Dispose();
        startWatch = startAnimator.OnComplete(StartRun);
        // This wait times only the jingle, 3.45 s into the count; the run itself hangs on the
        // animation's end.
        yield return new WaitForSeconds(JingleDelay);
        UISound.Play(StartJingle);
    }

    private void StartRun()
    {
        var (mode, returnButton, markers) = IsTry ? (tryAdjustMode, tryAdjustReturnButton, tryManager) : (autoAdjustMode, autoAdjustReturnButton, autoManager);
        mode?.SetActive(true);
        if (returnButton is not null)
        {
            CommonModule.BackKey.Bind(returnButton);
        }
        markers?.Run(IsTry);
    }
}
