using System.Collections;
using Battle.Controllers;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Navigation;
using Orvik.SceneManagement;
using TutorialBattle.Phases;

namespace TutorialBattle.Controller;

/// <summary>
/// Steps the battle's talk script from outside: each start of a phase's talk task plays the next segment over the
/// battle (behind a dark cover, both gauges' charge paused) and holds the phase until the talk stops again or has
/// ended; lectures pass over a failure talk they do not need, or make the talk go back over what they played. Once
/// the talk has ended (the player may skip it to its end) it can teach no lecture again, and says so when asked.
/// </summary>
public sealed class TutorialEventTalkManager : BattleComponent
{
    [FileField] private GameObject blackCover = null!;

    [Service] private TutorialManager tutorial = null!;

    private BattleManager? manager;

    /// <summary>The talk laid over the battle; taken from the battle scene when it has one.</summary>
    public EventTalkSceneContext? EventTalk { get; set; }

    public GameObject? BlackCover => blackCover;

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The talk manager is not initialised.");

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        if (manager.Scene is ITalkOverBattle { EventTalkContext: { } talk })
        {
            EventTalk = talk;
        }
        blackCover.SetActive(false);
        manager.Phase.AddObserver<ITalkDemoPhase>(Observe);
        manager.Phase.AddObserver<ISkipDemoPhase>(phase => phase.OnSkipDemo.AddListener(Skip));
    }

    /// <summary>Plays the next segment over the dark cover; the token goes once the talk stops again.</summary>
    public IEnumerator Run(IDisposable token) => Play(token, withCover: true);

    /// <summary>The same, leaving the battle uncovered.</summary>
    public IEnumerator RunNonBlackCover(IDisposable token) => Play(token, withCover: false);

    /// <summary>Passes over the segment ahead without showing it; the talk stops after it.</summary>
    public void Skip()
    {
        if (EventTalk is not { } talk || IsOver(talk))
        {
            return;
        }
        talk.SetDisplayOn();
        talk.SetOutsideSkip();
        talk.SetDisplayOff();
    }

    /// <summary>Goes back over that many segment ends (0 counts as one) and stops there, hidden.</summary>
    public void Rewind(int skipCount)
    {
        if (EventTalk is not { } talk || IsOver(talk))
        {
            return;
        }
        talk.SetDisplayOn();
        if (skipCount != 0)
        {
            talk.SetOutsideRewindSkip(skipCount);
        }
        else
        {
            talk.SetOutsideRewindSkip();
        }
        talk.SetDisplayOff();
    }

    private void Observe(ITalkDemoPhase phase)
    {
        var played = 0;
        var withCover = phase is not TutorialEndPhase || !IsUncoveredEnd();
        phase.TalkDemoTask.AddAction(token =>
        {
            played++;
            StartCoroutine(Play(token, withCover));
        });
        if (phase is IRewindDemoPhase lecture)
        {
            lecture.OnRewindDemo.AddListener(() => Rewind(played));
            lecture.CanTeachAgain = () => EventTalk is { } talk && !IsOver(talk);
        }
    }

    /// <summary>The second battle's end talk leaves the battle uncovered unless its switch says otherwise.</summary>
    private bool IsUncoveredEnd() =>
        Manager.Env.Stage.ShareData.BattleType == BattleType.Tutorial02 && tutorial.PartsIDs?.BATTLE_2_FREE_END_TALK != true;

    private IEnumerator Play(IDisposable token, bool withCover)
    {
        if (EventTalk is not { } talk || IsOver(talk))
        {
            // A talk that is gone or has ended holds no phase.
            token.Dispose();
            yield break;
        }
        TutorialStatusController.SetAutoCharge(Manager, enabled: false);
        if (withCover)
        {
            blackCover.SetActive(true);
        }
        // A skip or rewind asked for in this frame is carried out on the talk's next one: the segment is played
        // from the stop it leads to, never from the stop it leaves.
        while (!talk.GetOutsideStop() && !IsOver(talk))
        {
            yield return null;
        }
        talk.SetDisplayOn();
        talk.SetOutsideStopEnd();
        while (!talk.GetOutsideStop() && !IsOver(talk))
        {
            yield return null;
        }
        talk.SetDisplayOff();
        if (withCover)
        {
            blackCover.SetActive(false);
        }
        token.Dispose();
        TutorialStatusController.SetAutoCharge(Manager, enabled: true);
    }

    private static bool IsOver(EventTalkSceneContext talk) => talk.IsEnd || talk.IsLoadError;
}
