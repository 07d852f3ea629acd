using System.Collections;
using Orvik.SceneManagement;
using PVPTop.Data;

/// <summary>The context of the first PVP match, against a bot ("TutorialPVPMatchingScene"), with the visit's league.</summary>
public sealed class TutorialPVPMatchingSceneContext : ISceneContext
{
    public const string SceneName = "TutorialPVPMatchingScene";

    public PvpLeagueInfo LeagueInfo { get; set; } = new() { LeagueID = 1 };

    public IEnumerator? Preload() => null;

    public void Dispose()
    {
    }
}
