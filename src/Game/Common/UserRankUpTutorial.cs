using System.Collections;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Navigation;
using Orvik.SceneManagement;

namespace Common;

/// <summary>
/// The short rank-up lecture a rank-1 player meets at the first rank-up: two help pages over the screen, whose
/// close records the rank-up step and lets the talk laid over the screen go on.
/// </summary>
public sealed class UserRankUpTutorial : Component
{
    public static readonly string[] Pages = ["TutorialRankUp_01.png", "TutorialRankUp_02.png"];

    [FileField] private TutorialDescriptionWindow descriptionWindow = null!;
    [FileField] private GameObject? rankUpMesh = null;

    [Service] private TutorialManager tutorial = null!;

    private EventTalkSceneContext? talkContext;

    public TutorialDescriptionWindow? DescriptionWindow => descriptionWindow;

    public void Initialize(EventTalkSceneContext talkContext)
    {
        this.talkContext = talkContext;
        descriptionWindow.RemoveButtonEvent();
        descriptionWindow.Initialize();
        descriptionWindow.Setup(Pages, OnClosed);
        GameObject.SetActive(true);
    }

    public void OpenDescriptionViewer()
    {
        rankUpMesh?.SetActive(false);
        StartCoroutine(descriptionWindow.Open(true));
    }

    private void OnClosed()
    {
        CommonModule.BackKey.SetEnable(false);
        StartCoroutine(Record());
    }

    // The talk shows again as it goes on, so its next line is read.
    private IEnumerator Record()
    {
        yield return tutorial.SetTutorialStatus(TutorialStatus.RankUp);
        talkContext?.SetDisplayOn();
        talkContext?.SetOutsideStopEnd();
    }
}
