using System.Collections;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace CharacterScene;

/// <summary>
/// The lecture's build-up result, on its own copy of the result window: it serves the one-point build-up and the
/// lecture build-up window alike, records step 19 in both (the server sets 20 itself when 19 comes again), lets the
/// lecture build-up window take the one-point view's place, and hands the close back to the lecture.
/// </summary>
public sealed class TutorialResultViewer : Component, IBuildupLecture
{
    [FileField] private ResultBuildupViewer result = null!;
    [FileField] private TutorialItemCheck itemCheck = null!;
    [FileField] private ItemCheck limitItemCheck = null!;
    [FileField] private TutorialBuildupViewer tutorialBuildupViewer = null!;
    [FileField] private LimitBuildupViewer limitBuildupViewer = null!;
    [FileField] private TutorialLevelUpViewer levelupViewer = null!;

    [Service] private TutorialManager tutorial = null!;

    private Action? nextTutorial;
    private LectureTalk? lecture;
    private bool isLimit;

    public ResultBuildupViewer? Result => result;

    public void Initialize(Action nextTutorial, LectureTalk lecture, IAssetLoader assets)
    {
        this.nextTutorial = nextTutorial;
        this.lecture = lecture;
        result.UseLoader(assets);
        result.Initialize(new AssetLoaderViews(assets));
        result.Lecture = this;
    }

    /// <summary>Commits the steps; <paramref name="isLimit"/> when they come from the lecture build-up window.</summary>
    public void OpenViewer(bool isLimit, int characterId, int attack, int speed, int defense, int hitPoint, int mind)
    {
        this.isLimit = isLimit;
        result.OpenViewer(characterId, attack, speed, defense, hitPoint, mind, closeAction: null);
    }

    public IEnumerator RecordStep() => tutorial.SetTutorialStatus(TutorialStatus.CharacterBuildup);

    public void Apply(int characterId)
    {
        if (isLimit)
        {
            limitItemCheck.UseBuildupItem(characterId);
        }
        else
        {
            tutorialBuildupViewer.GameObject.SetActive(false);
            limitBuildupViewer.GameObject.SetActive(true);
            itemCheck.UseBuildupItem(characterId);
        }
        limitBuildupViewer.ChangeCharacter(characterId);
        levelupViewer.ChangeCharacterItem(characterId);
    }

    public void Closed()
    {
        lecture?.ShowAndResume();
        nextTutorial?.Invoke();
    }
}
