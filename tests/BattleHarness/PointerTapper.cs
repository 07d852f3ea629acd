using System.Numerics;
using Battle.Marker;
using Battle.Phases;
using Common.Tutorial;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;

namespace BattleHarness;

/// <summary>
/// A player with one finger on the pointer road: every frame it looks at the markers shown and presses the one due in
/// the frame nearest its ideal moment at its centre on the screen (a long tap held to its ideal release, a flick
/// swiped to the right), taps a tutorial lecture's skill icon or the next button of its picture window while they show,
/// and taps the rush area every other frame while it is open. Steps the host itself. Its finger is the host's
/// synthetic pointer unless it is given another.
/// </summary>
public sealed class PointerTapper(IHost host, IPointerFinger? finger = null)
{
    private const float FlickSwipe = 160f;

    private readonly IPointerFinger input = finger ?? new SyntheticFinger(host.SyntheticInput);
    private MarkerView? holding;
    private int flickFrames;
    private Vector2 flickFrom;
    private bool rushDown;

    public int Presses { get; private set; }

    /// <summary>Steps frames until <paramref name="done"/> holds, pressing as it goes; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> done, int maxFrames)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (done())
            {
                return;
            }
            Press();
            host.Step();
            if (host.IsHeadless && frame % 4 == 0)
            {
                // A headless frame takes no time: the server's answers get real time to arrive.
                Thread.Sleep(1);
            }
        }
        throw new TimeoutException($"The battle did not end within {maxFrames} frames.");
    }

    private static GameObject? LectureTarget()
    {
        if (GameObject.FindObjectOfType<TutorialBattle.UI.TutorialSkillIcon>() is { GameObject.ActiveInHierarchy: true } icon)
        {
            return icon.GameObject;
        }
        return GameObject.FindObjectOfType<TutorialDescriptionWindow>() is { GameObject.ActiveInHierarchy: true } window ? window.NextButton.GameObject : null;
    }

    private static bool IsDue(MarkerView marker, float moment) => marker.Elapsed + (Time.DeltaTime / 2f) >= moment;

    private void Press()
    {
        if (flickFrames > 0)
        {
            flickFrames--;
            input.MoveTo(flickFrom + new Vector2(FlickSwipe * (4 - flickFrames) / 4f, 0f));
            if (flickFrames == 0)
            {
                input.Up();
            }
            return;
        }
        if (holding is { } held)
        {
            if (held.IsDestroyed || IsDue(held, held.Data.BeforeTime + held.Data.LongTapTime))
            {
                input.Up();
                holding = null;
            }
            return;
        }
        if (input.IsDown)
        {
            input.Up();
            return;
        }
        // The battle's markers and, in a tutorial battle, the lecture markers.
        var markers = Enumerable.Range(0, SceneManager.SceneCount)
            .SelectMany(index => SceneManager.GetSceneAt(index).GetRootGameObjects())
            .SelectMany(root => root.GetComponentsInChildren<MarkerManager>(includeInactive: false))
            .SelectMany(manager => manager.Markers)
            .ToList();
        foreach (var marker in markers)
        {
            if (marker.IsDestroyed || !marker.GameObject.ActiveInHierarchy || !marker.Data.IsEnable || !IsDue(marker, marker.Data.BeforeTime))
            {
                continue;
            }
            if (marker is TapMarker { IsClosed: true } || marker is LongTapMarker { IsTapped: true } || marker is FlickMarker { IsClosed: true })
            {
                continue;
            }
            var centre = GameDriver.CenterOf(marker.GameObject);
            input.MoveTo(centre);
            input.Down();
            Presses++;
            switch (marker)
            {
                case LongTapMarker:
                    holding = marker;
                    break;
                case FlickMarker:
                    flickFrom = centre;
                    flickFrames = 4;
                    break;
            }
            return;
        }
        // A tutorial's lecture: the skill icon it waits on, or the next button of its picture window.
        if (LectureTarget() is { } target)
        {
            input.MoveTo(GameDriver.CenterOf(target));
            input.Down();
            return;
        }
        if (GameObject.FindObjectOfType<RushManager>()?.Current is { IsDestroyed: false } rush)
        {
            rushDown = !rushDown;
            if (rushDown)
            {
                input.MoveTo(GameDriver.CenterOf(rush.GameObject));
                input.Down();
            }
        }
    }
}
