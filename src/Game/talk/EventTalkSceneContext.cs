/*
 * Holds plain settable values that describe one talk and does no work of its own: Preload hands
 * back no routine and Dispose releases nothing. A context left unset has talk id 0, a null path,
 * Story as its return and status None.
 */
using System.Collections;
using Orvik.SceneManagement;

/// <summary>The talk scene's context ("EventTalkScene"): which talk plays, from which folder, and where it returns.</summary>
public sealed class EventTalkSceneContext : ISceneContext
{
    public const string SceneName = "EventTalkScene";

    public enum ReturnSceneType
    {
        Story = 0,
        Tutorial = 1,
        Event = 2,
    }

    public enum ExStatusType
    {
        None = 0,
        TutorialPrologue = 1,
        TutorialEpilogue = 2,
        Event = 3,
    }

    public int EventTalkId { get; set; }

    public string? EventTalkPath { get; set; }

    public ReturnSceneType ReturnScene { get; set; }

    public ExStatusType ExStatus { get; set; }

    public bool OfflineFlg { get; set; }

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
