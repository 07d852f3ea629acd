using System.Collections;
using Common.Data;
using Data.Master;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using PVPBase.Net;
using WebAPI;

namespace Navigation;

/// <summary>
/// The matching screen's context: what the matching module's preload received when it entered the player for
/// matching (the PVP token and the matching server) and the fighter's matching background and league name it loaded.
/// With PVP closed the preload stops it, and the screen stays still.
/// </summary>
public sealed class PVPMatchingSceneContext : ISceneContext
{
    public const string SceneName = "PVPMatchingScene";

    public IAssetLoader? Assets { get; set; }

    public PvpLeagueInfo LeagueInfo { get; set; } = new() { LeagueID = 1 };

    /// <summary>The PVP token of the standby answer.</summary>
    public string APIToken { get; set; } = string.Empty;

    /// <summary>The standby answer's match point.</summary>
    public int MatchPoint { get; set; }

    public StandbyPvpBattle.ResponseParams? StandbyData { get; set; }

    public NetManager? Net { get; private set; } = new();

    public bool IsStop { get; set; }

    /// <summary>The matching background's path: named by the skeleton of the fighter's first costume.</summary>
    public static string BackgroundPath(int characterId)
    {
        var costume = CharacterStatusMaster.Manager.Get(characterId) is { } status ? CharacterCostumeMaster.Manager.Get(status.InitCostumeID) : null;
        return costume is null ? string.Empty : AssetPathGetting.GetPVPMatchingBg(costume.Spine);
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
        Net?.Dispose();
        Net = null;
    }
}
