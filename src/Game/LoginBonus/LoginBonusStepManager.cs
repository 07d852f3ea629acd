/*
 * Plays the login bonus steps one after another from a single coroutine. Initialize prepares the
 * daily and event steps and starts ExecStep, which waits a second and hands each step's object and
 * routine to Run. Run shows the object, waits for the routine and hides it again; after the last
 * one FinishStepEvent tells listeners that the sequence is over.
 */
using System.Collections;
using Engine;
using Engine.Content;

namespace LoginBonus;

/// <summary>Runs the screen's steps in order, one step object shown at a time, and says when the last is over.</summary>
public sealed class LoginBonusStepManager : Component
{
    private const float StartWait = 1f;

    [FileField] private LoginBonusFirstStep firstStep = null!;
    [FileField] private LoginBonusSecondStep secondStep = null!;
    [FileField] private LoginBonusEventStep eventStep = null!;

    /// <summary>Raised once, when the last step is over.</summary>
    public event Action? FinishStepEvent;

    public LoginBonusScene? Scene { get; private set; }

    public LoginBonusFirstStep? FirstStep => firstStep;

    public LoginBonusSecondStep? SecondStep => secondStep;

    public LoginBonusEventStep? EventStep => eventStep;

    public void Initialize(LoginBonusScene scene)
    {
        Scene = scene;
        secondStep.Initialize(scene);
        eventStep.Initialize(scene);
        // Each call starts a new sequence, so call Initialize once per manager.
        StartCoroutine(ExecStep());
    }

    public IEnumerator ExecStep()
    {
        yield return new WaitForSeconds(StartWait);
        yield return Run(firstStep.GameObject, firstStep.StartFunc());
        yield return Run(secondStep.GameObject, secondStep.StartFunc());
        // Without event data the event step is passed over and the finish event follows the daily
        // step directly.
        if (Scene?.Context?.LoginBonusData?.EventInfo is not null)
        {
            yield return Run(eventStep.GameObject, eventStep.StartFunc());
        }
        FinishStepEvent?.Invoke();
    }

    protected override void OnDestroy() => FinishStepEvent = null;

    private IEnumerator Run(GameObject stepObject, IEnumerator step)
    {
        stepObject.SetActive(true);
        yield return StartCoroutine(step);
        stepObject.SetActive(false);
    }
}
