using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Automation;

/// <summary>
/// Drives a host from a test: finds objects by path, taps, clicks and drags through the real pointer road, presses
/// keys, types, steps frames and saves screenshots, each looked over for texts that do not fit.
/// </summary>
public sealed class GameDriver(IHost host)
{
    private readonly List<(string Reason, Func<TextFitFault, bool> Matches)> allowedTextFaults = [];

    public IHost Host => host;

    /// <summary>
    /// Lets the shots through with the text faults <paramref name="matches"/> picks, for a reason that is not the
    /// layout's (a text the rules make too long for any place), named where the allowance is made.
    /// </summary>
    public void AllowTextFault(string reason, Func<TextFitFault, bool> matches)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(reason);
        allowedTextFaults.Add((reason, matches));
    }

    /// <summary>The object at a path ("Root/Child"), searched in the loaded scenes and the persistent objects.</summary>
    public GameObject Find(string path)
    {
        return GameObject.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");
    }

    public T Find<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"The object at '{path}' has no {typeof(T).Name}.");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
        }
    }

    /// <summary>
    /// Steps until the condition holds; fails after <paramref name="maxFrames"/> frames. A window's frames are not held
    /// to real time, and what they wait for (a server's answer) may be: there the limit also lasts at least
    /// <see cref="BusyMachineTime"/> of the frames.
    /// </summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600) =>
        StepUntil(condition, maxFrames, host.IsHeadless ? TimeSpan.Zero : BusyMachineTime(maxFrames));

    /// <summary>Steps until the condition holds; fails once <paramref name="maxFrames"/> frames and <paramref name="leastTime"/> of real time have passed.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames, TimeSpan leastTime)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        for (; frames < maxFrames || watch.Elapsed < leastTime; frames++)
        {
            if (condition())
            {
                return frames;
            }
            host.Step();
        }
        return condition() ? frames : throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    /// <summary>The real time <paramref name="frames"/> take in a window on a busy machine, at 20 a second.</summary>
    public static TimeSpan BusyMachineTime(int frames) => TimeSpan.FromSeconds(frames / 20.0);

    /// <summary>
    /// Steps until the condition holds, waiting in real time rather than counting frames, for work that finishes off
    /// the frame loop (answers read on the thread pool); fails after <paramref name="limit"/>.
    /// </summary>
    public void StepUntil(Func<bool> condition, TimeSpan limit)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed >= limit)
            {
                throw new TimeoutException($"The condition did not hold within {limit.TotalSeconds} s.");
            }
            host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>The centre of an object's rect, in screen points.</summary>
    public static Vector2 CenterOf(GameObject gameObject)
    {
        var rect = gameObject.RectTransform ?? throw new InvalidOperationException($"'{gameObject.Name}' has no rect transform.");
        return rect.WorldCenter;
    }

    /// <summary>Presses and releases the pointer at a screen point over two frames.</summary>
    public void Tap(Vector2 screenPoint)
    {
        var input = host.SyntheticInput;
        input.MovePointer(screenPoint);
        input.PressPointer();
        host.Step();
        input.ReleasePointer();
        host.Step();
    }

    /// <summary>Taps the centre of the object at a path, as a finger would (whatever lies on top gets the tap).</summary>
    public void Click(string path) => Tap(CenterOf(Find(path)));

    public void Click(GameObject gameObject) => Tap(CenterOf(gameObject));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        var input = host.SyntheticInput;
        input.MovePointer(from);
        input.PressPointer();
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            host.Step();
        }
        input.ReleasePointer();
        host.Step();
    }

    /// <summary>
    /// Two fingers either side of <paramref name="centre"/>, <paramref name="fromDistance"/> apart, pressed together,
    /// moved apart (or together) to <paramref name="toDistance"/> over <paramref name="frames"/> frames, then lifted.
    /// The first finger is the pointer.
    /// </summary>
    public void Pinch(Vector2 centre, float fromDistance, float toDistance, int frames = 10)
    {
        var input = host.SyntheticInput;
        PlaceFingers(input, centre, fromDistance);
        input.PressPointer();
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            PlaceFingers(input, centre, fromDistance + ((toDistance - fromDistance) * i / frames));
            host.Step();
        }
        input.ReleasePointer();
        input.ReleaseSecondFinger();
        host.Step();
    }

    private static void PlaceFingers(Hosting.SyntheticInput input, Vector2 centre, float distance)
    {
        input.MovePointer(centre - new Vector2(distance / 2f, 0f));
        input.MoveSecondFinger(centre + new Vector2(distance / 2f, 0f));
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> over the centre of the object at a path, for one frame.</summary>
    public void Scroll(string path, Vector2 notches)
    {
        host.SyntheticInput.MovePointer(CenterOf(Find(path)));
        host.SyntheticInput.Scroll(notches);
        host.Step();
    }

    /// <summary>Holds a key for one frame.</summary>
    public void PressKey(KeyCode key)
    {
        host.SyntheticInput.TapKey(key);
        host.Step();
    }

    /// <summary>Types text, delivered in the next frame.</summary>
    public void Type(string text)
    {
        host.SyntheticInput.Type(text);
        host.Step();
    }

    /// <summary>Clicks the object at a path (an input field, to focus it), then types text into it.</summary>
    public void TypeInto(string path, string text)
    {
        Click(path);
        Type(text);
    }

    /// <summary>Presses Ctrl+V for one frame: the focused input field pastes the clipboard.</summary>
    public void Paste()
    {
        var input = host.SyntheticInput;
        input.HoldKey(KeyCode.LeftControl);
        input.TapKey(KeyCode.V);
        host.Step();
        input.ReleaseKey(KeyCode.LeftControl);
    }

    /// <summary>Drags from the centre of the object at a path by <paramref name="offset"/> screen points.</summary>
    public void Drag(string path, Vector2 offset, int frames = 10)
    {
        var from = CenterOf(Find(path));
        Drag(from, from + offset, frames);
    }

    /// <summary>
    /// Saves the frame as a picture, then checks it, the shot staying saved to be looked at: it fails when the run so
    /// far asked for an asset that no bundle holds or drew a white placeholder for a picture nobody found
    /// (<see cref="Content.MissingAssets"/>), or when a text on screen does not fit (<see cref="TextFitCheck.Screen"/>).
    /// </summary>
    /// <exception cref="InvalidOperationException">An asset was missed or a text does not fit; the message lists each.</exception>
    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        host.SaveScreenshot(path);
        if (Content.MissingAssets.Paths is { Count: > 0 } missing)
        {
            throw new InvalidOperationException($"The screens asked for pictures no bundle holds or nobody found (white boxes, up to {Path.GetFileName(path)}):\n{string.Join('\n', missing)}");
        }
        if (TextFitCheck.Screen().Where(fault => !allowedTextFaults.Any(allowed => allowed.Matches(fault))).ToList() is { Count: > 0 } faults)
        {
            var allowed = allowedTextFaults.Count == 0 ? "" : $"\n(let through: {string.Join("; ", allowedTextFaults.Select(static a => a.Reason))})";
            throw new InvalidOperationException($"Texts that do not fit on the screen shot as {Path.GetFileName(path)}:\n{string.Join("\n", faults)}{allowed}");
        }
    }
}
