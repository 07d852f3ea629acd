using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Content;

namespace TapAdjust.Controller;

/// <summary>
/// Manual mode's start: on a first visit with the lecture on, only the explanation shows (it leads to the auto run,
/// whose end marks the step done); with the lecture off the step is reported done and the panel shows at once.
/// </summary>
public sealed class ManualAdjustModeController : Component
{
    [FileField] private GameObject window = null!;
    [FileField] private GameObject firstWindow = null!;
    [FileField] private GameObject tryButton = null!;
    [FileField] private GameObject saveButton = null!;

    private TutorialManager? tutorial;

    /// <summary>Takes the screen's tutorial progress and decides what manual mode shows, when it is shown already.</summary>
    public void Initialize(TutorialManager tutorialManager)
    {
        tutorial = tutorialManager ?? throw new ArgumentNullException(nameof(tutorialManager));
        if (GameObject.ActiveInHierarchy)
        {
            Decide(tutorial);
        }
    }

    // Shown as the scene is built, before its screen has set it up: the set-up decides then.
    protected override void OnEnable()
    {
        if (tutorial is not null)
        {
            Decide(tutorial);
        }
    }

    private void Decide(TutorialManager progress)
    {
        if (PlayerData.Manager.Get() is { } player && !player.IsCompleted(TutorialStatus.TapAdjust))
        {
            if (progress.PartsIDs?.TAP_ADJUST == true)
            {
                ShowPanel(false);
                return;
            }
            // Not awaited: the screen goes on, and a failed report goes to the common error handler.
            CommonModule.I.StartCoroutine(progress.SetTutorialStatus(TutorialStatus.TapAdjust));
        }
        ShowPanel(true);
    }

    private void ShowPanel(bool shown)
    {
        firstWindow.SetActive(!shown);
        window.SetActive(shown);
        tryButton.SetActive(shown);
        saveButton.SetActive(shown);
    }
}
