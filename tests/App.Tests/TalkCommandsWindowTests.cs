/*
 * Plays one talk twice, first in a window and then headless, and requires both runs to reach the
 * same commands at the same frames. Play drives each run, pressing buttons by frame count rather
 * than by clock, and returns the trace that is compared. The window run also hooks into each frame
 * to save four screenshots and time the frames. The talk's folders are held by the test instance,
 * so they outlast both runs.
 */
using App.Talk;
using AssetBuilder.Generators;
using Common.Talk;
using Engine;
using Engine.Automation;
using EventTalk;

namespace App.Tests;

/// <summary>The sample talk that uses every command, played to its end in the window over the asset builder's talk art.</summary>
public sealed class TalkCommandsWindowTests : IDisposable
{
    private readonly TalkShowcaseFolders folders = new(90000010, "", alone: true,
        (master, context) => [new TalkCharacterGenerator(context), new TalkStageGenerator(master, context)]);

    [WindowFact]
    public void The_talk_of_every_command_plays_to_its_end_with_its_cut_in_blur_centre_text_and_new_fighter_on_screen_and_headless_alike()
    {
        List<(int Frame, int Command)> shown;
        var (slowest, slowestAt) = (0.0, "");
        using (var host = TestWindow.Open(TalkShowcase.SceneName))
        {
            var driver = new GameDriver(host);
            // Each picture waits for its own condition and is taken on the first frame that meets
            // it. The centre text, for example, is caught at a tap wait whose command two places
            // earlier is CenterTextEx.
            var shots = new Dictionary<string, Func<EventTalkScene, bool>>(StringComparer.Ordinal)
            {
                ["talk-cut-in.png"] = CutInSettled,
                ["talk-blur.png"] = scene => scene.BGBlur is { Enabled: true, BlurSize: > 5f },
                ["talk-centre-text.png"] = scene => Current(scene) == TalkCommandType.WaitTap && Before(scene, 2) == TalkCommandType.CenterTextEx,
                ["talk-new-fighter.png"] = scene => scene.Context?.GetNewCharacterAnimator() is not null && Current(scene) == TalkCommandType.WaitTap,
            };
            var watch = System.Diagnostics.Stopwatch.StartNew();
            shown = Play(driver, scene =>
            {
                // Measures from the end of the last callback to the start of this one, so time
                // spent saving screenshots is not counted.
                if (watch.Elapsed.TotalMilliseconds > slowest)
                {
                    (slowest, slowestAt) = (watch.Elapsed.TotalMilliseconds, $"{Time.FrameCount} at {Current(scene)}");
                }
                // Loops over a copy because a saved picture is removed from the dictionary inside
                // the loop.
                foreach (var (name, ready) in shots.ToList())
                {
                    if (ready(scene))
                    {
                        driver.SaveScreenshot(Artifacts.Screenshot(name));
                        shots.Remove(name);
                    }
                }
                watch.Restart();
            });
            // A picture left over means its moment never came during the talk.
            Assert.Empty(shots);
        }
        // Only reported; no limit is asserted on the time.
        Console.Error.WriteLine($"[TalkCommandsWindowTests] slowest frame {slowest:0.0} ms (frame {slowestAt})");

        using var headless = AppLauncher.OpenHeadless(Console.Error, TalkShowcase.SceneName) ?? throw new InvalidOperationException("No settings.");
        // The lists are compared entry by entry, so a command reached one frame earlier or later
        // fails the test.
        Assert.Equal(shown, Play(new GameDriver(headless), _ => { }));
    }

    /// <summary>
    /// Plays the talk to its end, tapping every 20 frames of a tap wait (the first tap completes a line being written) and closing the system message; the frames,
    /// counted from the talk's first, at which each command was reached.
    /// </summary>
    private static List<(int Frame, int Command)> Play(GameDriver driver, Action<EventTalkScene> eachFrame)
    {
        driver.StepUntil(() => GameObject.Find("EventTalkScene") is not null, maxFrames: 600);
        var scene = driver.Find<EventTalkScene>("EventTalkScene");
        var context = scene.Context!;
        var trace = new List<(int Frame, int Command)>();
        var frame = 0;
        // The frame at which the current command was reached; tap timing and the timeout message
        // both count from it.
        var waitingSince = 0;
        try
        {
            Step();
        }
        catch (TimeoutException stuck)
        {
            // Rethrown to say which command the talk was stuck at, keeping the first exception as
            // the inner one.
            throw new TimeoutException($"The talk stood at command {scene.TalkCount} ({Current(scene)}), reached at frame {waitingSince}.", stuck);
        }
        return trace;

        // The condition does the work as well as the check: it counts the frame, records progress,
        // runs the callback and then gives input.
        void Step() => driver.StepUntil(() =>
        {
            frame++;
            // Command here is the position in the talk's list, not the command type. Positions
            // passed between two checks get no entry.
            if (trace.Count == 0 || trace[^1].Command != scene.TalkCount)
            {
                trace.Add((frame, scene.TalkCount));
                waitingSince = frame;
            }
            // Runs before any press or tap, so the callback sees the frame as it was before this
            // step's input.
            eachFrame(scene);
            if (scene.SystemMessage is { ActiveInHierarchy: true } message)
            {
                message.Transform.Find("OKButton")!.GameObject.GetComponent<Engine.UI.Button>()!.Press();
            }
            else if (!context.IsEnd && Current(scene) == TalkCommandType.WaitTap && (frame - waitingSince) % 20 == 19)
            {
                // A wait reached at frame 100 is tapped at 119, 139 and so on; an open system
                // message holds taps back.
                scene.OnClickNextButton();
            }
            return context.IsEnd;
        }, maxFrames: 3000);
    }

    /// <summary>
    /// Null when there is no list or the position falls outside it: at position 1, two back is -1,
    /// which matches no command.
    /// </summary>
    private static TalkCommandType? Before(EventTalkScene scene, int back) =>
        scene.Context?.TalkDataList is { } list && scene.TalkCount - back >= 0 && scene.TalkCount - back < list.Count ? list[scene.TalkCount - back].Command : null;

    private static TalkCommandType? Current(EventTalkScene scene) =>
        scene.Context?.TalkDataList is { } list && scene.TalkCount >= 0 && scene.TalkCount < list.Count ? list[scene.TalkCount].Command : null;

    /// <summary>The close-up's cut-in has slid into place.</summary>
    private static bool CutInSettled(EventTalkScene scene) =>
        scene.Context?.TalkDataList?.Any(data => data.Command == TalkCommandType.CutIn && data.Obj is { IsDestroyed: false } obj
            && Math.Abs(obj.Transform.LocalPosition.X) < 1f) == true;

    public void Dispose() => folders.Dispose();
}
