using EventTalk;

namespace StandIn.Tests.Support;

/// <summary>A player's skip of the talk on screen: its skip button, then the skip of the question it asks.</summary>
public static class TalkSkip
{
    /// <summary>Whether the talk has met <paramref name="stops"/> outside stops and its skip button shows.</summary>
    public static bool CanSkipAt(Navigation.EventTalkSceneContext? talk, int stops) =>
        talk is { } held && held.StopCount >= stops && Engine.GameObject.FindObjectOfType<EventTalkScene>() is { SkipButton.GameObject.ActiveInHierarchy: true };

    /// <summary>Presses the skip of the talk on screen.</summary>
    public static void Press(ClientRig client) => Press(client, Engine.GameObject.FindObjectOfType<EventTalkScene>()!);

    public static void Press(ClientRig client, EventTalkScene talk)
    {
        ArgumentNullException.ThrowIfNull(client);
        ArgumentNullException.ThrowIfNull(talk);
        talk.SkipButton!.Press();
        client.StepFrames(2);
        talk.SystemMessage!.GetComponentsInChildren<Engine.UI.Button>().Single(button => button.GameObject.Name == "SkipButton").Press();
    }
}
