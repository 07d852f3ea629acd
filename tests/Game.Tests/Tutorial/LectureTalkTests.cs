/*
 * Steps a lecture by hand over a talk context and records what it reports. SetOutsideStop and
 * SetOutsideStopEnd play the talk's part, pausing and releasing, and nothing reaches the callbacks
 * until lecture.Step looks at the talk. The tests pin down two mechanisms: the counter that
 * answers each pause once, and the watches that report a changed value.
 */
using Common.Tutorial;
using Navigation;

namespace Game.Tests.Tutorial;

/// <summary>The lecture's pause counter and watches over a talk whose pauses the test sets as the talk scene would.</summary>
public sealed class LectureTalkTests
{
    private readonly EventTalkSceneContext talk = new() { AddSceneFlag = true, LoadEndFlag = true };
    private readonly LectureTalk lecture = new();
    private readonly List<int> answered = [];

    public LectureTalkTests() => lecture.Talk = talk;

    [Fact]
    public void Each_pause_is_answered_once_with_the_counter_a_standing_pause_included_and_an_unanswered_pause_stays()
    {
        // The pause stands before counting begins, and it still gets the first number, 1.
        talk.SetOutsideStop(true, false);
        lecture.CountPauses(n => answered.Add(n), from: 1);

        lecture.Step();
        lecture.Step();
        Assert.Equal([1], answered);

        talk.SetOutsideStopEnd();
        lecture.Step();
        talk.SetOutsideStop(true, false);
        lecture.Step();
        lecture.Step();
        Assert.Equal([1, 2], answered);
        // Answering a pause does not release it: the talk stays paused until its stop is ended.
        Assert.True(lecture.IsPaused);

        // Released and met again before the lecture's next look, as when the talk reads on to its next stop in the
        // frame the release came in.
        talk.SetOutsideStopEnd();
        talk.SetOutsideStop(true, false);
        lecture.Step();
        lecture.Step();
        Assert.Equal([1, 2, 3], answered);
    }

    [Fact]
    public void A_counter_set_while_answering_answers_the_same_standing_pause_on_the_next_step()
    {
        talk.SetOutsideStop(true, false);
        // The answer swaps in a new counter from within its own callback. That counter starts at
        // the default 0 and has answered nothing yet, so the pause that still stands counts as new
        // to it on the next step, not within the same one.
        lecture.CountPauses(_ =>
        {
            answered.Add(-1);
            lecture.CountPauses(n => answered.Add(n));
        });

        lecture.Step();
        Assert.Equal([-1], answered);
        lecture.Step();
        Assert.Equal([-1, 0], answered);
        // Once counting is stopped, a fresh pause brings no further answer.
        lecture.StopCounting();
        talk.SetOutsideStopEnd();
        lecture.Step();
        talk.SetOutsideStop(true, false);
        lecture.Step();
        Assert.Equal([-1, 0], answered);
    }

    [Fact]
    public void A_watch_reports_its_first_sample_and_each_change_until_disposed_even_from_inside_itself()
    {
        var value = false;
        var seen = new List<bool>();
        // Declared ahead of the call so that the callback can capture the variable and dispose the
        // watch it belongs to.
        IDisposable? watch = null;
        watch = lecture.Watch(() => value, now =>
        {
            seen.Add(now);
            if (seen.Count == 3)
            {
                watch!.Dispose();
            }
        });

        // The samples are false, false, true, true, false, true. Repeats are silent, the third
        // report disposes the watch, and the last true goes unseen.
        lecture.Step();
        lecture.Step();
        value = true;
        lecture.Step();
        lecture.Step();
        value = false;
        lecture.Step();
        value = true;
        lecture.Step();

        Assert.Equal([false, true, false], seen);
    }

    [Fact]
    public void A_watch_until_done_reports_changes_up_to_the_one_it_answers_true_to_and_then_ends()
    {
        var value = false;
        var seen = new List<bool>();
        lecture.WatchUntil(() => value, now =>
        {
            seen.Add(now);
            return now;
        });

        // The first false is reported, the second is no change, and true is reported and answered
        // with true. That ends the watch, so the last two values are not seen.
        foreach (var next in new[] { false, false, true, false, true })
        {
            value = next;
            lecture.Step();
        }

        Assert.Equal([false, true], seen);
    }
}
