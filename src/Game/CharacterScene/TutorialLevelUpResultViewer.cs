using System.Collections;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Navigation;
using Orvik.SceneManagement;

namespace CharacterScene;

/// <summary>
/// The lecture's level-up result, on its own copy of the result window: step 21 recorded in place of the tutorial
/// battle's check, the back key left to the lecture, and the close handed back to it.
/// </summary>
public sealed class TutorialLevelUpResultViewer : Component, ILectureCommit
{
    [FileField] private ResultLevelUpViewer result = null!;

    [Service] private TutorialManager tutorial = null!;

    private Action? nextTutorial;
    private LectureTalk? lecture;

    public ResultLevelUpViewer? Result => result;

    public void Initialize(Action nextTutorial, LectureTalk lecture, CharacterSceneContext screen)
    {
        this.nextTutorial = nextTutorial;
        this.lecture = lecture;
        result.Initialize(screen);
        result.Lecture = this;
    }

    public void OpenViewer(int characterId) => result.OpenViewer(characterId);

    public IEnumerator RecordStep() => tutorial.SetTutorialStatus(TutorialStatus.CharacterLevelUp);

    public void Closed()
    {
        lecture?.ShowAndResume();
        nextTutorial?.Invoke();
    }
}
