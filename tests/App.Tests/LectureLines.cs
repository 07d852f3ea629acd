using System.Numerics;
using Common.Tutorial;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Tutorial;

namespace App.Tests;

/// <summary>
/// The rule every lecture keeps at each line of its talk: the talk's balloons cover no control the line names or the
/// player must press next. Those are the parts the caller names for the line, every pointing hand shown with the point
/// its fingertip marks, and the copies a lecture lifts over its cover.
/// </summary>
internal static class LectureLines
{
    /// <summary>How far round a pointing hand's fingertip the marked point reaches, in screen points.</summary>
    private const float TipReach = 12f;

    /// <summary>Saves a lecture's shot, then checks the line it shows, if a balloon is shown.</summary>
    public static void Shoot(GameDriver driver, string shot, params (string Name, GameObject? Part)[] named)
    {
        driver.SaveScreenshot(Artifacts.Screenshot(shot));
        if (TalkBalloons.Shown().Count > 0)
        {
            AssertClear(shot, named);
        }
    }

    /// <summary>Fails when a shown balloon lies over a named part, a shown pointing hand or its point, or a lifted copy.</summary>
    public static void AssertClear(string shot, params (string Name, GameObject? Part)[] named)
    {
        Assert.All(named, part => Assert.True(part.Part is not null, $"{shot}: {part.Name} is not on the screen"));
        var balloons = TalkBalloons.Shown();
        Assert.True(balloons.Count > 0, $"{shot}: no balloon is shown");
        var hands = Shown<TutorialTapAttention>()
            .Where(static pointer => pointer.GameObject.ActiveInHierarchy && pointer.HandIcon is { ActiveInHierarchy: true })
            .ToList();
        var parts = named.Select(static part => (part.Name, Part: part.Part!))
            .Concat(hands.Select(static pointer => (Name: $"the pointing hand {pointer.Transform.Path}", Part: pointer.HandIcon!)))
            .Concat(Shown<TutorialObjectManager>().SelectMany(static holder => holder.Copies).Select(static copy => (Name: $"the lifted copy {copy.Transform.Path}", Part: copy)));
        var covered = balloons.SelectMany(balloon => parts.Where(part => ScreenRects.Overlap(balloon, part.Part)).Select(static part => part.Name))
            .Concat(balloons.SelectMany(balloon => hands.Where(pointer => ScreenRects.Reaches(balloon, Tip(pointer), TipReach)).Select(static pointer => $"the point {pointer.Transform.Path} marks")))
            .Distinct()
            .ToList();
        Assert.True(covered.Count == 0, $"{shot}: the talk's balloon covers {string.Join(", ", covered)}");
    }

    /// <summary>The components of the type on shown objects in the loaded scenes.</summary>
    private static IEnumerable<T> Shown<T>() where T : Component =>
        Enumerable.Range(0, SceneManager.SceneCount)
            .SelectMany(static index => SceneManager.GetSceneAt(index).GetRootGameObjects())
            .SelectMany(static root => root.GetComponentsInChildren<T>(includeInactive: false));

    private static Vector2 Tip(TutorialTapAttention pointer) => new(pointer.Transform.Position.X, pointer.Transform.Position.Y);
}
