using Engine;
using EventTalk;

namespace App.Tests;

/// <summary>The panels of a talk's balloons on screen, from the places the talk scene puts them in.</summary>
internal static class TalkBalloons
{
    private const string Root = "EventTalkScene/CanvasBase/UI/BalloonImageRoot";

    /// <summary>Every shown balloon's panel, the upper and the lower.</summary>
    public static List<GameObject> Shown() => Under(Root);

    /// <summary>The words of every shown balloon; one waits for its tap once written out whole and come in.</summary>
    public static List<EventTalkMsgBalloon> Words() =>
        Shown().Select(static balloon => balloon.Transform.Parent!.GameObject.GetComponentInChildren<EventTalkMsgBalloon>()).OfType<EventTalkMsgBalloon>().ToList();

    /// <summary>The shown balloons' panels in the lower place.</summary>
    public static List<GameObject> Lower() => Under($"{Root}/BalloonPocAnchorDown");

    private static List<GameObject> Under(string path)
    {
        var root = GameObject.Find(path)?.Transform;
        var balloons = root is null ? [] : path == Root ? root.Children.SelectMany(static anchor => anchor.Children) : root.Children;
        return balloons.Where(static balloon => balloon.GameObject.ActiveInHierarchy)
            .Select(static balloon => balloon.Find("Balloon")?.GameObject).OfType<GameObject>().ToList();
    }
}
