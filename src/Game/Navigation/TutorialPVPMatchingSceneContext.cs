using System.Collections;
using Common.Data;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using PVPBase.Net;
using WebAPI;

namespace Navigation;

/// <summary>
/// The context of the first PVP match, against the tutorial's bot ("TutorialPVPMatchingScene"): what the matching
/// module's preload loaded and received when it stood the player by, the PVP token and the matching server among it;
/// with PVP closed the preload stops it, and the screen stays still.
/// </summary>
public sealed class TutorialPVPMatchingSceneContext : ISceneContext
{
    public const string SceneName = "TutorialPVPMatchingScene";

    public IAssetLoader? Assets { get; set; }

    public PvpLeagueInfo LeagueInfo { get; set; } = new() { LeagueID = 1 };

    /// <summary>The PVP token of the standby answer.</summary>
    public string APIToken { get; set; } = string.Empty;

    /// <summary>The standby answer's match point, kept for the record.</summary>
    public int MatchPoint { get; set; }

    public StandbyPvpBattle.ResponseParams? StandbyData { get; set; }

    public NetManager? Net { get; private set; } = new();

    public bool IsStop { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
        Net?.Dispose();
        Net = null;
    }
}
