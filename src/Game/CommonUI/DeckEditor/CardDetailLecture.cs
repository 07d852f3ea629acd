using System.Collections;
using Common;
using Common.Tutorial;
using Engine;
using Engine.UI;

namespace CommonUI.DeckEditor;

/// <summary>
/// The steps the card build-up lectures (the skill screen's, the PVP deck's) teach over a card's detail, each answering
/// the talk's pauses by its own counter: the detail (slid right with its power, then its effects, then its special
/// brought forward; at the fourth pause slid back when no build-up detail follows), the build-up detail (the card, the
/// next level's points, the three help pages, then the slide back, the talk left waiting hidden for the level-up) and
/// the rank-up help (its pages at the first pause, handing back at the second). The owner's component runs the slides.
/// </summary>
public sealed class CardDetailLecture(
    Component owner, LectureTalk lecture, TutorialManager tutorial, TutorialDetailEmphasis? emphasis, RectTransform? detail, TutorialDescriptionWindow? help)
{
    public static readonly string[] BuildUpPages = ["TutorialSkill_01.png", "TutorialSkill_02.png", "TutorialSkill_03.png"];

    /// <summary>The detail's five pauses; <paramref name="ended"/> runs once the fifth has let the talk go on.</summary>
    public void CountDetail(Action ended)
    {
        ArgumentNullException.ThrowIfNull(ended);
        lecture.CountPauses(n =>
        {
            switch (n)
            {
                case 0:
                    emphasis?.SetActive();
                    Slide(true, true, () => emphasis?.ActivePowerGroup());
                    break;
                case 1:
                    emphasis?.ActiveEffectGroup();
                    lecture.Resume();
                    break;
                case 2:
                    emphasis?.ActiveSpecialGroup();
                    lecture.Resume();
                    break;
                case 3:
                    if (tutorial.PartsIDs?.SKILL_BUILDUP_DETAIL ?? true)
                    {
                        lecture.Resume();
                    }
                    else
                    {
                        Slide(false, true, () => emphasis?.SetDisable());
                    }
                    break;
                case 4:
                    lecture.Resume();
                    lecture.StopCounting();
                    ended();
                    break;
            }
        });
    }

    /// <summary>
    /// The build-up detail's four pauses; at the fourth the talk hides and waits, <paramref name="ended"/> runs, and
    /// <paramref name="slidBack"/> once the detail is back at rest.
    /// </summary>
    public void CountBuildUpDetail(Action slidBack, Action ended)
    {
        ArgumentNullException.ThrowIfNull(slidBack);
        ArgumentNullException.ThrowIfNull(ended);
        lecture.CountPauses(n =>
        {
            switch (n)
            {
                case 0:
                    emphasis?.ActiveTutorialDetailIcon();
                    lecture.Resume();
                    break;
                case 1:
                    emphasis?.ActiveBuildupPointText();
                    lecture.Resume();
                    break;
                case 2:
                    emphasis?.SetActive();
                    lecture.Hide();
                    owner.StartCoroutine(OpenHelp());
                    break;
                case 3:
                    Slide(false, false, () =>
                    {
                        emphasis?.SetDisable();
                        slidBack();
                    });
                    lecture.Hide();
                    lecture.StopCounting();
                    ended();
                    break;
            }
        });
    }

    /// <summary>
    /// The rank-up talk's two pauses: the first opens the rank-up help, which records its step and lets the talk go on;
    /// the second hides the help and lets the talk go on into <paramref name="then"/>.
    /// </summary>
    public void CountRankUpHelp(UserRankUpTutorial? rankUpTutorial, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        lecture.CountPauses(n =>
        {
            if (n == 0)
            {
                lecture.Hide();
                if (lecture.Talk is { } talk)
                {
                    rankUpTutorial?.Initialize(talk);
                }
                rankUpTutorial?.OpenDescriptionViewer();
                return;
            }
            rankUpTutorial?.GameObject.SetActive(false);
            lecture.StopCounting();
            lecture.ShowAndResume();
            then();
        });
    }

    private IEnumerator OpenHelp()
    {
        if (help is null)
        {
            EndHelp();
            yield break;
        }
        help.Setup(BuildUpPages, EndHelp);
        yield return help.Open(true);
    }

    private void EndHelp()
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.SetEnable(false);
        }
        lecture.ShowAndResume();
    }

    private void Slide(bool isRight, bool isNextTalk, Action action) => owner.StartCoroutine(Sliding(isRight, isNextTalk, action));

    // The talk hides while the detail slides; the action runs at rest, and the talk goes on when asked.
    private IEnumerator Sliding(bool isRight, bool isNextTalk, Action action)
    {
        lecture.Hide();
        if (detail is not null && emphasis is not null)
        {
            yield return emphasis.SlideDetail(detail, isRight);
        }
        action();
        if (isNextTalk)
        {
            lecture.ShowAndResume();
        }
    }
}
