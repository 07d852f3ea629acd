using System.Collections;
using System.Globalization;
using Common.Tutorial;
using Data;
using Engine;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using WebAPI;

namespace EventTalk;

public sealed partial class EventTalkScene
{
    /// <summary>
    /// The end road: the sounds fade out, the talk reports its end (a finished scenario or tutorial step) and goes back
    /// to the screen its context names, or leaves the screen it lies over. A refused report goes to the error road
    /// instead, so the player never passes on as if the server had taken it.
    /// </summary>
    public IEnumerator ChangeScene()
    {
        if (Context is not { } context)
        {
            yield break;
        }
        yield return EndSceneFunc();
        var reported = true;
        switch (context.ExStatus)
        {
            case EventTalkSceneContext.ExStatusType.Event:
                yield return FinishScenario(context, ok => reported = ok);
                break;
            case EventTalkSceneContext.ExStatusType.TutorialEpilogue:
                yield return TutorialStep(TutorialStatus.Epilogue, ok => reported = ok);
                break;
            case EventTalkSceneContext.ExStatusType.TutorialPrologue:
                yield return TutorialStep(TutorialStatus.Prologue, ok => reported = ok);
                break;
            default:
                if (context.StageType is Common.StageType.Prologue or Common.StageType.Epilogue)
                {
                    yield return FinishScenario(context, ok => reported = ok);
                }
                break;
        }
        if (reported)
        {
            // A talk with nothing to fade ends inside its Initialize, while the switcher still opens this scene; the
            // way back starts once that load has finished.
            yield return null;
            SetNextSceneChange(context);
        }
    }

    /// <summary>Stops the talk and fades its music out, then marks the talk ended.</summary>
    public IEnumerator EndSceneFunc()
    {
        SetEndSceneFunc(true);
        while (SoundManager.Current is { IsDestroyed: false } sound && sound.BGMPlayer.IsNowFade())
        {
            yield return null;
        }
        yield return sounds.SoundEventEndWait();
        Context?.SetEnd();
    }

    /// <summary>
    /// Stops every animation and the run loop and every sound effect (their timers dropped with them); the music fades
    /// out, or stops at once when <paramref name="fade"/> is false. Music the talk played fades through its own fade
    /// list, other music through the player's.
    /// </summary>
    public void SetEndSceneFunc(bool fade)
    {
        StopAnim(true);
        Waiting = true;
        if (SoundManager.Current is not { IsDestroyed: false } sound)
        {
            return;
        }
        if (!fade)
        {
            sound.BGMPlayer.Stop();
        }
        else if (!sounds.FadeOutBGM())
        {
            sound.BGMPlayer.StopFadeOut();
        }
        sounds.StopSE();
    }

    /// <summary>The way back: a laid-over talk leaves its opener's screen; a standalone one goes through the loading screen to the screen it names.</summary>
    public static void SetNextSceneChange(EventTalkSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.IsAddScene)
        {
            SceneController.UnloadScene(EventTalkSceneContext.SceneName);
            return;
        }
        Log.Info("[EventTalkScene] ChangeScene... " + context.EventTalkId.ToString(CultureInfo.InvariantCulture));
        switch (context.ReturnScene)
        {
            case EventTalkSceneContext.ReturnSceneType.Tutorial:
                SceneRoutes.ThroughLoading(TutorialSceneContext.SceneName, new TutorialSceneContext());
                break;
            case EventTalkSceneContext.ReturnSceneType.Event:
                SceneRoutes.ThroughLoading(EventSceneContext.SceneName, new EventSceneContext(-1, context.StageChapterId));
                break;
            default:
                SceneRoutes.ThroughLoading(StorySceneContext.SceneName,
                    new StorySceneContext(EventTalkSceneContext.SceneName, context.StageChapterId, context.EventTalkId));
                break;
        }
    }

    private static IEnumerator FinishScenario(EventTalkSceneContext context, Action<bool> done)
    {
        if (PlayerData.Manager.Get() is not { } player)
        {
            SceneController.OnError.Invoke(new InvalidOperationException("[EventTalkScene] no player is signed in to report the talk for."));
            done(false);
            yield break;
        }
        var call = new WebAPI.FinishScenario { Request = { player_id = player.PlayerID, stage_id = context.EventTalkId } };
        yield return call.Call();
        if (call.Error is null && call.Response is { error_code: 0 })
        {
            done(true);
            yield break;
        }
        SceneController.OnError.Invoke(call.Error ?? new WebAPIException(WebAPIExceptionType.ErrorAction, call.Response?.error_code ?? 0));
        done(false);
    }

    /// <summary>The tutorial manager raises the error itself; the step is taken when the player's string has it afterwards.</summary>
    private IEnumerator TutorialStep(TutorialStatus step, Action<bool> done)
    {
        yield return tutorial.SetTutorialStatus(step);
        done(PlayerData.Manager.Get()?.IsCompleted(step) ?? false);
    }
}
